using System.Numerics;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// A plain backdrop and floor piece, registered only where no battlefield art is registered, so a battle
/// can always be fought.
/// </summary>
internal static class FallbackField
{
    public static GameObject Backdrop(Transform? parent)
    {
        var root = new GameObject("BgFallback", parent);
        var sky = root.AddComponent<ShapeRenderer>();
        // The sky's lower edge is y = -6, and the ground below spans -30 to -30 + 24 = -6, so the
        // two meet without a gap.
        sky.Mesh.Polygon([new Vector2(-30f, -6f), new Vector2(30f, -6f), new Vector2(30f, 30f), new Vector2(-30f, 30f)], ThemeStyle.BackgroundLight, ThemeStyle.Background);
        sky.Mesh.Rectangle(new Rect(-30f, -30f, 60f, 24f), Color.FromHex("#3E5A3A"));
        sky.SortingOrder = BattleLook.BackdropOrder;
        return root;
    }

    public static GameObject Floor(Transform? parent)
    {
        var root = new GameObject("FloorFallback", parent) { Tag = WeaponPlayer.TagFloor };
        var shape = root.AddComponent<ShapeRenderer>();
        shape.Mesh.RoundedRectangle(new Rect(-0.8f, -0.28f, 1.6f, 0.28f), 0.1f, Color.FromHex("#5B4636"), Color.FromHex("#8A6A4C"));
        shape.SortingOrder = BattleLook.FloorOrder;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.6f, 0.28f);
        // Centres the 0.28 high box at -0.14, so it covers y from -0.28 to 0 like the drawn slab,
        // with the top surface at the object's origin. Change both together.
        collider.Offset = new Vector2(0f, -0.14f);
        collider.IsTrigger = true;
        return root;
    }
}
