using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Field;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Ai;

/// <summary>
/// Drives the player's lead with an aiming behaviour, in the same cycle as the computer's lead: once a
/// throw is possible it waits the behaviour's random pause (through battlefield 6's wave by the row's
/// chance), turns the upper body to the behaviour's angle at the computer's turning speed, then throws.
/// The geometry is mirrored, so the computer's windows and pickup table reach from the player's side too.
/// Each battle gets a fresh behaviour of the player's side; a computer assistant's death makes it choose
/// its target again and start its pause over, as a player assistant's death does for the computer.
/// </summary>
public sealed class AutoPlayer
{
    private readonly int _aiActionId;
    private AiActionBase? _behaviour;
    private int _battle = -1;
    private float _throwAt = float.NaN;
    private bool _holdingForWave;
    private float _turnFrom;
    private float _turnStart;
    private float? _angle;
    private bool _turned;
    private int _opponentAssistants;
    private int _locks;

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
            _opponentAssistants = AIMgr.Instance.AssistantRoleList.Count;
            _turnFrom = lead.PlayerRole?.UpperBodyAngle ?? 0f;
            Restart();
        }

        var assistants = AIMgr.Instance.AssistantRoleList.Count;
        if (assistants < _opponentAssistants)
        {
            _behaviour.ResetTarget();
            Restart();
        }

        _opponentAssistants = assistants;

        // A stun, an entanglement or the wave's lock broke the cycle off, as it does the computer's.
        if (lead.LockCount != _locks)
        {
            _locks = lead.LockCount;
            Restart();
        }

        if (_holdingForWave)
        {
            if (BgControl.Instance?.bg6Buf == true)
            {
                return null;
            }

            Restart();
        }

        if (float.IsNaN(_throwAt))
        {
            // The computer's cycle draws this at every start and holds fire through a wave by the row's chance.
            var r = RandomSource.World.Range(0, 100);
            if (r < 100 - _behaviour.Map6Tmp && BgControl.BgIndex == AIControl.HoldFireField && BgControl.Instance?.bg6Buf == true)
            {
                _holdingForWave = true;
                return null;
            }

            _throwAt = Time.time + RandomSource.World.Range(AIControl.MinPause, Math.Max(AIControl.MinPause, _behaviour.AttackTime));
        }

        if (Time.time < _throwAt)
        {
            return null;
        }

        if (_angle == null)
        {
            _angle = _behaviour.GenerateAngle();
            _turnStart = Time.time;
        }

        var target = _angle.Value;
        var total = MathF.Abs(target - _turnFrom) / AIControl.TurnDegreesPerSecond;

        // Like the computer's turn, the throw comes a frame after the body has reached the angle.
        if (total > float.Epsilon && !_turned)
        {
            var t = (Time.time - _turnStart) / total;
            lead.PlayerRole?.SetUpperBodyAngle(_turnFrom + (target - _turnFrom) * Math.Clamp(t, 0f, 1f));
            _turned = t > 1f;
            return null;
        }

        _turnFrom = target;
        Restart();
        return target;
    }

    private void Restart()
    {
        _throwAt = float.NaN;
        _angle = null;
        _turned = false;
        _holdingForWave = false;
    }
}
