using System.Globalization;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Launch;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Modes.Active;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--ladder N</c>: a new player, headless, plays N ladder battles through the game's own screens:
/// the name screen, the battle guide of the first battle, then every battle started from the battle
/// page's start button, fought by the autoplay behaviour and left through the result screen's button. The
/// rest of the first-run guide is skipped after the first battle. Prints one summary line.
/// </summary>
public sealed class LadderRun : IDisposable
{
    public const string PlayerName = "Ladder";

    /// <summary>The frame step: physics keeps its own fixed step, so battles fly exactly as at 60 frames a second.</summary>
    public const float StepSeconds = 0.04f;

    /// <summary>
    /// Measured against the controller's BattleTime; PlayOne fails a battle that runs longer.
    /// </summary>
    public const float MaxBattleSeconds = 600f;
    /// <summary>
    /// At 0.04 s a frame this is 1600 s, well beyond MaxBattleSeconds, so it ends a battle whose
    /// BattleTime has stopped advancing.
    /// </summary>
    public const int MaxFramesPerBattle = 40_000;

    private const string LadderMode = "pvp";
    private bool _loginPressed;
    private GameHost _host;
    private readonly TempRunFolder _folder;
    private int _wins;
    private int _losses;
    private bool _resultPending;
    private bool _lastWon;
    private bool _entered;
    /// <summary>
    /// Highest tier logged so far; it only rises, even if the score drops back.
    /// </summary>
    private int _tierReached;

    /// <summary>
    /// With a capture, the run also stops at the screens worth looking at and hands their names to it
    /// (in both languages), gives up its second battle through the surrender screen, and plays one PvE
    /// run after the ladder: a won level, then a pause and exit.
    /// </summary>
    public Action<GameHost, string>? Capture { get; init; }

    public LadderRun(ulong seed)
    {
        _folder = TempRunFolder.Create("skyshot-ladder");
        StoragePaths.SetPersistentDataPath(DataFolder);
        _host = new GameHost(new HostOptions { DataDirectory = DataFolder, Seed = seed, Headless = true }, new GameBootstrap());
    }

    public string DataFolder => _folder.Path;

    /// <summary>
    /// Rises only with a ladder decision, so this is also what moves the loop in Play forward.
    /// </summary>
    public int Battles => _wins + _losses;

    /// <summary>
    /// Returns 0 when everything was played and 1 when a step failed with
    /// InvalidOperationException; the summary is printed either way. Other exceptions pass through,
    /// but the host is still shut down.
    /// </summary>
    public static int Run(int count, ulong seed, TextWriter output, Action<GameHost, string>? capture = null)
    {
        var run = new LadderRun(seed) { Capture = capture };
        try
        {
            run.Play(count);
            if (capture != null)
            {
                run.PlayPveForCapture();
                run.PlayEventForCapture();
            }

            output.WriteLine(run.Summary());
            return 0;
        }
        catch (InvalidOperationException ex)
        {
            Log.Error("ladder: " + ex.Message);
            output.WriteLine(run.Summary());
            return 1;
        }
        finally
        {
            run.Dispose();
        }
    }

    public void Play(int count)
    {
        Enter();
        while (Battles < count)
        {
            PlayOne();
        }

        Shoot("battle-page");
        if (Capture != null && Skyshot.Game.Meta.Modes.ScoreReward.PvpScoreRewardView.Instance is { } scores)
        {
            BattleView.Instance?.OnClickPvpScore();
            Steps(5);
            Shoot("score-reward");
            scores.OnClickPass();
            Steps(5);
            Shoot("score-pass");
            Skyshot.Game.Meta.Modes.ScoreReward.PvpScoreRewardBuyView.Instance?.OnClickClose();
            scores.OnClickClose();
        }
    }

    /// <summary>A new player enters the game, is named and waits on the battle page; the battles are counted from here on.</summary>
    public void Enter()
    {
        if (_entered)
        {
            return;
        }

        _entered = true;
        new AutoPlayer(BattleLaunchOptions.Current.PlayerAi).Attach();
        Until(() =>
        {
            EnterAndName();
            return GameManager.Instance?.IsLoadComplete == true && BattleView.Instance != null && GameControl.Instance != null
                && !string.IsNullOrEmpty(DataManager.Instance.PlayerSaveData.InfoData.Name);
        }, 60 * 60, "the battle page did not come up");
        GameControl.Instance!.Decided += record =>
        {
            _resultPending = true;
            _lastWon = record.PlayerWon;
            if (record.Mode != LadderMode)
            {
                return;
            }

            if (record.PlayerWon)
            {
                _wins++;
            }
            else
            {
                _losses++;
            }
        };
    }

    /// <summary>
    /// Quits the game and starts it again on the same saves, as a player who comes back later does
    /// (the launch's day change and checks run), seeded with <paramref name="seed"/>; back on the battle page.
    /// </summary>
    public void Relaunch(ulong seed)
    {
        _host.Shutdown();
        _host = new GameHost(new HostOptions { DataDirectory = DataFolder, Seed = seed, Headless = true }, new GameBootstrap());
        (_entered, _loginPressed) = (false, false);
        Enter();
    }

    /// <summary>One ladder battle from the battle page's start button to the result screen's button; true when it was won.</summary>
    public bool PlayLadderBattle()
    {
        PlayOne();
        return _lastWon;
    }

    /// <summary>
    /// PvE runs from the battle page until <paramref name="levels"/> levels are fought or the day's
    /// attempts are spent; a run still winning when the levels are used up is left from the pause
    /// screen before its next level is fought. Returns the levels fought and won.
    /// </summary>
    public (int Fought, int Won) PlayPve(int levels)
    {
        var control = GameControl.Instance ?? throw new InvalidOperationException("the battle controller is gone");
        var pve = Skyshot.Game.Meta.Modes.Pve.PveDataManager.Instance;
        var (fought, won) = (0, 0);
        while (fought < levels && !DataManager.Instance.PlayerSaveData.PveData.IsEmptyCount)
        {
            WaitForHub();
            CloseSignIn();
            _resultPending = false;
            BattleView.Instance?.OnClickStartPve();
            Until(() => control.IsInGame, 600, "the PvE battle did not load");
            while (true)
            {
                FightToDecision(control);
                fought++;
                Until(() => ResultViewPve.Instance?.IsShown == true, 60, "the PvE result did not show");
                if (!_lastWon)
                {
                    ResultViewPve.Instance!.OnClickConfirm();
                    Step();
                    break;
                }

                won++;
                Until(() => pve.IsLoadNextLevelComplete, 600, "the next level did not load");
                _resultPending = false;
                ResultViewPve.Instance!.OnClickConfirm();
                Steps(5);
                if (fought >= levels)
                {
                    PlayViewPve.Instance?.OnClickPause();
                    Step();
                    PauseViewPve.Instance?.OnClickExit();
                    Until(() => _resultPending && ResultViewPve.Instance?.IsShown == true, 120, "the PvE run could not be left");
                    ResultViewPve.Instance!.OnClickConfirm();
                    Step();
                    break;
                }
            }
        }

        return (fought, won);
    }

    /// <summary>
    /// One event battle from the event page: a ticket is bought first when none is held (false, and no
    /// battle, when the diamonds are short), an empty team is picked by <paramref name="pick"/> (given
    /// the offered hero ids, it returns the index to take), the battle is fought and its result screen
    /// left; a loss the retry screen offers to take back is taken back. Ends back on the battle page.
    /// </summary>
    public bool PlayEventBattle(Func<IReadOnlyList<int>, int> pick)
    {
        ArgumentNullException.ThrowIfNull(pick);
        var control = GameControl.Instance ?? throw new InvalidOperationException("the battle controller is gone");
        WaitForHub();
        CloseSignIn();
        MainView.Instance?.JumpToPage(3);
        Steps(5);
        var record = DataManager.Instance.PlayerSaveData;
        if (!record.IsBuyActiveTicket)
        {
            ActiveView.Instance?.OnClickArena();
            Steps(2);
            if (record.CurrencyData.Diamond < ActiveDataManager.TicketDiamond.ReadNumber())
            {
                ArenaConfirmView.Instance?.Hide();
                MainView.Instance?.JumpToPage(MainView.BattlePage);
                Steps(5);
                return false;
            }

            ArenaConfirmView.Instance?.OnClickBuy();
        }
        else
        {
            ActiveView.Instance?.OnClickArena();
        }

        Steps(2);
        if (ActiveDataManager.Instance.FightIdList.Count < 5)
        {
            ActiveMainView.Instance?.OnClickPick();
            Steps(2);
            if (record.IsFirstInActive)
            {
                SelectHeroView.Instance?.OnClickGuide();
            }

            for (var n = 0; n < 5 && SelectHeroView.Instance?.IsShown == true; n++)
            {
                var index = pick(ActiveDataManager.Instance.OfferIdList);
                SelectHeroView.Instance.OnClickOffer(index);
                SelectHeroView.Instance.OnClickConfirm(index);
            }

            Steps(2);
        }

        _resultPending = false;
        ActiveMainView.Instance?.OnClickStart();
        Until(() => control.IsInGame, 600, "the event battle did not load");
        FightToDecision(control);
        Until(() => ResultViewActive.Instance?.IsShown == true, 120, "the event result did not show");
        ResultViewActive.Instance!.OnClickBtn();
        Steps(3);
        if (TryAgainView.Instance?.IsShown == true)
        {
            TryAgainView.Instance.OnClickBtn();
            Steps(2);
        }

        ActiveMainView.Instance?.OnClickBack();
        MainView.Instance?.JumpToPage(MainView.BattlePage);
        Steps(5);
        return true;
    }

    /// <summary>Runs <paramref name="n"/> frames of the game (the clock's changes, the day change and the timers take effect).</summary>
    public void Frames(int n) => Steps(n);

    /// <summary>An event run from the event page: the ticket (its diamonds given for the capture), five picks, one battle.</summary>
    public void PlayEventForCapture()
    {
        var control = GameControl.Instance ?? throw new InvalidOperationException("the battle controller is gone");
        MainView.Instance?.JumpToPage(3);
        Steps(10);
        Shoot("event-page");
        ActiveView.Instance?.OnClickArena();
        Steps(3);
        Shoot("arena-confirm");
        DataManager.Instance.PlayerSaveData.CurrencyData.ChangeDiamond(ActiveDataManager.TicketDiamond.ReadNumber(), true);
        ArenaConfirmView.Instance?.OnClickBuy();
        ActiveMainView.Instance?.OnClickPick();
        Steps(3);
        Shoot("select-hero-guide");
        SelectHeroView.Instance?.OnClickGuide();
        for (var pick = 0; pick < 5 && SelectHeroView.Instance?.IsShown == true; pick++)
        {
            SelectHeroView.Instance.OnClickOffer(0);
            if (pick == 1)
            {
                Steps(3);
                Shoot("select-hero");
            }

            SelectHeroView.Instance.OnClickConfirm(0);
        }

        Steps(3);
        Shoot("event-main");
        _resultPending = false;
        ActiveMainView.Instance?.OnClickStart();
        Until(() => control.IsInGame, 600, "the event battle did not load");
        Until(() => _resultPending, MaxFramesPerBattle, "the event battle was not decided");
        Steps(20);
        Shoot("event-result");
        ResultViewActive.Instance?.OnClickBtn();
        Steps(5);
        Shoot("event-after");
    }

    /// <summary>A PvE run from the battle page: level 1 is won, then the run is left through the pause screen.</summary>
    public void PlayPveForCapture()
    {
        var control = GameControl.Instance ?? throw new InvalidOperationException("the battle controller is gone");
        _resultPending = false;
        BattleView.Instance?.OnClickStartPve();
        Until(() => control.IsInGame, 600, "the PvE battle did not load");
        Until(() => _resultPending, MaxFramesPerBattle, "the PvE level was not decided");
        Step();
        Shoot("pve-win");
        // The result screen is confirmed only after the next level has loaded, because the run
        // goes straight on into that level.
        Until(() => Skyshot.Game.Meta.Modes.Pve.PveDataManager.Instance.IsLoadNextLevelComplete, 600, "the next level did not load");
        ResultViewPve.Instance?.OnClickConfirm();
        Steps(30);
        Shoot("pve-hud");
        _resultPending = false;
        PlayViewPve.Instance?.OnClickPause();
        Step();
        PauseViewPve.Instance?.OnClickExit();
        // The decision alone is not enough: the result screen has to be up before it can be
        // captured and confirmed.
        Until(() => _resultPending && ResultViewPve.Instance?.IsShown == true, 120, "the PvE defeat did not show");
        Step();
        Shoot("pve-loss");
        ResultViewPve.Instance?.OnClickConfirm();
        Steps(10);
        Shoot("hub-after-pve");
    }

    /// <summary>
    /// Battles, wins and losses are this run's own counts; the rest is read from the player's save,
    /// so gold and diamonds include what PvE and event runs changed. Call it before Dispose.
    /// </summary>
    public string Summary()
    {
        var record = DataManager.Instance.PlayerSaveData;
        var pvp = record.PvpData;
        return string.Format(CultureInfo.InvariantCulture, "ladder: battles {0}, wins {1}, losses {2}, score {3}, max score {4}, tier {5}, gold {6}, diamonds {7}",
            Battles, _wins, _losses, pvp.Score, pvp.MaxScore, pvp.GetCurScoreLevel(), record.CurrencyData.Gold, record.CurrencyData.Diamond);
    }

    private void PlayOne()
    {
        var control = GameControl.Instance ?? throw new InvalidOperationException("the battle controller is gone");
        var view = BattleView.Instance ?? throw new InvalidOperationException("the battle page is gone");
        WaitForHub();
        _resultPending = false;
        if (Capture != null && Battles == 0 && GuideInUIView.Instance is { } guideSteps)
        {
            Shoot("guide-" + guideSteps.State);
            MainView.Instance?.OnClickBottomBtn(MainView.BattlePage);
            Steps(20);
            Shoot("guide-" + guideSteps.State);
            view.OnClickPvpBuff();
            Steps(5);
            Shoot("guide-" + guideSteps.State);
        }

        CloseSignIn();
        view.OnClickStartPvp();
        if (Capture != null && Battles == 2)
        {
            Shoot("match", step: false);
        }

        if (GuideInBattleView.Instance is { IsShown: true } guide)
        {
            Until(() =>
            {
                if (guide.IsShown)
                {
                    guide.OnClickBg();
                }

                return control.IsInGame;
            }, 600, "the battle guide did not lead into its battle");
        }

        Until(() => control.IsInGame, 600, "the battle did not load");
        if (Capture != null && Battles == 1)
        {
            Steps(60);
            PlayViewPvp.Instance?.OnClickReturn();
            Step();
            Shoot("surrender");
            PvpTipsView.Instance?.OnClickSurrender();
        }

        FightToDecision(control);
        Until(() => ResultViewPvp.Instance?.IsShown == true, 60, "the result screen did not show");
        if (Capture != null && Battles <= 2)
        {
            Steps(20);
            Shoot(_losses > 0 ? "pvp-loss" : "pvp-win");
        }

        ResultViewPvp.Instance!.OnClickBtn();
        Step();
        var tier = DataManager.Instance.PlayerSaveData.PvpData.GetCurScoreLevel();
        while (_tierReached < tier)
        {
            _tierReached++;
            Log.Info($"ladder: tier {_tierReached} reached after {Battles} battles");
        }

        if (DataManager.Instance.PlayerSaveData.IsFirstGetIn && GuideInUIView.Instance is { } firstRun)
        {
            Steps(10);
            Shoot("guide-" + firstRun.State);
            firstRun.State = GuideInUIView.StepCount + 1;
            firstRun.RefreshView();
        }
    }

    private void WaitForHub()
    {
        var control = GameControl.Instance ?? throw new InvalidOperationException("the battle controller is gone");
        var view = BattleView.Instance ?? throw new InvalidOperationException("the battle page is gone");
        Until(() => !control.IsInGame && !view.IsLoading && MainView.Instance?.GameObject.ActiveInHierarchy == true, 600, "the hub did not come back");
    }

    /// <summary>Steps the battle until it is decided; one that runs too long is given to the computer.</summary>
    private void FightToDecision(GameControl control)
    {
        var frames = 0;
        while (!_resultPending)
        {
            Step();
            if (++frames > MaxFramesPerBattle || control.BattleTime > MaxBattleSeconds)
            {
                control.Fail();
            }
        }
    }

    /// <summary>The first-recharge offer and the daily sign-in open on the hub once the first-run guide is over; a player closes them before the next battle.</summary>
    public static void CloseSignIn()
    {
        foreach (var name in new[] { ScreenNames.FirstRechargeView, ScreenNames.SignInView })
        {
            if (LuaCommonView.GetInstance(name) is { } popup && popup.GameObject.ActiveInHierarchy)
            {
                popup.Hide();
            }
        }
    }

    /// <summary>Presses the login screen's start, then types a name into the name screen and confirms it, as a player would.</summary>
    private void EnterAndName()
    {
        if (GameManager.Instance?.LoginScreen is { } login && login.GameObject.ActiveInHierarchy && !_loginPressed)
        {
            _loginPressed = true;
            login.Login();
            return;
        }

        if (LuaCommonView.GetInstance(ScreenNames.ChangeNameView) is { } name && name.GameObject.ActiveInHierarchy
            && name.Transform.FindDeep("NameInput")?.GameObject.GetComponent<InputField>() is { } field
            && name.Transform.FindDeep("ConfirmButton")?.GameObject.GetComponent<Button>() is { } confirm)
        {
            field.Text = PlayerName;
            confirm.Press();
        }
    }

    /// <summary>
    /// Checks before stepping, so a condition that already holds costs no frame. The failure text
    /// ends up in the log through Run.
    /// </summary>
    private void Until(Func<bool> condition, int maxFrames, string failure)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        throw new InvalidOperationException(failure);
    }

    private void Step() => _host.Frame(StepSeconds);

    private void Steps(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Step();
        }
    }

    /// <summary>Hands the screen to the capture in the current language, then in the other one.</summary>
    private void Shoot(string name, bool step = true)
    {
        // Without a capture no frames are spent here, so an ordinary run is not slowed by the
        // calls.
        if (Capture == null || SystemDataManager.Instance.SystemSaveData is not { } settings)
        {
            return;
        }

        // Each pass captures and then switches the language, so the second switch restores the
        // first one. The step before a capture lets the screen redraw in the new language.
        for (var k = 0; k < 2; k++)
        {
            if (step)
            {
                Step();
            }

            Capture(_host, name + "-" + settings.Language.ToString().ToLowerInvariant());
            settings.SwitchLanguage();
        }
    }

    public void Dispose()
    {
        _host.Shutdown();
        StoragePaths.SetPersistentDataPath(null);
        _folder.Dispose();
    }
}
