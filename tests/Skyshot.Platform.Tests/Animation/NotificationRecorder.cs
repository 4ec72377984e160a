using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

/// <summary>Writes every notification of a state as "Kind:animation" (events as "Event:name") in firing order.</summary>
internal sealed class NotificationRecorder
{
    public NotificationRecorder(AnimationState state)
    {
        state.Start += e => Lines.Add($"Start:{e.Animation.Name}");
        state.Complete += e => Lines.Add($"Complete:{e.Animation.Name}");
        state.End += e => Lines.Add($"End:{e.Animation.Name}");
        state.Event += (_, e) => Lines.Add($"Event:{e.Name}");
    }

    public List<string> Lines { get; } = [];

    public int Count(string line) => Lines.Count(l => l == line);
}
