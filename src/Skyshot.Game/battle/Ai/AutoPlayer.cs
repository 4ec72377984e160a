using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// Drives the player's lead with an aiming behaviour, as the computer aims its own: once a throw is
/// possible it waits the behaviour's random pause, then throws at the behaviour's angle. The geometry is
/// mirrored, so the computer's windows reach the computer's heroes from the player's side too. Each
/// battle gets a fresh behaviour, aimed at the opposing lead and never at pickups (they are the computer's).
/// </summary>
public sealed class AutoPlayer
{
    private readonly int _aiActionId;
    private AiActionBase? _behaviour;
    private int _battle = -1;
    private float _throwAt = float.NaN;

    public AutoPlayer(int aiActionId) => _aiActionId = aiActionId;

    public int AiActionId => _aiActionId;

    /// <summary>Makes this the driver of the player's lead (until <see cref="Detach"/>).</summary>
    public void Attach() => PlayerControl.AutoAim = NextAngle;

    public static void Detach() => PlayerControl.AutoAim = null;

    public float? NextAngle(PlayerControl lead)
    {
        var battle = GameControl.Instance?.BattleNumber ?? 0;
        if (_behaviour == null || battle != _battle)
        {
            _battle = battle;
            _behaviour = AiActionManager.Instance.GetPlayerAiAction(_aiActionId);
            _throwAt = float.NaN;
        }

        if (float.IsNaN(_throwAt))
        {
            _throwAt = Time.time + RandomSource.Shared.Range(AIControl.MinPause, Math.Max(AIControl.MinPause, _behaviour.AttackTime));
        }

        if (Time.time < _throwAt)
        {
            return null;
        }

        _throwAt = float.NaN;
        return _behaviour.GenerateAngle();
    }
}
