using Skyshot.Game.Core;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Core;

/// <summary>A text component that remembers its text and, like an input field, reports every change.</summary>
public sealed class FakeText : Component, ITextContent
{
    private string _text = string.Empty;

    public event Action<string>? ValueChanged;

    public int Writes { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Writes++;
            ValueChanged?.Invoke(value);
        }
    }
}
