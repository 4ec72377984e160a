using System.Numerics;

namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// A behaviour that may aim at the other side's preferred assistant instead of the lead. The choice holds
/// until the next death of an assistant of that side; the higher the assistant stands, the harder it is to hit.
/// </summary>
public sealed class AiActionAssistant : AiActionAttacker
{
    private readonly List<Vector2> _angleAssistantList = [new(25f, 28f), new(38f, 41f), new(51f, 53f)];
    private readonly List<float> _hitRateReduction = [0.9f, 0.8f, 0.6f];
    private int _attackPos;
    private float _hitRate;
    private float _headshotRate;
    private Vector2 _attackAngle;

    /// <summary>The assistant position aimed at (1 to 3), 0 for the lead.</summary>
    public int AttackPos => _attackPos;

    public float HitRate => _hitRate;

    public float HeadshotRate => _headshotRate;

    public Vector2 AttackAngle => _attackAngle;

    public override void Init(AiActionConfigData configData)
    {
        base.Init(configData);
        JudgeAttackAssistant();
    }

    public override void ResetTarget() => JudgeAttackAssistant();

    public override float GenerateAngle()
    {
        if (_attackPos == 0)
        {
            return base.GenerateAngle();
        }

        return TryPickupAngle(out var angle)
            ? angle
            : GetTargetAngle(_attackAngle.X, _attackAngle.Y, _hitRate, _headshotRate, _configData.OffsetAngle);
    }

    /// <summary>Chooses the target of the following shots.</summary>
    public void JudgeAttackAssistant()
    {
        _attackPos = AiActionManager.Instance.GetNeedAttackAssistantPos(aimedAtPlayerSide: !IsPlayerSide);
        if (_attackPos == 0)
        {
            return;
        }

        if (NeedCount)
        {
            if (CanHit <= 0)
            {
                _attackPos = 0;
                return;
            }

            CanHit--;
        }

        _hitRate = _configData.HitRate;
        _headshotRate = _configData.HeadshotRate;
        if (Random.Range(0, 100) >= _configData.AttackAssistantProbability)
        {
            _attackPos = 0;
            return;
        }

        var factor = _hitRateReduction[_attackPos - 1];
        _hitRate *= factor;
        _headshotRate *= factor;
        _attackAngle = _angleAssistantList[_attackPos - 1];
    }
}
