namespace Skyshot.Game.Core.Save;

/// <summary>The player record, saved whole in "PlayerData.save" after every change. Field values are those of a new player.</summary>
public sealed class PlayerSaveData
{
    public const int DailyGoldCount = 10;
    public const int PlayTimeStages = 5;

    public PlayerCurrencyData CurrencyData = new();
    public PlayerInfoData InfoData = new();
    public PlayerPvpData PvpData = new();
    public PlayerPveData PveData = new();
    public PlayerActiveData ActiveData = new();
    public bool IsBuyFirstRecharge;
    public bool IsBuyActiveTicket;
    public bool IsGetChance;

    /// <summary>Local time of the last exit and of the last collection or dismissal of the idle reward.</summary>
    public DateTime Time;

    /// <summary>Idle gold accumulated and not yet collected.</summary>
    public int goldNum;

    /// <summary>The idle-reward screen's do-not-show-again tick; cleared each new day.</summary>
    public bool CanShowHangUp;

    /// <summary>The first-run guide has not been finished.</summary>
    public bool IsFirstGetIn = true;

    public bool AlreadySeen;

    /// <summary>Resume step of the main-screen guide.</summary>
    public int GuideState = 1;

    /// <summary>Uses left today of the gold-for-an-advertisement offer.</summary>
    public int GoldCount = DailyGoldCount;

    /// <summary>Seconds of play counted today for the play-time limit.</summary>
    public float OnLineTime;

    /// <summary>Play-time stage counter: 5 at the start of a day, one less after each hourly notice.</summary>
    public int OnLineHoursCount = PlayTimeStages;

    /// <summary>The event hero selection has not been visited yet.</summary>
    public bool IsFirstInActive = true;

    /// <summary>A new player's record, created at <paramref name="now"/>; with the debug switch on it starts with plenty of gold and diamonds.</summary>
    public static PlayerSaveData CreateNew(DateTime now, bool isDebug)
    {
        var record = new PlayerSaveData { Time = now };
        if (isDebug)
        {
            record.CurrencyData.Gold = PlayerCurrencyData.DebugAmount;
            record.CurrencyData.Diamond = PlayerCurrencyData.DebugAmount;
        }

        return record;
    }
}
