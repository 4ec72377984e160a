/*
 * Shows battle numbers and dodge notices by reusing tip objects instead of creating one per hit.
 * Init must run first: it stores the parent and starts the Load coroutine, which fills in the two
 * templates and the icon dictionary over time. Each show call raises its event, then asks Take for
 * an idle tip, places it and shows it. A tip returns to its pool simply by going inactive, which
 * it does itself once its fade ends or which HideAll forces.
 */
using System.Numerics;
using Skyshot.Game.Battle.Roles;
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
    /// These must match what DamageTipDigits.IconName returns, since DamageTip.Show looks its icon
    /// up by that string; "999" is the one-kill icon.
    /// </summary>
    private static readonly string[] SpriteLoadList = ["1", "2", "3", "4", "5", "6", "7", "999"];

    private readonly List<DamageTip> _damageTipList = [];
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
    /// Null until Load has stored the icon, in which case the tip shows its number alone.
    /// </summary>
    public Sprite? GetSpriteByType(string tipType) => _spriteDic.GetValueOrDefault(tipType);

    public void ShowDamageTip(Vector2 pos, DamageTipType damageTipType, int num)
    {
        // Raised before Take, so listeners still hear of hits while the template is loading and no
        // tip can appear.
        TipShown?.Invoke(damageTipType, num);
        if (Take(_damageTipList, _damageTipTemplateObj) is { } tip)
        {
            // The position goes in first because Show at once computes the screen position from
            // it.
            tip.Place(pos);
            tip.Show(damageTipType, num);
        }
    }

    public void ShowSkillLightDanceTip(Vector2 pos)
    {
        DodgeShown?.Invoke();
        if (Take(_skillLightDanceTipList, _skillLightDanceTipTemplateObj) is { } tip)
        {
            tip.Place(pos);
            tip.Show();
        }
    }

    /// <summary>Hides every tip (a battle ends).</summary>
    public void HideAll()
    {
        foreach (var tip in _damageTipList)
        {
            // Destroyed tips stay listed until the next Take, so they may still be met here.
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

    private T? Take<T>(List<T> pool, GameObject? template) where T : Component
    {
        // Purging first keeps the loop below from touching the GameObject of a destroyed tip.
        pool.RemoveAll(static t => t.IsDestroyed);
        foreach (var tip in pool)
        {
            if (!tip.GameObject.ActiveSelf)
            {
                // The tip is still inactive here, so the caller must show it before the next Take,
                // or the same one is handed out twice.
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

        // Set before the icons load, so early damage tips can appear without one.
        _damageTipTemplateObj = tip.Result;
        foreach (var name in SpriteLoadList)
        {
            // Icons kept from an earlier Init are not loaded again.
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

        // Loaded last, so dodge tips appear only after the icon loop is done.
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
