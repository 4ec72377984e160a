using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Assets;

/// <summary>Records when it woke and how much of its tree existed then.</summary>
public sealed class AwakeProbe : Component
{
    public static List<AwakeProbe> Woken { get; } = [];

    public int ChildCountAtAwake { get; private set; } = -1;

    public int FrameAtAwake { get; private set; } = -1;

    protected internal override void Awake()
    {
        ChildCountAtAwake = Transform.ChildCount;
        FrameAtAwake = Time.frameCount;
        Woken.Add(this);
    }
}
