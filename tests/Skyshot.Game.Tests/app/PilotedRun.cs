using Skyshot.Content.Battle.Prefabs;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Hud;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

/// <summary>
/// One start of the game in which a new player is played by the game's own first-run pilot: the login
/// entered by its key, every guide step pressed through the real pointer, battles fought by an aiming
/// behaviour. A test can stop it anywhere, give up a battle through the battle's own buttons, and quit.
/// </summary>
internal sealed class PilotedRun : IDisposable
{
    public const int SharpAim = 8;

    private readonly FirstRunPilot _pilot;
    private int _giveUpWait;

    public PilotedRun(string folder, (int Width, int Height)? window = null, int playerAi = SharpAim)
    {
        Run = new GameRun(folder, "0.5  key Enter", window: window);
        _pilot = new FirstRunPilot(Run.Engine);
        new AutoPlayer(playerAi).Attach();
    }

    public GameRun Run { get; }

    public FirstRunPilot Pilot => _pilot;

    /// <summary>Whether the pilot presses what the guide asks for (a test may take over).</summary>
    public bool Piloting { get; set; } = true;

    /// <summary>Battles given up through the return button and the surrender dialog before the pilot fights one.</summary>
    public int BattlesToGiveUp { get; set; }

    public bool IsFinished => Run.Log.Contains(GuideInUIView.FinishedLog);

    /// <summary>The "guide: step" lines written so far, by step number.</summary>
    public List<int> StepsLogged => Run.Log.Lines
        .Where(l => l.Message.StartsWith("guide: step ", StringComparison.Ordinal))
        .Select(l => int.Parse(l.Message["guide: step ".Length..l.Message.IndexOf(',', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture))
        .ToList();

    /// <summary>Plays until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void PlayUntil(Func<bool> condition, int maxFrames = 60 * 60 * 8)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        Assert.Fail($"not reached within {maxFrames} frames (guide at {GuideInUIView.Instance?.State}); errors: {string.Join(" | ", Run.Errors)}");
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Step();
        }
    }

    public void Dispose()
    {
        AutoPlayer.Detach();
        Run.Dispose();
    }

    private void Step()
    {
        if (BattlesToGiveUp > 0 && GameControl.Instance is { IsStart: true })
        {
            GiveUp();
        }

        if (Piloting)
        {
            _pilot.Tick();
        }

        Run.Frame();
    }

    /// <summary>The battle's return button, then the dialog's surrender button, each tapped once the battle has run a moment.</summary>
    private void GiveUp()
    {
        if (++_giveUpWait % 30 != 0)
        {
            return;
        }

        if (PvpTipsView.Instance is { } tips && tips.GameObject.ActiveSelf && tips.Transform.FindDeep("Leave") is RectTransform leave)
        {
            if (_pilot.Press(leave))
            {
                BattlesToGiveUp--;
            }
        }
        else if (PlayViewPvp.Instance?.Transform.FindDeep("CornerButton") is RectTransform back)
        {
            _pilot.Press(back);
        }
    }
}
