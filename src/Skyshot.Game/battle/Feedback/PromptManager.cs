/*
 * Shows the floating numbers and dodge tips of a battle, reusing hidden tips before building new
 * ones. Init has to run first: it sets the parent for new tips and starts Load, which fetches the
 * two templates and the icons one after another. Until a template is there, a request still raises
 * its event but puts nothing on screen. Both show methods get a tip from Take, place it and start
 * it; a damage number is then arranged around the rectangles that Obstacles collects. No call
 * hands a tip back: an inactive game object marks it as free.
 */
using System.Numerics;
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Battle.Team;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Battle.Feedback;

/// <summary>Pools the floating damage and dodge tips of the battle.</summary>
public sealed class PromptManager : Singleton<PromptManager>
{
    public const string DamageTipAddress = "Assets/AssetBundle/Prefabs/Prompt/DamageTip.prefab";
    public const string SkillLightDanceTipAddress = "Assets/AssetBundle/Prefabs/Prompt/SkillLightDanceTip.prefab";
    public const string TipSpriteFolder = "Assets/AssetBundle/SpritesLoad/SpriteAtlas/DamageTip/";

    /// <summary>
    /// Each name is both the icon's file name in TipSpriteFolder and its key in _spriteDic, so
    /// GetSpriteByType finds an icon only under these strings.
    /// </summary>
    private static readonly string[] SpriteLoadList = ["1", "2", "3", "4", "5", "6", "7", "999"];

    private readonly List<DamageTip> _damageTipList = [];
    /// <summary>
    /// Scratch space that Obstacles refills on each call. The span it returns points in here, so it
    /// must be used up before the next call; obstacles beyond 64 are dropped.
    /// </summary>
    private readonly Rect[] _obstacles = new Rect[64];
    private readonly List<SkillLightDanceTip> _skillLightDanceTipList = [];
    private readonly Dictionary<string, Sprite> _spriteDic = [];
    private GameObject? _damageTipTemplateObj;
    private GameObject? _skillLightDanceTipTemplateObj;
    private Transform? _parentTrans;

    /// <summary>Raised for every damage or heal tip asked for, shown or not (tests and the simulation read it).</summary>
    public event Action<DamageTipType, int>? TipShown;

    public event Action? DodgeShown;

    public IReadOnlyList<DamageTip> DamageTips => _damageTipList;

    public IReadOnlyList<SkillLightDanceTip> SkillLightDanceTips => _skillLightDanceTipList;

    public void Init(Transform parentTrans)
    {
        _parentTrans = parentTrans;
        parentTrans.StartCoroutine(Load());
    }

    /// <summary>
    /// Null for an unknown name, and for an icon that is missing or not loaded yet.
    /// </summary>
    public Sprite? GetSpriteByType(string tipType) => _spriteDic.GetValueOrDefault(tipType);

    /// <summary>
    /// A number over <paramref name="owner"/> (the hero struck or healed, when there is one): it is kept off
    /// the other heroes and off the numbers already up.
    /// </summary>
    public void ShowDamageTip(Vector2 pos, DamageTipType damageTipType, int num, RoleBase? owner = null)
    {
        TipShown?.Invoke(damageTipType, num);
        if (Take(_damageTipList, _damageTipTemplateObj) is { } tip)
        {
            tip.Place(pos);
            tip.Show(damageTipType, num);
            tip.Arrange(Obstacles(tip, owner));
        }
    }

    /// <summary>A hero's body on the field, in world units: its width about the feet, up to the top of its head.</summary>
    public static Rect HeroBody(RoleBase hero)
    {
        var feet = hero.Transform.Position;
        // The top lies 0.2 below the tip anchor, or 1.8 above the feet without one: feet at 1 and
        // an anchor at 3.2 give a top of 3 and a height of 2. An anchor too close to the feet
        // still yields a height of 0.1.
        var top = (hero.DamageTipTrans?.Position.Y ?? feet.Y + 2f) - 0.2f;
        return new Rect(feet.X - HeroHalfWidth, feet.Y, 2f * HeroHalfWidth, Math.Max(top - feet.Y, 0.1f));
    }

    public const float HeroHalfWidth = 0.45f;

    /// <summary>
    /// Collects the visible numbers first, then the player's heroes, then the computer's, so when
    /// the buffer is full the last of these are left out.
    /// </summary>
    private ReadOnlySpan<Rect> Obstacles(DamageTip tip, RoleBase? owner)
    {
        var count = 0;
        foreach (var other in _damageTipList)
        {
            if (count < _obstacles.Length && !ReferenceEquals(other, tip) && !other.IsDestroyed && other.GameObject.ActiveSelf)
            {
                _obstacles[count++] = other.SweptRect;
            }
        }

        AddTeam(PlayerMgr.Instance.Lead, PlayerMgr.Instance.AssistantRoleList, PlayerMgr.Instance.ReplicationRoleList);
        AddTeam(AIMgr.Instance.Lead, AIMgr.Instance.AssistantRoleList, AIMgr.Instance.ReplicationRoleList);
        return _obstacles.AsSpan(0, count);

        void AddTeam(RoleBase? lead, List<PlayerRole> assistants, List<PlayerRole> copies)
        {
            AddHero(lead);
            foreach (var hero in assistants)
            {
                AddHero(hero);
            }

            foreach (var hero in copies)
            {
                AddHero(hero);
            }
        }

        void AddHero(RoleBase? hero)
        {
            if (hero == null || ReferenceEquals(hero, owner) || hero.IsDestroyed || hero.IsDead || !hero.GameObject.ActiveInHierarchy
                || count >= _obstacles.Length)
            {
                return;
            }

            var body = HeroBody(hero);
            // Heroes are measured in world units, so both corners are converted to the tip's
            // layer; a hero with a corner that can't be converted is skipped.
            if (tip.ToLayer(body.Min, out var min) && tip.ToLayer(body.Max, out var max))
            {
                // Sorts each axis again in case the conversion flips one: corners (1, 5) and (3,
                // 2) become (1, 2) and (3, 5).
                _obstacles[count++] = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
            }
        }
    }

    public void ShowSkillLightDanceTip(Vector2 pos)
    {
        DodgeShown?.Invoke();
        if (Take(_skillLightDanceTipList, _skillLightDanceTipTemplateObj) is { } tip)
        {
            // Place comes first because Show positions the tip at once from the stored world
            // position.
            tip.Place(pos);
            tip.Show();
        }
    }

    /// <summary>Hides every tip (a battle ends).</summary>
    public void HideAll()
    {
        foreach (var tip in _damageTipList)
        {
            // Destroyed tips stay in the list until the next Take clears them out, so they can
            // turn up here.
            if (!tip.IsDestroyed)
            {
                tip.GameObject.SetActive(false);
            }
        }

        foreach (var tip in _skillLightDanceTipList)
        {
            if (!tip.IsDestroyed)
            {
                tip.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Returns the first hidden tip, or a new one when all are up, so the pool grows to the largest
    /// number shown at once. The caller has to activate the tip, or the next call returns the same
    /// one.
    /// </summary>
    private T? Take<T>(List<T> pool, GameObject? template) where T : Component
    {
        pool.RemoveAll(static t => t.IsDestroyed);
        foreach (var tip in pool)
        {
            if (!tip.GameObject.ActiveSelf)
            {
                return tip;
            }
        }

        if (template == null || _parentTrans == null || _parentTrans.IsDestroyed)
        {
            return null;
        }

        var created = GameObject.Instantiate(template, _parentTrans).GetComponent<T>();
        if (created != null)
        {
            pool.Add(created);
        }

        return created;
    }

    private System.Collections.IEnumerator Load()
    {
        var catalog = AssetCatalog.Current;
        var tip = catalog.LoadAssetAsync<GameObject>(DamageTipAddress);
        yield return tip;
        if (tip.Status != AssetStatus.Succeeded)
        {
            Log.Error($"the damage tip could not be loaded: {tip.ErrorText}");
            yield break;
        }

        // Set before the icons load, so numbers can already appear while those are on their way.
        _damageTipTemplateObj = tip.Result;
        foreach (var name in SpriteLoadList)
        {
            // Icons loaded by an earlier Init are kept.
            if (_spriteDic.ContainsKey(name))
            {
                continue;
            }

            // A missing icon leaves that tip without its icon; the other icons and the dodge tip still load.
            var address = TipSpriteFolder + name + ".png";
            if (!catalog.Contains(address))
            {
                Log.Warning($"the damage tip icon {name} is not in the catalog");
                continue;
            }

            var sprite = catalog.LoadAssetAsync<Sprite>(address);
            yield return sprite;
            if (sprite.Status == AssetStatus.Succeeded && sprite.Result != null)
            {
                _spriteDic[name] = sprite.Result;
            }
        }

        var dodge = catalog.LoadAssetAsync<GameObject>(SkillLightDanceTipAddress);
        yield return dodge;
        if (dodge.Status != AssetStatus.Succeeded)
        {
            Log.Error($"the dodge tip could not be loaded: {dodge.ErrorText}");
            yield break;
        }

        _skillLightDanceTipTemplateObj = dodge.Result;
    }
}
