namespace Skyshot.Game.App.Screens;

/// <summary>What the chain of screens after loading needs to know about the player.</summary>
public interface IFirstScreenChainState
{
    /// <summary>The first-recharge offer has been bought.</summary>
    bool IsBuyFirstRecharge { get; }

    /// <summary>The player's first run (the guide is not finished).</summary>
    bool IsFirstGetIn { get; }

    /// <summary>A sign-in reward can be taken today.</summary>
    bool CanTakeSignInReward { get; }

    /// <summary>Whole minutes since the last exit (or idle collection).</summary>
    int MinutesSinceLastExit { get; }

    /// <summary>Idle gold accumulated and not collected.</summary>
    int IdleGold { get; }

    /// <summary>The idle-reward screen's do-not-show-again tick.</summary>
    bool CanShowHangUp { get; }
}
