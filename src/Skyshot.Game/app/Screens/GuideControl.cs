namespace Skyshot.Game.App.Screens;

/// <summary>The control a step of the first-run guide waits for; a press of any other control leaves the step where it is.</summary>
public enum GuideControl
{
    /// <summary>The name screen's confirm button.</summary>
    Name,
    BattleTab,
    HeroTab,
    PvpBuff,

    /// <summary>The ladder battle's start: the battle's result moves the guide on, not the press.</summary>
    PvpStart,
    PvpScore,

    /// <summary>A hero dragged into the line-up.</summary>
    LineUp,
    DailyTask,

    /// <summary>The step's own Next button.</summary>
    Next,
}
