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

    private ITextContent? _txt;

    public void SetTxtStr()
    {
        _txt ??= GetComponent<ITextContent>();
        if (_txt != null && KeyStr != null)
        {
            _txt.Text = LanguageStrManager.GetStrByKey(KeyStr, string.Empty);
        }
    }

    protected override void FindTargets() => _txt = GetComponent<ITextContent>();

    protected override void Show() => SetTxtStr();
}
