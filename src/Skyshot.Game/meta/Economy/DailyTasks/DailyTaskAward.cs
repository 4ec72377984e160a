namespace Skyshot.Game.Meta.Economy;

/// <summary>Gold and diamonds a daily task claim credited, for the award screen to show.</summary>
public readonly record struct DailyTaskAward(int Gold, int Diamond);
