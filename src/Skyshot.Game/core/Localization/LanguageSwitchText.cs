using System.Globalization;
using Skyshot.Platform;

namespace Skyshot.Game.Core.Localization;

/// <summary>
/// Shows the text of <see cref="KeyStr"/> on the text component of its object (any
/// <see cref="ITextContent"/>) and shows it anew on every language switch. Nothing happens without a
/// text component or a key. Its listener is removed when it is destroyed.
/// </summary>
public sealed class LanguageSwitchText : LanguageSwitcher
{
    /// <summary>The language key; set on the screen or by code (then call <see cref="SetTxtStr"/>).</summary>
    public string? KeyStr;

    /// <summary>Values for the text's {0}, {1}… (a version number, say); null shows the text as it is.</summary>
    public object[]? FormatArgs;

    /// <summary>What the text puts in for {0} (a price, say), asked anew at every showing; none when null.</summary>
    public Func<string>? Arg;

    private ITextContent? _txt;

    public void SetTxtStr()
    {
        _txt ??= GetComponent<ITextContent>();
        if (_txt != null && KeyStr != null)
        {
            _txt.Text = Fill(LanguageStrManager.GetStrByKey(KeyStr, Arg?.Invoke() ?? string.Empty));
        }
    }

    private string Fill(string text)
    {
        if (FormatArgs == null)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, CountedPhrase.Apply(text, FormatArgs), FormatArgs);
        }
        catch (FormatException)
        {
            Log.Warning($"text '{KeyStr}' has a broken placeholder; shown as it is");
            return text;
        }
    }

    protected override void FindTargets() => _txt = GetComponent<ITextContent>();

    protected override void Show() => SetTxtStr();
}
