using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Demo;

/// <summary>Replays a one-shot gallery effect every <see cref="Period"/> seconds.</summary>
public sealed class GalleryReplay : Component
{
    private float _time;

    public float Period { get; set; } = 1f;

    protected override void Update()
    {
        _time += Time.deltaTime;
        if (_time < Period)
        {
            return;
        }

        _time = 0f;
        foreach (var emitter in GameObject.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.Clear();
        }

        // Switching the effect's parts off and on plays them again, as a fresh copy would.
        foreach (var child in GameObject.Transform.Children)
        {
            child.GameObject.SetActive(false);
            child.GameObject.SetActive(true);
        }
    }
}
