using Skyshot.Platform;

namespace Skyshot.Content.Battle.Screens;

/// <summary>Keeps <see cref="Other"/> shown exactly while this object is hidden (a pair of alternative banners).</summary>
internal sealed class ShowOpposite : Component
{
    public GameObject? Other { get; set; }

    protected override void OnEnable() => Other?.SetActive(false);

    protected override void OnDisable() => Other?.SetActive(true);
}
