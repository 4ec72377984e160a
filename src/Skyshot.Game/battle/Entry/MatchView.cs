using System.Globalization;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Modes.Pvp;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Entry;

/// <summary>
/// The "finding an opponent" overlay while a ladder battle loads; once the opponent is found it shows
/// whom the player will fight (name, five heads, win rate) for a moment before the battle starts.
/// Cancelling hides it; the loading goes on (what it loads stays cached for the next start) but its
/// callback then does not start the battle.
/// </summary>
public sealed class MatchView : BattleScreen<MatchView>
{
    public const string FoundKey = "MatchViewFound";
    public const string WinRateKey = "MatchViewWinRate";
    public const string SearchingKey = "MatchViewTitle";

    /// <summary>How long the opponent found stays in view before the battle starts.</summary>
    public const float OpponentSeconds = 1.5f;

    public Text? Title;
    public GameObject? Spinner;
    public GameObject? Opponent;
    public Text? OpponentName;
    public Text? OpponentWinRate;
    public List<HeroHeadPic> OpponentHeads = [];

    private float _foundAt = float.NegativeInfinity;

    public bool IsCancel { get; private set; }

    public bool IsOpponentShown => Opponent?.ActiveSelf == true;

    /// <summary>Seconds the opponent must still stay in view before the battle may start (0 when none is shown).</summary>
    public float OpponentSecondsLeft => IsShown && IsOpponentShown ? Math.Max(0f, OpponentSeconds - (Time.unscaledTime - _foundAt)) : 0f;

    public override void Show()
    {
        IsCancel = false;
        Opponent?.SetActive(false);
        Spinner?.SetActive(true);
        if (Title != null)
        {
            Title.Value = LanguageStrManager.GetStrByKey(SearchingKey, string.Empty);
        }

        base.Show();
    }

    /// <summary>The opponent is found: its name, win rate and five heroes replace the search.</summary>
    public void ShowOpponent(PvpResultPlayerInfoData opponent, IReadOnlyList<RoleData> heroes)
    {
        _foundAt = Time.unscaledTime;
        Spinner?.SetActive(false);
        if (Title != null)
        {
            Title.Value = LanguageStrManager.GetStrByKey(FoundKey, string.Empty);
        }

        if (OpponentName != null)
        {
            OpponentName.Value = opponent.Name;
        }

        if (OpponentWinRate != null)
        {
            OpponentWinRate.Value = LanguageStrManager.GetStrByKey(WinRateKey, opponent.WinRate.ToString(CultureInfo.InvariantCulture));
        }

        for (var i = 0; i < OpponentHeads.Count; i++)
        {
            OpponentHeads[i].SetData(i < heroes.Count ? heroes[i] : null, string.Empty);
        }

        Opponent?.SetActive(true);
    }

    public void OnClickCancel()
    {
        ButtonSound();
        IsCancel = true;
        Hide();
    }
}
