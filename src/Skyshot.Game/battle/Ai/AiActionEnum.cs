namespace Skyshot.Game.Battle.Ai;

/// <summary>The three kinds of aiming behaviour, chosen from a behaviour's row.</summary>
public enum AiActionEnum
{
    Random = 0,
    Attacker = 1,
    Assistant = 2,
}
