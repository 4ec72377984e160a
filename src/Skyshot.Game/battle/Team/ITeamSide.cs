namespace Skyshot.Game.Battle.Team;

/// <summary>What one side's manager asks of the other's.</summary>
public interface ITeamSide
{
    void DeactiveCharmedAssistant();
}
