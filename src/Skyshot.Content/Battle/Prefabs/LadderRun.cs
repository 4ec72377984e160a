using System.Globalization;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Results;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.Hosting;
using Skyshot.Platform.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>
/// <c>--ladder N</c>: a new player, headless, plays N ladder battles through the game's own screens:
/// the name screen, the battle guide of the first battle, then every battle started from the battle
/// page's start button, fought by the automatic aim and left through the result screen's button. The
/// rest of the first-run guide is skipped after the first battle. Prints one summary line.
/// </summary>
public sealed class LadderRun
{
    public const string PlayerName = "Ladder";

    /// <summary>The frame step: physics keeps its own fixed step, so battles fly exactly as at 60 frames a second.</summary>
    public const float StepSeconds = 0.04f;

    public const float MaxBattleSeconds = 600f;
    public const int MaxFramesPerBattle = 40_000;

    private const string ChangeNameViewName = "ChangeNameView";
    private static bool _entered;
    private readonly GameHost _host;
    private int _wins;
    private int _losses;
    private bool _resultPending;
    private int _tierReached;

    public LadderRun(ulong seed)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "skyshot-ladder", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        StoragePaths.SetPersistentDataPath(DataFolder);
        _host = new GameHost(new HostOptions { DataDirectory = DataFolder, Seed = seed, Headless = true }, new GameBootstrap());
    }

    public string DataFolder { get; }

    public int Battles => _wins + _losses;

    public static int Run(int count, ulong seed, TextWriter output)
    {
        var run = new LadderRun(seed);
        try
        {
            run.Play(count);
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
        PlayerControl.AutoAim = static _ => 12f + RandomSource.Shared.Range(-1.5f, 1.5f);
        Until(() =>
        {
            EnterAndName();
            return GameManager.Instance?.IsLoadComplete == true && BattleView.Instance != null && GameControl.Instance != null
                && !string.IsNullOrEmpty(DataManager.Instance.PlayerSaveData.InfoData.Name);
        }, 60 * 60, "the battle page did not come up");
        GameControl.Instance!.Decided += record =>
        {
            if (record.PlayerWon)
            {
                _wins++;
            }
            else
            {
                _losses++;
            }

            _resultPending = true;
        };

        while (Battles < count)
        {
            PlayOne();
        }
    }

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
        Until(() => !control.IsInGame && !view.IsLoading && MainView.Instance?.GameObject.ActiveInHierarchy == true, 600, "the hub did not come back");
        _resultPending = false;
        view.OnClickStartPvp();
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
        var frames = 0;
        while (!_resultPending)
        {
            Step();
            if (++frames > MaxFramesPerBattle || control.BattleTime > MaxBattleSeconds)
            {
                control.Fail();
            }
        }

        Until(() => ResultViewPvp.Instance?.IsShown == true, 60, "the result screen did not show");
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
            firstRun.State = GuideInUIView.StepCount + 1;
            firstRun.RefreshView();
        }
    }

    /// <summary>Presses the login screen's start, then types a name into the name screen and confirms it, as a player would.</summary>
    private static void EnterAndName()
    {
        if (GameManager.Instance?.LoginScreen is { } login && login.GameObject.ActiveInHierarchy && !_entered)
        {
            _entered = true;
            login.Login();
            return;
        }

        if (LuaCommonView.GetInstance(ChangeNameViewName) is { } name && name.GameObject.ActiveInHierarchy
            && name.Transform.FindDeep("NameInput")?.GameObject.GetComponent<InputField>() is { } field
            && name.Transform.FindDeep("ConfirmButton")?.GameObject.GetComponent<Button>() is { } confirm)
        {
            field.Text = PlayerName;
            confirm.Press();
        }
    }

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

    private void Dispose()
    {
        _host.Shutdown();
        StoragePaths.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder; the system clears what is left.
        }
    }
}
