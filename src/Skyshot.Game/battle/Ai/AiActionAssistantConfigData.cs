namespace Skyshot.Game.Battle.Ai;

/// <summary>A row of the "aiactionassistant" table: a player hero the computer prefers to shoot when it stands as an assistant.</summary>
public sealed class AiActionAssistantConfigData
{
    /// <summary>Key and priority: the lower Id is preferred.</summary>
    public int Id;

    public int HeroId;

    /// <summary>Scratch value: the assistant position (1 to 3) where the hero stands alive, 0 if nowhere; recomputed at every target choice.</summary>
    public int Pos;

    public void ResetData() => Pos = 0;
}
