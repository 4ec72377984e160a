/*
 * Keeps one value in a private field, reachable only through Hide and Hidden, beside public and
 * NonSerialized ones.
 */
namespace Skyshot.Platform.Tests.Codecs.Fixtures;

public sealed class PrivateStateRecord
{
    public int Id;

    [NonSerialized]
    public int Derived;

    private int _hidden;

    public int Hidden => _hidden;

    public void Hide(int value) => _hidden = value;
}
