namespace Skyshot.Game.Core.Save;

// Stand-in until the data core lands on this branch; removed at that merge.
public enum SaveLoadOutcome
{
    Loaded,
    Recovered,
    Created,
    Reset,
}
