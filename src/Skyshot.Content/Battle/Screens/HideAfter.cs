using Skyshot.Platform;

namespace Skyshot.Content.Battle.Screens;

/// <summary>Switches its object off a while after it was switched on (a banner that shows once).</summary>
public sealed class HideAfter : Component
{
    public float Seconds { get; set; } = 1.5f;

    private float _shownAt;

    protected override void OnEnable() => _shownAt = Time.time;

    protected override void Update()
    {
        if (Time.time - _shownAt >= Seconds)
        {
            GameObject.SetActive(false);
        }
    }
}
