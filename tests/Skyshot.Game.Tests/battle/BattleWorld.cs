using System.Numerics;
using Skyshot.Content.Battle.Prefabs;
using Skyshot.Content.Screens;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Input;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Battle;

/// <summary>
/// A battle scene on a fresh engine: the game's tables and templates, a 540 × 960 screen, the battle
/// controller with both team parents and the HUD layer. <see cref="Start"/> fights the given line-ups;
/// the input helpers press, drag and release in world units. Everything is forgotten on dispose.
/// </summary>
public sealed class BattleWorld : IDisposable
{
    public static readonly int[] PlayerIds = [3, 1, 30, 31, 2];
    public static readonly int[] ComputerIds = [6, 4, 8, 12, 9];

    /// <summary>
    /// The new Guid gives each instance its own folder, so no test finds the saves of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyshot-battle-tests", Guid.NewGuid().ToString("N"));

    public BattleWorld(ulong seed = 3, SkillEffectControl? skills = null)
    {
        Directory.CreateDirectory(_folder);
        StoragePaths.SetPersistentDataPath(_folder);
        BattleState.Reset();
        Engine = new Engine();
        Engine.MakeCurrent();
        RandomSource.Shared.Reseed(seed);
        RenderSystem.For(Engine).Screen.SetSize(540, 960);
        Log.AddSink(Logs);
        // A fresh player record and no mode opponent: an earlier test's first run or ladder opponent must not change how the computer plays.
        Singletons.ResetAll();
        BattleTables.Load();
        ScreenCatalog.Register(AssetCatalog.For(Engine));
        using (Engine.Lifecycle.Suspend())
        {
            Camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var ui = new GameObject("UIManager").AddComponent<UIManager>();
            ui.Init();
            var layer = UiObject.Create("UILayer0", null);
            layer.Add<Canvas>();
            ui.ContentParentTransList.Add(layer);
            Control = BattleSceneBuilder.Build(null);
            if (skills != null)
            {
                Control.GameObject.AddComponent(skills);
                Control.SkillEffectControl = skills;
            }
        }

        Control.Init();
        Control.Decided += r => Records.Add(r);
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public GameControl Control { get; }

    public MemoryLogSink Logs { get; } = new();

    public List<BattleRecord> Records { get; } = [];

    public PlayerMgr Player => PlayerMgr.Instance;

    public AIMgr Computer => AIMgr.Instance;

    public PlayView Hud => PlayView.Instance!;

    public PlayerRole PlayerLead => Player.Lead!;

    public PlayerRole ComputerLead => Computer.Lead!;

    public InputSystem Input => InputSystem.For(Engine);

    public static List<RoleData> Heroes(int[] ids, int level = 1) =>
        [.. ids.Select(id =>
        {
            var record = new RoleData { Id = id, Level = level };
            record.InitData();
            return record;
        })];

    /// <summary>Loads and starts a PvP (or PvE) battle of <paramref name="playerIds"/> against <paramref name="computerIds"/>.</summary>
    public void Start(int[]? playerIds = null, int[]? computerIds = null, int battlefield = 1, bool pvp = true)
    {
        // LoadResEnterGame gets only the opponents' ids and StartGame gets no line-up, so both
        // sides must be in place before loading begins.
        Player.LineUpOverride = Heroes(playerIds ?? PlayerIds);
        var opponents = Heroes(computerIds ?? ComputerIds);
        Opponents.Next = opponents;
        Skyshot.Game.Battle.Field.BgControl.BgIndex = battlefield;
        var started = false;
        // The callback starts the game when loading has finished, and the flag tells the stepping
        // below that this has happened.
        Control.StartCoroutine(PlayResManager.Instance.LoadResEnterGame(() =>
        {
            started = true;
            Control.StartGame(pvp, false);
        }, battlefield, [.. opponents.Select(r => r.Id)], false));
        StepUntil(() => started, 120);
        Step(2);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Clock.TargetFrameTime);
        }
    }

    /// <summary>
    /// Rounds up to whole frames. The small subtraction keeps float error from adding one: a
    /// quotient of 30.00002 gives 30 frames, not 31.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Clock.TargetFrameTime - 1e-4f));

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame. It is not
    /// tested after the last step: with a limit of 60 it must hold after at most 59 steps.
    /// </summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        Assert.Fail($"condition not met within {maxFrames} frames");
    }

    /// <summary>
    /// Turns world units into the screen pixels that the input queue takes.
    /// </summary>
    public Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint(world);

    public void Press(Vector2 world)
    {
        Input.QueuePointerDown(Screen(world));
        Step();
    }

    public void Move(Vector2 world)
    {
        Input.QueuePointerMove(Screen(world));
        Step();
    }

    public void Release(Vector2 world)
    {
        Input.QueuePointerUp(Screen(world));
        Step();
    }

    /// <summary>A whole swipe from <paramref name="from"/> to <paramref name="to"/> (world units) and its release.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        // The stop halfway makes the swipe arrive as two moves, so the whole gesture takes four
        // frames.
        Press(from);
        Move(Vector2.Lerp(from, to, 0.5f));
        Move(to);
        Release(to);
    }

    /// <summary>Kills a hero the way a lethal hit does, and reports the death to the battle.</summary>
    public void Kill(PlayerRole role)
    {
        role.Hit(role.Hp, DamageTipType.OneKill, false);
        role.SetStatus(true);
        Control.RoleDead(role);
    }

    public void Dispose()
    {
        BattleState.Reset();
        Engine.Shutdown();
        Log.RemoveSink(Logs);
        StoragePaths.SetPersistentDataPath(null);
        Singletons.ResetAll();
        EventDispatcher.Clear();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
