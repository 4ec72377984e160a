/*
 * Fills a scene with a camera, ground, sun, two idling heroes from DemoHeroRig and a looping spark
 * emitter, then calls DemoPanel for the UI.
 */
using System.Numerics;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Rendering;

namespace Skyshot.Content.Demo;

/// <summary>A showcase of the engine's drawing and UI toolkit, until the real start-up scene exists.</summary>
public static class DemoScene
{
    public static void Build(Engine engine)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#1E2A44");

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector2(0f, -8f);
        var groundShape = ground.AddComponent<ShapeRenderer>();
        // The rectangle is relative to the ground object at y -8, so its top edge lies at -8 + 1.5
        // = -6.5, the height at which both heroes are placed. Moving one means moving the other.
        groundShape.Mesh.RoundedRectangle(new Rect(-6f, -1.5f, 12f, 3f), 0.4f, Color.FromHex("#3F7D3A"), Color.FromHex("#6DBE4B"));

        var sun = new GameObject("Sun");
        sun.Transform.Position = new Vector2(3f, 6f);
        sun.AddComponent<ShapeRenderer>().Mesh.Circle(Vector2.Zero, 1.2f, Color.FromHex("#FFD34D"));

        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector2(-2.5f, -6.5f);
        hero.Transform.LocalScale = new Vector2(1.6f, 1.6f);
        hero.AddComponent(new SkeletonAnimation(DemoHeroRig.Build(Color.FromHex("#3DA5FF")), "idle"));
        hero.AddComponent<SkeletonRenderer>().SortingOrder = 2;

        var rival = new GameObject("Rival");
        rival.Transform.Position = new Vector2(2.5f, -6.5f);
        rival.Transform.LocalScale = new Vector2(1.6f, 1.6f);
        // The rig is drawn facing right, so mirroring turns the rival towards the hero.
        rival.Transform.LocalMirrored = true;
        rival.AddComponent(new SkeletonAnimation(DemoHeroRig.Build(Color.FromHex("#FF6B4A")), "idle"));
        rival.AddComponent<SkeletonRenderer>().SortingOrder = 2;

        var sparks = new GameObject("Sparks");
        // Same point as the sun, so the sparks come out of its centre.
        sparks.Transform.Position = new Vector2(3f, 6f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Loop = true;
        emitter.RatePerSecond = 30f;
        emitter.StartColor = Color.FromHex("#FFF2B0");
        // Ending at zero alpha lets a spark fade away instead of vanishing while still visible.
        emitter.EndColor = Color.FromHex("#FF8A3D").WithAlpha(0f);
        emitter.SortingOrder = 1;

        DemoPanel.Build();
    }
}
