using System.Numerics;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>The impact particles of weapons (blood, sparks, floor dust) and the player's choice to show blood.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    public const string ShowBloodKey = "EnemyHitIsShowBlood";
    public const string BloodBodyAddress = "Assets/AssetBundle/Prefabs/Particle/BloodBody.prefab";
    public const string BloodHeadAddress = "Assets/AssetBundle/Prefabs/Particle/BloodHead.prefab";
    public const string HitSparkAddress = "Assets/AssetBundle/Prefabs/Particle/HitSpark.prefab";
    public const string HitFloorAddress = "Assets/AssetBundle/Prefabs/Particle/HitFloor.prefab";

    private GameObject? _bloodBodyTemplate;
    private GameObject? _bloodHeadTemplate;
    private GameObject? _hitSparkTemplate;
    private GameObject? _hitFloorTemplate;
    private bool _isShowBlood = true;

    /// <summary>Green blood where the region asks for it.</summary>
    public static readonly Color GreenBlood = new(0.25f, 0.75f, 0.2f);

    /// <summary>
    /// Turns an effect's blood green (true) or red; set by the art, whose particles fade from a start to an
    /// end colour of their own. Without it only the colours are swapped for <see cref="GreenBlood"/>.
    /// </summary>
    public static Action<GameObject, bool>? GreenBloodPainter { get; set; }

    public bool IsShowBlood
    {
        get => _isShowBlood;
        set
        {
            _isShowBlood = value;
            Preferences.SetInt(ShowBloodKey, value ? 1 : 0);
        }
    }

    /// <summary>How many effects were made since start (tests read it).</summary>
    public int CreatedCount { get; private set; }

    public void Init(Component host)
    {
        _isShowBlood = Preferences.GetInt(ShowBloodKey, 1) == 1;
        host.StartCoroutine(Load());
    }

    public void CreateBloodBody(Vector2 pos, Vector2 right)
    {
        if (!_isShowBlood || Spawn(_bloodBodyTemplate, pos, 1.2f) is not { } blood)
        {
            return;
        }

        if (right.LengthSquared() > 1e-6f)
        {
            blood.Transform.Rotation = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        }

        TintForRegion(blood);
    }

    public void CreateBloodHead(Transform parentTrans, Vector2 pos, float rotate)
    {
        if (!_isShowBlood || _bloodHeadTemplate == null)
        {
            return;
        }

        var blood = GameObject.Instantiate(_bloodHeadTemplate, parentTrans);
        blood.Name = "BloodHead";
        blood.Transform.Position = pos;
        blood.Transform.Rotation = 180f - rotate;
        CreatedCount++;
        TintForRegion(blood);
    }

    public void CreateHitSpark(Vector2 pos) => Spawn(_hitSparkTemplate, pos, 2f);

    public void CreateHitFloor(Vector2 pos) => Spawn(_hitFloorTemplate, pos, 4f);

    private GameObject? Spawn(GameObject? template, Vector2 pos, float life)
    {
        if (template == null)
        {
            return null;
        }

        var effect = CopyPool.For(Engine.Current).Take(template, null);
        effect.Transform.Position = pos;
        GameObject.Destroy(effect, life);
        CreatedCount++;
        return effect;
    }

    private static void TintForRegion(GameObject blood)
    {
        if (GameManager.Instance is not { IsChina: true })
        {
            return;
        }

        if (GreenBloodPainter != null)
        {
            GreenBloodPainter(blood, true);
            return;
        }

        // Both ends of the fade: a green start fading into the red end would still read as red blood.
        foreach (var particles in blood.GetComponentsInChildren<ParticleEmitter>())
        {
            particles.StartColor = GreenBlood.WithAlpha(particles.StartColor.A);
            particles.EndColor = GreenBlood.WithAlpha(particles.EndColor.A);
        }
    }

    private System.Collections.IEnumerator Load()
    {
        var templates = new GameObject?[4];
        string[] addresses = [BloodBodyAddress, BloodHeadAddress, HitSparkAddress, HitFloorAddress];
        for (var i = 0; i < addresses.Length; i++)
        {
            if (!AssetCatalog.Current.Contains(addresses[i]))
            {
                Log.Warning($"the hit effect \"{addresses[i]}\" is not in the catalog");
                continue;
            }

            var handle = AssetCatalog.Current.LoadAssetAsync<GameObject>(addresses[i]);
            yield return handle;
            templates[i] = handle.Result;
        }

        (_bloodBodyTemplate, _bloodHeadTemplate, _hitSparkTemplate, _hitFloorTemplate) = (templates[0], templates[1], templates[2], templates[3]);
    }
}
