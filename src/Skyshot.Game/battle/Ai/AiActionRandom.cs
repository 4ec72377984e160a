namespace Skyshot.Game.Battle.Ai;

/// <summary>A behaviour that throws anywhere between 0 and 60 degrees (pickup shots still apply).</summary>
public sealed class AiActionRandom : AiActionBase
{
    private const float _minAngle = 0f;
    private const float _maxAngle = 60f;

    public override float GenerateAngle() => TryPickupAngle(out var angle) ? angle : Random.Range(_minAngle, _maxAngle);
}
