namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>The chest kinds; the value is the chest's Id in the "shopchest" table.</summary>
public enum ChestEnum
{
    /// <summary>The first daily-task advertisement reward.</summary>
    Silver = 1,

    /// <summary>The second daily-task advertisement reward.</summary>
    Golden = 2,

    /// <summary>The third daily-task advertisement reward; never gives its legendary.</summary>
    Platinum = 3,

    /// <summary>The first-recharge pack's chest; always gives its legendary.</summary>
    Dimaond = 4,

    /// <summary>The PvE key chest; never gives its legendary, and opening it counts a daily task.</summary>
    Pve = 5,

    /// <summary>The PvP consolation chest; its epic pieces come in 1 of 100 openings.</summary>
    Fail = 6,

    SignIn = 7,

    Primary = 8,

    /// <summary>Never gives its legendary.</summary>
    Intermediate = 9,

    /// <summary>Gives its legendary in 1 of 1000 openings.</summary>
    Senior = 10,

    Ultimate = 11,
}
