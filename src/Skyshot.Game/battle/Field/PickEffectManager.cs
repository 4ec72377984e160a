/*
 * Carries out what a battlefield's pickup does once a weapon has taken it. HitPickUp branches on
 * the battlefield number: 1 only notes the team, which Update then heals in two pulses, while the
 * others attach a timed effect to the shooter, with an energy refill on 4 and a revival or heal on
 * 5. Battlefield 6 has no pickup to hit and goes through Map6CanNotAttack instead. Init makes a
 * component the shared Instance; before that, and once it is destroyed, callers get the Neutral
 * object and need no null check.
 */
using Skyshot.Game.Battle.Buffs;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Field;

/// <summary>What the battlefields' pickups do to the side whose weapon took them, and battlefield 6's lock.</summary>
public class PickEffectManager : Component
{
    public const string EffectLogSuffix = "1234567";
    /// <summary>
    /// Share of maximum health per pulse; Update gives two pulses, so a hero can regain up to 30%
    /// from one pickup.
    /// </summary>
    public const float Bg1HealShare = 0.15f;
    public const int Bg5Heal = 500;
    public const float Bg4FastRefillSeconds = 2f;
    public const float Map6LockSeconds = 3f;

    private static readonly PickEffectManager Neutral = new();
    private static PickEffectManager? _instance;

    /// <summary>Durations of the timed pickup effects, by battlefield.</summary>
    private static readonly Dictionary<int, float> EffectSeconds = new() { [2] = 5f, [3] = 4f, [4] = 3f, [5] = 1f, [7] = 5f };

#pragma warning disable IDE1006 // the battle scene sets these under their names
    public float _startTime;
    public float _durationTime;
    public bool canReCover;
    /// <summary>
    /// The heroes battlefield 1's pickup heals, fixed at the moment it is taken: an assistant who
    /// is dead then is not added if revived later.
    /// </summary>
    public List<PlayerRole> _playerList = [];
    /// <summary>
    /// Stays 0 until battlefield 1's pickup is taken, which keeps Update idle up to then.
    /// </summary>
    public int _bgIndex;
    /// <summary>
    /// Healing pulses already given for the current pickup.
    /// </summary>
    public int count;

    /// <summary>Battlefield 6's lock effect (carries a <see cref="PickUp6Buff"/>).</summary>
    public GameObject? Map6Buf;
#pragma warning restore IDE1006

    public static PickEffectManager Instance => _instance is { IsDestroyed: false } ? _instance : Neutral;

    public virtual void Init() => _instance = this;

    /// <summary>A weapon of <paramref name="targetRole"/> took the pickup of battlefield <paramref name="bgIndex"/>.</summary>
    public virtual void HitPickUp(RoleBase targetRole, int bgIndex)
    {
        if (BgControl.Instance != null)
        {
            // The setter clears the flag for both sides, so neither goes on aiming at a pickup
            // that is gone.
            BgControl.Instance.hasPickup = false;
        }

        var isAI = targetRole.RoleType == RoleType.AI;
        // Battlefield 6 is left out because Map6CanNotAttack counts it, and only once the lock is
        // really attached.
        if (bgIndex is >= 1 and <= BgControl.FieldCount and not 6)
        {
            PickupTally.Current.Took(bgIndex, isAI);
        }

        switch (bgIndex)
        {
            case 1:
                var assistants = isAI ? AIMgr.Instance.AssistantRoleList : PlayerMgr.Instance.AssistantRoleList;
                _playerList = [.. assistants.Where(r => !r.IsDead)];
                if ((isAI ? AIMgr.Instance.Lead : PlayerMgr.Instance.Lead) is { } lead)
                {
                    _playerList.Add(lead);
                }

                _bgIndex = 1;
                // Taking another pickup starts the two pulses afresh, with the team of the new
                // taker.
                count = 0;
                _startTime = Time.time;
                break;
            case 2 or 3 or 7:
                TimedEffect(targetRole, bgIndex);
                break;
            case 4:
                TimedEffect(targetRole, 4);
                // Without a battle view there is no energy bar to refill, but the timed effect is
                // attached all the same.
                GetPlayerInfo(isAI)?.SpeedUpRefill(Bg4FastRefillSeconds);
                break;
            case 5:
                TimedEffect(targetRole, 5);
                Map5EffectRelife(targetRole);
                break;
        }
    }

    /// <summary>The energy bar of one team.</summary>
    public virtual PlayEnergyView? GetPlayerInfo(bool isAI) =>
        isAI ? PlayView.Instance?.AIPlayInfoView?.PlayEnergyView : PlayView.Instance?.PlayerPlayInfoView?.PlayEnergyView;

    /// <summary>Battlefield 6: <paramref name="targetRole"/> shot during the wave and is locked out of attacking for 3 s.</summary>
    public virtual void Map6CanNotAttack(RoleBase targetRole)
    {
        if (Map6Buf == null)
        {
            return;
        }

        var lockObj = GameObject.Instantiate(Map6Buf, targetRole.CenterTrans ?? targetRole.Transform);
        if (lockObj.GetComponent<PickUpEffectBase>() is not { } effect)
        {
            Log.Error("battlefield 6's lock template has no pickup effect");
            GameObject.Destroy(lockObj);
            return;
        }

        effect.Init(targetRole, Map6LockSeconds, 0f);
        targetRole.AddMapBuff(6, effect);
        PickupTally.Current.Took(6, targetRole.RoleType == RoleType.AI);
    }

    /// <summary>Battlefield 5: one dead assistant of the side comes back; with none dead the shooter heals 500.</summary>
    public virtual void Map5EffectRelife(RoleBase role)
    {
        var player = PlayerMgr.Instance;
        var computer = AIMgr.Instance;
        Log.Info(player.DeadNum.Count + "," + computer.DeadNum.Count);
        // Only the shooter's own side counts: with dead assistants on the other side alone, the
        // call falls through to the heal, which a hero at full health doesn't get.
        if (role.RoleType == RoleType.AI && computer.DeadNum.Count > 0)
        {
            computer.MapRevive();
            return;
        }

        if (role.RoleType == RoleType.Player && player.DeadNum.Count > 0)
        {
            player.MapRevive();
            return;
        }

        if (!role.IsFullHp)
        {
            role.RecoverHp(Bg5Heal);
        }
    }

    /// <summary>Attaches the battlefield's weapon effect to a weapon, when the battlefield has one loaded.</summary>
    public virtual void PickUpSkillWeaponEffect(WeaponPlayer weaponPlayer, int bgIndex)
    {
        if (PlayResManager.Instance.GetPickUpEffectWeaponObj(bgIndex) is { } template)
        {
            CopyPool.For(weaponPlayer.GameObject.Engine).Take(template, weaponPlayer.SkillEffectPosTrans ?? weaponPlayer.Transform);
        }
    }

    /// <summary>The timed effect of battlefield <paramref name="index"/> on <paramref name="role"/>: renewed when it is already there.</summary>
    public static PickUpEffectBase? TimedEffect(RoleBase role, int index)
    {
        // Battlefields missing from the table, 1 and 6, would give 0 seconds.
        var seconds = EffectSeconds.GetValueOrDefault(index);
        // Looked up before the template, so a running effect is renewed in place, without a second
        // copy on the hero.
        if (role.GetPickBuff(index) is { IsDestroyed: false } existing)
        {
            existing.Activate();
            return existing;
        }

        if (PlayResManager.Instance.GetPickEffectObj(index) is not { } template)
        {
            return null;
        }

        var obj = GameObject.Instantiate(template, role.CenterTrans ?? role.Transform);
        Log.Info(template.Name + EffectLogSuffix);
        if (obj.GetComponent<PickUpEffectBase>() is not { } effect)
        {
            Log.Error($"the pickup effect of battlefield {index} has no timer");
            // A copy without the effect component would have nothing here to time it, so it is
            // removed from the hero at once.
            GameObject.Destroy(obj);
            return null;
        }

        // Hero and duration are filled in before Activate, so the effect doesn't start with empty
        // values.
        effect._role = role;
        effect._duration = seconds;
        effect._cdTime = 0f;
        effect.Activate();
        role.AddMapBuff(index, effect);
        return effect;
    }

    protected override void Update()
    {
        // The first pulse comes a second after the pickup, the second a second later: taken at 10
        // s, it heals at about 11 s and 12 s, then count is 2 and this returns.
        if (BgControl.BgIndex != 1 || _bgIndex != 1 || count > 1 || Time.time - _startTime < 1f)
        {
            return;
        }

        foreach (var hero in _playerList)
        {
            // Checked again at each pulse, since a hero may have died or been removed after the
            // list was made.
            if (!hero.IsDestroyed && !hero.IsDead && !hero.IsFullHp)
            {
                // The cast drops the fraction: a maximum of 999 gives 149.
                hero.RecoverHp((int)(hero.MaxHp * Bg1HealShare));
            }
        }

        _startTime = Time.time;
        count++;
    }

    protected override void OnDestroy()
    {
        // If a newer component has already called Init, destroying this one must not clear it.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
