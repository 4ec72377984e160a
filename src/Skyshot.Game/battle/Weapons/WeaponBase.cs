using Skyshot.Game.Battle.Roles;
using Skyshot.Platform;
using Skyshot.Platform.Animation;
using Skyshot.Platform.Physics;

namespace Skyshot.Game.Battle.Weapons;

/// <summary>A launched weapon: one push along its facing, then gravity.</summary>
public class WeaponBase : Component
{
    public WeaponType WeaponType;
    public WeaponStyle WeaponStyle = WeaponStyle.Arrow;
    public Rigidbody2D? Rigidbody2D;
    public Collider2D? Collider2D;
    public GameObject? TrailObj;
    public Transform? BloodPosTrans;
    public GameObject? ExplosionTemplateObj;
    public SkeletonAnimation? SkeletonAnim;
    public bool IsFixed;
    public RoleBase? Role;
    public int Attack;
    public bool IsThrough;
    public bool IsAttack;

    /// <summary>The speed the launch gives (force × fixed step ÷ mass), before gravity acts.</summary>
    public System.Numerics.Vector2 LaunchVelocity { get; private set; }

    /// <summary>Where the weapon left the shooter's hand.</summary>
    public System.Numerics.Vector2 LaunchPosition { get; private set; }

    public virtual void Init(float force, RoleBase role, int attack)
    {
        LaunchPosition = Transform.Position;
        Role = role;
        Attack = attack;
        if (Rigidbody2D != null)
        {
            Rigidbody2D.AddForce(Transform.Right * force);
            LaunchVelocity = Transform.Right * force * Skyshot.Platform.Clock.FixedStep / Rigidbody2D.Mass;
        }
    }

    public virtual void DestroyThis() => GameObject.Destroy(GameObject);
}
