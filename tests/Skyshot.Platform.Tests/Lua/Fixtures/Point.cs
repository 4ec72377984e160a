namespace Skyshot.Platform.Tests.Lua.Fixtures;

/// <summary>A small struct: scripts construct it and change it in place.</summary>
public struct Point
{
    public Point(float x, float y)
    {
        X = x;
        Y = y;
    }

    public float X;

    public float Y;

    public void Scale(float factor)
    {
        X *= factor;
        Y *= factor;
    }

    public readonly float Sum() => X + Y;
}
