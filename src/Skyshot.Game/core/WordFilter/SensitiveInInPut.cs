using Skyshot.Platform;

namespace Skyshot.Game.Core.WordFilter;

/// <summary>
/// Masks a forbidden word as soon as it is typed into its input field: every occurrence of the first
/// matching word is replaced by as many asterisks as the whole field has characters.
/// </summary>
public sealed class SensitiveInInPut : Component
{
    public const char Mask = '*';

    /// <summary>The filtered field; the text component of this object when not set.</summary>
    public ITextContent? input;

    /// <summary>This field is filtered (set on the screen).</summary>
    public bool needSensi;

    private bool _masking;

    /// <summary>Bound to the field's value-changed event; <paramref name="t"/> is the new text.</summary>
    public void OnValueChange(string t)
    {
        if (!needSensi || _masking)
        {
            return;
        }

        var tool = SensitiveTool.Instance;
        if (tool == null || !tool.IsLoaded)
        {
            Log.Info("没有敏感词");
            return;
        }

        input ??= GetComponent<ITextContent>();
        var word = tool.FindWord(t ?? string.Empty);
        if (word == null || input == null)
        {
            tool.isSensi = false;
            return;
        }

        var current = input.Text ?? string.Empty;
        var masked = current.Replace(word, new string(Mask, current.Length), StringComparison.OrdinalIgnoreCase);

        // Setting the text raises the field's value-changed event again; that echo is not a new check.
        _masking = true;
        try
        {
            input.Text = masked;
        }
        finally
        {
            _masking = false;
        }

        tool.isSensi = true;
    }
}
