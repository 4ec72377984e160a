using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// Plays a new player's first run the way a player would, through the real pointer: it names the hero with
/// the dice, taps through the battle guide, leaves the result screen by its button, and at each step of the
/// first-run guide taps the centre of the highlighted control once it has settled (or, for the line-up step,
/// presses and holds a hero of the list and drags it onto an assistant's place). The battles themselves are
/// fought by the autoplay behaviour.
/// </summary>
public sealed class FirstRunPilot
{
    /// <summary>Frames a control must keep still before it is pressed (pages glide, cards pop in).</summary>
    public const int SettleFrames = 12;

    /// <summary>Seconds left after a gesture for the screens to answer it.</summary>
    public const float AfterGesture = 0.35f;

    public const float HoldSeconds = 0.3f;
    public const float DragSeconds = 0.5f;

    private static readonly Vector2 FrameCenter = new(DesignFrame.Width * 0.5f, DesignFrame.Height * 0.5f);

    private readonly InputSystem _input;
    private readonly List<(float At, Action Act)> _gesture = [];
    private float _busyUntil;
    private Rect? _lastTarget;
    private int _stillFrames;
    private string? _captured;
    private int _shots;
    private int _waitFrames;

    public FirstRunPilot(Engine engine) => _input = InputSystem.For(engine);

    /// <summary>Frames given to a language switch before the step is looked at again.</summary>
    public const int LanguageFrames = 3;

    /// <summary>Handed each guide step once it has settled, before it is pressed, in both languages, with a name such as "guide-4-en" (and each page of the battle guide, "battle-guide-3-cn").</summary>
    public Action<string>? StepCapture { get; init; }

    /// <summary>Whether the pilot is needed: the player is in the first run.</summary>
    public static bool IsFirstRun => DataManager.Instance.PlayerSaveData.IsFirstGetIn;

    public void Tick()
    {
        var now = Time.unscaledTime;
        if (Feed(now) || now < _busyUntil)
        {
            return;
        }

        if (LuaCommonView.GetInstance(ScreenNames.ChangeNameView) is { GameObject.ActiveInHierarchy: true } name)
        {
            Name(name, now);
            return;
        }

        if (GuideInBattleView.Instance is { IsShown: true } battleGuide)
        {
            var page = "battle-guide-" + battleGuide.state;
            if (StepCapture != null && _captured != page)
            {
                CaptureBothLanguages(page);
                return;
            }

            Tap(FrameCenter, now);
            return;
        }

        if (ResultViewPvp.Instance is { IsShown: true } result)
        {
            PressWhenStill(result.Transform.FindDeep("Confirm") as RectTransform, now);
            return;
        }

        if (GameControl.Instance is { IsInGame: true } || BattleView.Instance is { IsLoading: true })
        {
            _lastTarget = null;
            return;
        }

        if (GuideInUIView.Instance is { IsShown: true } guide)
        {
            Guide(guide, now);
        }
    }

    /// <summary>Taps the centre of <paramref name="control"/> now; false when it is not on screen.</summary>
    public bool Press(RectTransform control)
    {
        if (DesignFrame.Of(control) is not { } r)
        {
            return false;
        }

        Tap(r.Center, Time.unscaledTime);
        return true;
    }

    private void Name(LuaCommonView name, float now)
    {
        var field = name.Transform.FindDeep("NameInput")?.GameObject.GetComponent<InputField>();
        var empty = string.IsNullOrWhiteSpace(field?.Text);
        if (empty && StepCapture != null && _captured != StepName(GuideInUIView.NameStep) && GuideInUIView.Instance is { IsShown: true, State: GuideInUIView.NameStep } guide)
        {
            if (Settled(guide.CurrentTarget()))
            {
                CaptureBothLanguages(StepName(GuideInUIView.NameStep));
            }

            return;
        }

        PressWhenStill(name.Transform.FindDeep(empty ? "RandomButton" : "ConfirmButton") as RectTransform, now);
    }

    private void Guide(GuideInUIView guide, float now)
    {
        var target = guide.CurrentTarget();
        if (!Settled(target) || target is not { } r)
        {
            return;
        }

        if (StepCapture != null && _captured != StepName(guide.State))
        {
            CaptureBothLanguages(StepName(guide.State));
            return;
        }

        if (guide.ControlOf(guide.State) == GuideControl.LineUp && LineUpDrag() is var (from, to))
        {
            Drag(from, to, now);
        }
        else
        {
            Tap(r.Center, now);
        }

        _stillFrames = 0;
    }

    /// <summary>The step in this language, then in the other, then the first language back; one phase a call.</summary>
    private static string StepName(int step) => "guide-" + step;

    private void CaptureBothLanguages(string name)
    {
        if (_waitFrames-- > 0 || Game.Core.Save.SystemDataManager.Instance.SystemSaveData is not { } settings)
        {
            return;
        }

        if (_shots < 2)
        {
            StepCapture!($"{name}-{settings.Language.ToString().ToLowerInvariant()}");
            _shots++;
            settings.SwitchLanguage();
            _waitFrames = LanguageFrames;
            return;
        }

        _shots = 0;
        _captured = name;
        _stillFrames = 0;
    }

    /// <summary>
    /// From a hero of the list that is not in the line-up (or else the one on the second assistant's
    /// place, which then swaps) to the first assistant's place, which takes any hero.
    /// </summary>
    private static (Vector2 From, Vector2 To)? LineUpDrag()
    {
        if (HeroListView.Instance is not { } list || list.FightCellList.Count < 3)
        {
            return null;
        }

        var team = list.FightCellList.Select(c => c.RoleData?.Id ?? 0).ToList();
        var listTop = DesignFrame.Of(list.FightCellList[0].RectTransform()) is { } lead ? lead.Y + lead.Height : 0f;
        var visible = list.HasGotCells
            .Where(c => c.RoleData != null)
            .Select(c => (Id: c.RoleData!.Id, Rect: DesignFrame.Of(c.RectTransform())))
            .Where(c => c.Rect is { } r && r.Y > listTop && r.Y + r.Height < DesignFrame.Height - 240f)
            .ToList();
        var source = visible.FirstOrDefault(c => !team.Contains(c.Id)).Rect ?? visible.FirstOrDefault(c => c.Id == team[2]).Rect;
        return source is { } from && DesignFrame.Of(list.FightCellList[1].RectTransform()) is { } to ? (from.Center, to.Center) : null;
    }

    private void PressWhenStill(RectTransform? control, float now)
    {
        var target = control == null ? null : DesignFrame.Of(control);
        if (Settled(target) && target is { } r)
        {
            Tap(r.Center, now);
            _stillFrames = 0;
        }
    }

    private bool Settled(Rect? target)
    {
        if (target is { } now && _lastTarget is { } before && Near(now, before))
        {
            _stillFrames++;
        }
        else
        {
            _stillFrames = 0;
        }

        _lastTarget = target;
        return _stillFrames >= SettleFrames;
    }

    // A pulsing button breathes by a pixel or two a frame; a gliding page moves tens.
    private static bool Near(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) < 2f && Vector2.Distance(a.Size, b.Size) < 2f;

    private void Tap(Vector2 design, float now)
    {
        var screen = _input.DesignFrameToScreen(design);
        Add(now, () =>
        {
            _input.QueuePointerMove(screen);
            _input.QueuePointerDown(screen);
        });
        Add(now + 0.08f, () => _input.QueuePointerUp(screen));
    }

    private void Drag(Vector2 from, Vector2 to, float now)
    {
        var start = _input.DesignFrameToScreen(from);
        var end = _input.DesignFrameToScreen(to);
        Add(now, () =>
        {
            _input.QueuePointerMove(start);
            _input.QueuePointerDown(start);
        });
        const int moves = 10;
        for (var i = 1; i <= moves; i++)
        {
            var p = Vector2.Lerp(start, end, i / (float)moves);
            Add(now + HoldSeconds + DragSeconds * i / moves, () => _input.QueuePointerMove(p));
        }

        Add(now + HoldSeconds + DragSeconds + 0.1f, () => _input.QueuePointerUp(end));
    }

    private void Add(float at, Action act) => _gesture.Add((at, act));

    /// <summary>Plays the gesture's due events; true while a gesture is still under way.</summary>
    private bool Feed(float now)
    {
        if (_gesture.Count == 0)
        {
            return false;
        }

        while (_gesture.Count > 0 && _gesture[0].At <= now)
        {
            var act = _gesture[0].Act;
            _gesture.RemoveAt(0);
            act();
        }

        if (_gesture.Count == 0)
        {
            _busyUntil = now + AfterGesture;
            _lastTarget = null;
            _stillFrames = 0;
        }

        return true;
    }
}
