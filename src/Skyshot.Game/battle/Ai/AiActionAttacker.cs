namespace Skyshot.Game.Battle.Ai;

/// <summary>A behaviour that aims at the player's lead: inside its window by the hit chance, else short or long of it.</summary>
public class AiActionAttacker : AiActionBase
{
    /// <summary>Share of misses (in percent) that fall short of the window; the rest fly over it.</summary>
    public const int ShortMissShare = 30;

    /// <summary>A long miss starts this far above the window, so it never grazes the head.</summary>
    public const float LongMissGap = 0.1f;

    protected readonly float _minAngleAttacker = 10f;
    protected readonly float _maxAngleAttacker = 14f;

    public override float GenerateAngle() => TryPickupAngle(out var angle) ? angle : GetAttackerAngle();

    public float GetAttackerAngle() =>
        GetTargetAngle(_minAngleAttacker, _maxAngleAttacker, _configData.HitRate, _configData.HeadshotRate, _configData.OffsetAngle);

    /// <summary>One shot at a person whose window is [<paramref name="minAngle"/>, <paramref name="maxAngle"/>]; the upper bound is the head.</summary>
    public float GetTargetAngle(float minAngle, float maxAngle, float hitRate, float headshotRate, float offsetAngle)
    {
        var a = Random.Range(0, 100);
        var b = Random.Range(0, 100);
        if (a < hitRate)
        {
            return b < headshotRate ? maxAngle : Random.Range(minAngle, maxAngle);
        }

        return b >= 100 - ShortMissShare
            ? Random.Range(minAngle - offsetAngle, minAngle)
            : Random.Range(maxAngle + LongMissGap, maxAngle + offsetAngle);
    }
}
