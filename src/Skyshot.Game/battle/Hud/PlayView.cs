using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Audio;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>The battle HUD: both side panels with their energy, and the head-shot combo banner.</summary>
public sealed class PlayView : Component
{
    public const string TeamTipKey = "FightTeamTipStr";
    public const string EnergyShortKey = "AttackEnergyNotEnough";
    public const float ComboBannerSeconds = 1.4f;
    public const int ComboWindowSeconds = 4;
    public const string WinKey = "BattleResultWin";
    public const string LoseKey = "BattleResultLose";

    /// <summary>How long the outcome banner plays over the battlefield before the result screen opens.</summary>
    public const float ResultBannerSeconds = 1.3f;

    public static PlayView? Instance { get; private set; }

    public PlayInfoView? PlayerPlayInfoView;
    public PlayInfoView? AIPlayInfoView;
    public AudioSource? Bg;
#pragma warning disable IDE1006 // the team managers know these under their names
    public List<PlayInfoCell> playerAssi = [];
    public List<PlayInfoCell> aiAssi = [];
#pragma warning restore IDE1006
    public bool NeedchangePlayerheadPic = true;
    public bool NeedchangeAIheadPic = true;
    public int ShotNum;
    public float LastTime;
    public Text? ShotText;
    public GameObject? HeadShotEffect;
    public GameObject? PlayerBg3Frozen;
    public GameObject? AiBg3Frozen;
    public GameObject? ResultBanner;
    public FieldNews? FieldNews;

    /// <summary>Dresses the outcome banner as a victory (true) or a defeat.</summary>
    public Action<bool>? ResultLook;
    public Text? ResultText;

    private readonly RefusalPromptGate _refusalPrompt = new();
    private DelayedCall? _bannerEnd;
    private bool _won;

#pragma warning disable IDE1006
    public PlayerRole? role1 => PlayerPlayInfoView?.role1;

    public PlayerRole? role5 => PlayerPlayInfoView?.role5;

    public PlayerRole? Airole1 => AIPlayInfoView?.role1;

    public PlayerRole? Airole5 => AIPlayInfoView?.role5;
#pragma warning restore IDE1006

    /// <summary>
    /// A missing panel or energy bar counts as not being able to attack.
    /// </summary>
    public bool IsCanAttack => PlayerPlayInfoView?.PlayEnergyView?.IsCanAttack ?? false;

    public bool IsAiCanAttack => AIPlayInfoView?.PlayEnergyView?.IsCanAttack ?? false;

    public PlayEnergyView? PlayerEnergy => PlayerPlayInfoView?.PlayEnergyView;

    public PlayEnergyView? AiEnergy => AIPlayInfoView?.PlayEnergyView;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>A banner holds the middle of the screen (the combo, the outcome, the battlefield's card).</summary>
    public bool IsBannerShown => HeadShotEffect?.ActiveSelf == true || ResultBanner?.ActiveSelf == true || FieldNews?.IsCardShown == true
        || BannerShownElsewhere?.Invoke() == true;

    /// <summary>Banners of other screens that the energy prompt must not cover.</summary>
    public Func<bool>? BannerShownElsewhere { get; set; }

    /// <summary>How many energy prompts this battle showed (the rate limit's record).</summary>
    public int RefusalPromptsShown { get; private set; }

    public void Init(List<PlayerRole> playerRoleList, List<PlayerRole> aiRoleList)
    {
        GameObject.SetActive(true);
        ResultBanner?.SetActive(false);
        _refusalPrompt.Reset();
        RefusalPromptsShown = 0;
        FieldNews?.Begin(Field.BgControl.BgIndex);
        var skills = SkillEffectControl.Current;
        skills.EnergyChange(playerRoleList.Count > 0 ? playerRoleList[0].SkillRoleDataDic : null, out var max, out var interval);
        PlayerPlayInfoView?.Init(playerRoleList, max, interval, TeamTip());
        skills.EnergyChange(aiRoleList.Count > 0 ? aiRoleList[0].SkillRoleDataDic : null, out max, out interval);
        AIPlayInfoView?.Init(aiRoleList, max, interval, string.Empty);
        if (Bg != null)
        {
            Bg.Enabled = SystemDataManager.Instance.SystemSaveData?.Music ?? true;
        }
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        HeadShotEffect?.SetActive(false);
        ResultBanner?.SetActive(false);
        FieldNews?.End();
        NeedchangePlayerheadPic = true;
        NeedchangeAIheadPic = true;
        PlayerPlayInfoView?.ResetData();
        AIPlayInfoView?.ResetData();
    }

    public void AttackOncePlayer() => PlayerEnergy?.AttackOnce();

    /// <summary>The player's throw was refused for energy: the bar flashes, and the prompt says why now and then.</summary>
    public void RefuseThrow()
    {
        PlayerEnergy?.FlashRefusal();
        if (_refusalPrompt.TryPass(Time.time, IsBannerShown))
        {
            RefusalPromptsShown++;
            PromptView.ShowText(LanguageStrManager.GetStrByKey(EnergyShortKey, string.Empty));
        }
    }

    public void AttackOnceAi() => AiEnergy?.AttackOnce();

    public void SkillChangePlayer() => SkillChange(PlayerEnergy, role1);

    public void SkillChangeAi() => SkillChange(AiEnergy, Airole1);

    /// <summary>The player hit a computer hero's head: the combo goes on within 4 seconds, else starts again.</summary>
    public void HeadShotCheck()
    {
        // The cast drops the fraction: a gap of 3.9 seconds becomes 3 and raises the combo, while
        // 4.0 becomes 4 and starts again at 1. A result of -1 or less, as after a clock that
        // started over, also gives 1.
        var s = (int)(Time.time - LastTime);
        ShotNum = ShotNum == 0 ? 1 : s is >= 0 and < ComboWindowSeconds ? ShotNum + 1 : 1;
        // Count and time are updated before the banner is looked for, so the combo is kept even
        // without one.
        LastTime = Time.time;
        if (HeadShotEffect == null)
        {
            return;
        }

        // Switched off first so that a banner still showing is activated anew for this shot.
        HeadShotEffect.SetActive(false);
        if (ShotText != null)
        {
            ShotText.Value = "X" + ShotNum;
        }

        HeadShotEffect.SetActive(true);
        // Without the cancel, shots at 0 and 1 seconds would have the first timer hide the second
        // banner at 1.4 seconds instead of 2.4.
        _bannerEnd?.Cancel();
        _bannerEnd = Invoke(ShotAniEventFuntion, ComboBannerSeconds);
    }

    /// <summary>The outcome over the battlefield until the player leaves it.</summary>
    public void ShowResult(bool won)
    {
        _won = won;
        if (ResultText != null)
        {
            ResultText.Value = LanguageStrManager.GetStrByKey(won ? WinKey : LoseKey, string.Empty);
        }

        HeadShotEffect?.SetActive(false);
        PromptView.Instance?.HideNow();
        FieldNews?.End();
        ResultLook?.Invoke(won);
        ResultBanner?.SetActive(true);
    }

    /// <summary>Runs <paramref name="open"/> (a result screen) once the outcome banner has played, or at once without one.</summary>
    public static void AfterResultBanner(Action open)
    {
        if (Instance is { IsShown: true, ResultBanner.ActiveSelf: true } view)
        {
            view.Invoke(() =>
            {
                // A battle left meanwhile (the game went back home) opens no result over what came next.
                if (view.IsDestroyed || Control.GameControl.Instance is { IsInGame: false })
                {
                    return;
                }

                view.ResultBanner?.SetActive(false);
                open();
            }, ResultBannerSeconds);
            return;
        }

        open();
    }

    public void ShotAniEventFuntion() => HeadShotEffect?.SetActive(false);

    protected override void Awake()
    {
        // The battle loader takes a non-null Instance as the sign that the HUD exists and does not
        // build another.
        Instance = this;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        Hide();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, OnLanguageChange);
        // Only the published HUD clears the reference, so destroying an older one leaves a newer
        // one in place.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        PlayerPlayInfoView?.Tick(ref NeedchangePlayerheadPic);
        AIPlayInfoView?.Tick(ref NeedchangeAIheadPic);
    }

    private static string TeamTip() =>
        LanguageStrManager.GetStrByKey(TeamTipKey, string.Empty) + RoleDataManager.Instance.RoleSaveData.AttackerIndex;

    /// <summary>Every text the panels were given, again in the language now set.</summary>
    private void OnLanguageChange()
    {
        // Listeners run in no promised order: the position labels are rebuilt here before they are read.
        RoleDataManager.Instance.OnLangueChange();
        PlayerPlayInfoView?.RefreshLabels(TeamTip());
        AIPlayInfoView?.RefreshLabels(string.Empty);
        if (ResultBanner?.ActiveSelf == true)
        {
            ShowResult(_won);
        }
    }

    private static void SkillChange(PlayEnergyView? energy, PlayerRole? lead)
    {
        if (energy == null)
        {
            return;
        }

        // The same calculation as in Init, repeated with the lead's present skills; no lead passes
        // null.
        SkillEffectControl.Current.EnergyChange(lead?.SkillRoleDataDic, out var max, out var interval);
        energy.ChangeTotalEnergy(max, interval);
    }
}
