/*
 * Turns changes in the shared PickupTally into short on-screen messages during a battle. PlayView
 * calls Begin when a battle is set up and End when it is decided or hidden; between them Update
 * compares the tally with the counts it saw last frame and passes the matching prepared text to
 * Say. Battlefield 6 is announced from its countdown instead of its appearance count. Card and
 * line each carry their own end time, which Update checks.
 */
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// The battlefield explains itself: a card at the start of the battle names the place and its rule, and a
/// line low over the field says when a pickup appears (with its effect's name), which side took it, and that
/// battlefield 6's wave is coming. It only watches the battle's counters; the texts are made at the
/// battle's start, so the frames in between allocate nothing.
/// </summary>
public sealed class FieldNews : Component
{
    public const float CardSeconds = 3.2f;
    public const float LineSeconds = 2.6f;
    public const float WaveWarningSeconds = 3f;

    public GameObject? Card;
    public Text? CardTitle;
    public Text? CardRule;
    public GameObject? Line;
    public Text? LineText;
    public RoundedRectGraphic? LineFace;

    public Platform.Color PlayerColor = Platform.Color.White;
    public Platform.Color EnemyColor = Platform.Color.White;
    public Platform.Color NeutralColor = Platform.Color.White;
    public Platform.Color WarningColor = Platform.Color.White;

    /// <summary>
    /// Set in Begin and dropped in End; while it is null the countdown reads as infinite, so no
    /// wave warning comes.
    /// </summary>
    private BgTypeControl? _field;
    private int _bgIndex;
    private float _cardUntil;
    private float _lineUntil;
    /// <summary>
    /// Tally counts as of the last frame; a count above its copy here means something happened
    /// since.
    /// </summary>
    private int _appeared;
    private int _player;
    private int _computer;
    private bool _waveWarned;
    private bool _running;
    private string _appearedText = string.Empty;
    private string _playerTook = string.Empty;
    private string _computerTook = string.Empty;
    private string _waveText = string.Empty;

    /// <summary>The line shown now, or empty.</summary>
    public string ShownLine => Line?.ActiveSelf == true ? LineText?.Value ?? string.Empty : string.Empty;

    public bool IsCardShown => Card?.ActiveSelf == true;

    public static string NameKey(int bgIndex) => "FieldName" + bgIndex;

    public static string RuleKey(int bgIndex) => "FieldRule" + bgIndex;

    /// <summary>A battle starts on battlefield <paramref name="bgIndex"/>.</summary>
    public void Begin(int bgIndex)
    {
        // The lower bound matters beyond the lookup keys: MakeTexts takes index 0 to mean that no
        // battle has begun, and would make no texts.
        _bgIndex = Math.Clamp(bgIndex, 1, BgControl.FieldCount);
        _field = BgControl.Instance?.CurrentBg?.GetComponentInChildren<BgTypeControl>();
        var tally = PickupTally.Current;
        // The tally runs on across battles, so its present counts are the baseline; starting from
        // zero would announce earlier battles' pickups in the first frame.
        _appeared = tally.Appeared;
        _player = tally.Player;
        _computer = tally.Computer;
        _waveWarned = false;
        MakeTexts();
        if (CardTitle != null)
        {
            CardTitle.Value = LanguageStrManager.GetStrByKey(NameKey(_bgIndex), string.Empty);
        }

        if (CardRule != null)
        {
            CardRule.Value = LanguageStrManager.GetStrByKey(RuleKey(_bgIndex), string.Empty);
        }

        Card?.SetActive(true);
        _running = true;
        _cardUntil = Time.time + CardSeconds;
        Line?.SetActive(false);
    }

    /// <summary>The battle is decided or over: nothing more is told.</summary>
    public void End()
    {
        // PlayView also gets here through Hide in its own Awake, so this must work before any
        // Begin and when called twice.
        _running = false;
        Card?.SetActive(false);
        Line?.SetActive(false);
        _field = null;
    }

    protected override void Awake() => EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, MakeTexts);

    protected override void OnDestroy() => EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, MakeTexts);

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        if (Card is { ActiveSelf: true } && Time.time >= _cardUntil)
        {
            Card.SetActive(false);
        }

        var tally = PickupTally.Current;
        if (_bgIndex == 6)
        {
            var wait = _field?.SecondsToNextPickup ?? float.PositiveInfinity;
            // The flag gives one warning per wave: at 2.9 seconds left it is said, at 2.8 the flag
            // blocks it, and once the countdown is back above 3 it is armed again. While bg6Buf is
            // set the flag stays down, so the warning can still come afterwards.
            if (!_waveWarned && wait <= WaveWarningSeconds && BgControl.Instance is not { bg6Buf: true })
            {
                _waveWarned = true;
                Say(_waveText, WarningColor);
            }
            else if (wait > WaveWarningSeconds)
            {
                _waveWarned = false;
            }
        }
        else if (tally.Appeared > _appeared)
        {
            Say(_appearedText, NeutralColor);
        }

        // Runs after the appearance check, so a take in the same frame replaces that line. If both
        // sides took something, the player's line wins and the computer's is not shown later, as
        // all counts are brought up to date below.
        if (tally.Player > _player)
        {
            Say(_playerTook, PlayerColor);
        }
        else if (tally.Computer > _computer)
        {
            Say(_computerTook, EnemyColor);
        }

        _appeared = tally.Appeared;
        _player = tally.Player;
        _computer = tally.Computer;
        if (Line is { ActiveSelf: true } && Time.time >= _lineUntil)
        {
            Line.SetActive(false);
        }
    }

    private void Say(string text, Platform.Color color)
    {
        if (LineText != null)
        {
            LineText.Value = text;
        }

        if (LineFace != null)
        {
            LineFace.BottomColor = null;
            LineFace.Color = color;
        }

        Line?.SetActive(true);
        // A new line replaces the old one and restarts the time: said at 10.0 it lasts to 12.6,
        // but another at 11.0 moves the end to 13.6.
        _lineUntil = Time.time + LineSeconds;
    }

    private void MakeTexts()
    {
        // A language switch can call this before the first battle, when there is no battlefield to
        // name.
        if (_bgIndex == 0)
        {
            return;
        }

        var effect = LanguageStrManager.GetStrByKey("FieldPickupName" + _bgIndex, string.Empty);
        _appearedText = LanguageStrManager.GetStrByKey(_bgIndex == 2 ? "FieldBombsAppeared" : "FieldPickupAppeared", effect);
        _playerTook = LanguageStrManager.GetStrByKey(TakenKey(player: true), effect);
        _computerTook = LanguageStrManager.GetStrByKey(TakenKey(player: false), effect);
        _waveText = LanguageStrManager.GetStrByKey("FieldWaveWarning", string.Empty);
    }

    private string TakenKey(bool player) => _bgIndex switch
    {
        2 => player ? "FieldBombShotYou" : "FieldBombShotEnemy",
        6 => player ? "FieldWaveLockedYou" : "FieldWaveLockedEnemy",
        _ => player ? "FieldPickupTakenYou" : "FieldPickupTakenEnemy",
    };
}
