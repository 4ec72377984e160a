namespace Skyshot.Game.Meta.Economy;

/// <summary>The kinds of daily task; the value is also the task's Id in the "dailytask" table.</summary>
public enum DailyTaskEnum
{
    /// <summary>A PvP battle ended, won or lost (+1).</summary>
    Pvp = 1,

    /// <summary>A PvE run started, once its resources are loaded (+1).</summary>
    Pve = 2,

    /// <summary>A PvP battle was won (+1).</summary>
    PvpWin = 3,

    /// <summary>A PvE level was won; counted with the new level number (highest value kept).</summary>
    PveOnceLevel = 4,

    /// <summary>A PvP battle was won; counted with the new winning streak (highest value kept).</summary>
    PvpWinContinue = 5,

    /// <summary>The PvE key chest was opened (+1).</summary>
    OpenPveTreasure = 6,

    /// <summary>A shop purchase completed (+1).</summary>
    BuyInShop = 7,

    /// <summary>The PvP extra buff was obtained (+1).</summary>
    GetPvpBuff = 8,
}
