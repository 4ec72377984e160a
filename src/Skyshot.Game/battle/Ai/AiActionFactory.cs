namespace Skyshot.Game.Battle.Ai;

/// <summary>Makes a fresh behaviour of a kind.</summary>
public static class AiActionFactory
{
    public static AiActionBase Generate(AiActionEnum kind) => kind switch
    {
        AiActionEnum.Assistant => new AiActionAssistant(),
        AiActionEnum.Attacker => new AiActionAttacker(),
        _ => new AiActionRandom(),
    };
}
