using System.Numerics;
using Skyshot.Game.Battle.Aim;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>The aim preview: sixteen round dots, shrinking along the path, with a dark rim to stay visible on any backdrop.</summary>
internal static class AimLinePrefab
{
    public const int DotCount = 16;

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("AimLinePlayer", parent);
        var dots = new Transform[DotCount];
        for (var i = 0; i < DotCount; i++)
        {
            var dot = new GameObject("Dot" + i, root.Transform);
            var shape = dot.AddComponent<ShapeRenderer>();
            var r = 0.085f - 0.003f * i;
            shape.Mesh.Circle(Vector2.Zero, r + 0.025f, BattleLook.AimDotOutline).Circle(Vector2.Zero, r, BattleLook.AimDot);
            shape.SortingOrder = BattleLook.AimOrder;
            dots[i] = dot.Transform;
        }

        root.AddComponent(new LineControl { PointTransArray = dots });
        return root;
    }
}
