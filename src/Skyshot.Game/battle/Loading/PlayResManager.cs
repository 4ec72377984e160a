/*
 * A coroutine walks through screens, battlefield, floor piece, pickups and heroes one after
 * another and fills dictionaries that the getters later read without waiting. Each asset request
 * passes through Join, which shares one handle per address in _inFlight; the coroutine that waited
 * for it takes the entry out afterwards. Fill stores single templates under a key, while the hero
 * loop gathers skill and weapon effects itself. The first required failure is remembered while the
 * rest goes on loading, and the end of the coroutine picks one of the two callbacks.
 * LoadResEnterGame has to finish before the getters can be relied on.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Game.Battle.Hud;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Battle.Skills.Kinds;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Battle.Loading;

/// <summary>
/// Loads what a battle instantiates (in-battle screens, battlefield, floor piece, pickups, hero templates
/// and their skill effects) and keeps it for the rest of the run. Two loads may overlap (the next PvE
/// level's preload and a new start): a key already being loaded is waited for, never loaded twice.
/// A required template that fails to load fails the whole load: the battle is not started half-built.
/// </summary>
public sealed class PlayResManager : Singleton<PlayResManager>
{
    /// <summary>
    /// Log prefix; the address of the first required asset that failed is appended to it.
    /// </summary>
    public const string FailedLog = "战斗资源加载失败：";

    private readonly Dictionary<int, GameObject?> _playerRoleDic = [];
    /// <summary>
    /// A finished entry may be an empty list: it records that the effects were looked for, so they
    /// are not requested again.
    /// </summary>
    private readonly Dictionary<int, List<GameObject>> _skillEffectDic = [];
    private readonly Dictionary<int, GameObject> _skillEffectWeaponDic = [];
    private readonly Dictionary<int, GameObject> _PickUpEffectWeaponDic = [];
    private readonly Dictionary<int, GameObject?> _floorDic = [];
    private readonly Dictionary<int, GameObject?> _bgDic = [];
    private readonly Dictionary<int, GameObject?> _pickUpDic = [];
    private readonly Dictionary<int, GameObject?> _pickUpBuf = [];
    /// <summary>
    /// Handles by address, added in Join and removed after the wait whether the load succeeded or
    /// not, so a failed address can be requested afresh by a later call.
    /// </summary>
    private readonly Dictionary<string, AssetHandle<GameObject>> _inFlight = [];
    private GameObject? Map2Buf;

    /// <summary>Addresses asked for, in order (tests read it).</summary>
    public List<string> Requested { get; } = [];

    /// <summary>
    /// A skill without a registered kind counts as having no effects, so the loading loop makes no
    /// pass for it.
    /// </summary>
    public static int SkillEffectCount(SkillType skill) => SkillKinds.Get(skill)?.EffectCount ?? 0;

    public static bool HasSkillWeaponEffect(SkillType skill) => SkillKinds.Get(skill)?.HasWeaponEffect == true;

    /// <summary>
    /// Loads what is missing for a battle on <paramref name="bgIndex"/> against <paramref name="idList"/>,
    /// then calls <paramref name="callback"/>; on a failed required load calls <paramref name="failed"/> instead.
    /// </summary>
    public System.Collections.IEnumerator LoadResEnterGame(Action? callback, int bgIndex, List<int> idList, bool isActive, Action<string>? failed = null)
    {
        // Lives in this run of the coroutine, so overlapping loads each report their own failure.
        string? failure = null;
        var layers = UIManager.Instance?.ContentParentTransList;
        var screenParent = layers is { Count: > 0 } ? layers[0] : null;
        // The dialog layer is used only when the list reaches index 3, that is with at least four
        // layers; a shorter list puts the dialogs in the same parent as the other screens.
        var dialogParent = layers is { Count: > BattleAddresses.DialogLayer } ? layers[BattleAddresses.DialogLayer] : screenParent;
        // The existence checks are delegates so that each is evaluated when its turn comes, after
        // the waits for the earlier screens, and sees a screen that appeared in the meantime.
        foreach (var (address, exists, dialog) in new (string, Func<bool>, bool)[]
                 {
                     (BattleAddresses.PlayView, static () => PlayView.Instance != null, false),
                     (BattleAddresses.PlayViewPvp, static () => PlayViewPvp.Instance != null, false),
                     (BattleAddresses.PlayViewPve, static () => PlayViewPve.Instance != null, false),
                     (BattleAddresses.PlayViewActive, static () => PlayViewActive.Instance != null, false),
                     (BattleAddresses.PauseViewPve, static () => PauseViewPve.Instance != null, true),
                     (BattleAddresses.PvpTipsView, static () => PvpTipsView.Instance != null, true),
                 })
        {
            if (exists())
            {
                continue;
            }

            var parent = dialog ? dialogParent : screenParent;

            // Screens are instantiated under their parent here, unlike the templates below, which
            // are only loaded and cached.
            var screen = Join(address, () => AssetCatalog.Current.InstantiateAsync(address, parent));
            yield return screen;
            _inFlight.Remove(address);
            if (screen.Status != AssetStatus.Succeeded)
            {
                // Keeps the first failing address; later failures do not replace it, and loading
                // carries on so that the remaining assets are still cached.
                failure ??= address;
            }
        }

        yield return Fill(_bgDic, bgIndex, BattleAddresses.Bg(bgIndex), required: true, f => failure ??= f);
        if (HasPickUp(bgIndex))
        {
            // Optional: an address missing from the catalog or a failed load leaves no entry, and
            // the battle can still start.
            yield return Fill(_pickUpBuf, bgIndex, BattleAddresses.PickUpEffect(bgIndex), required: false, null);
        }

        yield return Fill(_floorDic, bgIndex, BattleAddresses.Floor(bgIndex), required: true, f => failure ??= f);
        if (HasPickUp(bgIndex))
        {
            yield return Fill(_pickUpDic, bgIndex, BattleAddresses.PickUp(bgIndex), required: false, null);
        }

        // Opponents come first, and a hero on both sides is visited once.
        foreach (var id in HeroList(idList, PlayerMgr.Instance.LineUpIds(isActive)))
        {
            // A hero whose template is already cached is passed over together with the effect
            // loading below.
            if (_playerRoleDic.TryGetValue(id, out var known) && known != null)
            {
                continue;
            }

            yield return Fill(_playerRoleDic, id, BattleAddresses.PlayerRole(id), required: true, f => failure ??= f);
            // A hero without configuration gets skill value 0, and the counts below then follow
            // from whatever is registered for that value.
            var skill = RoleDataManager.Instance.GetRoleConfigData(id) is { } config ? (SkillType)config.Skill : 0;
            var count = SkillEffectCount(skill);
            if (!_skillEffectDic.ContainsKey(id))
            {
                var effects = new List<GameObject>();
                // Effect addresses are numbered from 1: hero 12 with a count of 2 asks for
                // SkillEffect12_1 and SkillEffect12_2. One that is missing or fails is left out,
                // so the list can be shorter than the count.
                for (var k = 1; k <= count; k++)
                {
                    var handle = Optional(BattleAddresses.SkillEffect(id, k));
                    if (handle != null)
                    {
                        yield return handle;
                        _inFlight.Remove(BattleAddresses.SkillEffect(id, k));
                        if (handle.Status == AssetStatus.Succeeded && handle.Result != null)
                        {
                            effects.Add(handle.Result);
                        }
                    }
                }

                // An overlapping load may have stored its list during the waits above; TryAdd then
                // keeps that one instead of replacing or throwing.
                _skillEffectDic.TryAdd(id, effects);
            }

            // One shared effect for battlefields other than 0, not tied to the hero being visited;
            // the null check stops later heroes from loading it again.
            if (bgIndex != 0 && Map2Buf == null && Optional(BattleAddresses.SkillEffect(5, 1)) is { } map2)
            {
                yield return map2;
                _inFlight.Remove(BattleAddresses.SkillEffect(5, 1));
                Map2Buf ??= map2.Result;
            }

            if (HasSkillWeaponEffect(skill) && !_skillEffectWeaponDic.ContainsKey(id) && Optional(BattleAddresses.SkillEffectWeapon(id)) is { } weapon)
            {
                yield return weapon;
                _inFlight.Remove(BattleAddresses.SkillEffectWeapon(id));
                if (weapon.Status == AssetStatus.Succeeded && weapon.Result != null)
                {
                    _skillEffectWeaponDic.TryAdd(id, weapon.Result);
                }
            }
        }

        // Checked only after everything has been tried, so exactly one of the two callbacks is
        // invoked, and the success one never with a required asset missing.
        if (failure != null)
        {
            Log.Error(FailedLog + failure);
            failed?.Invoke(failure);
            yield break;
        }

        callback?.Invoke();
    }

    /// <summary>
    /// Null when the hero's template was not loaded.
    /// </summary>
    public GameObject? GetPlayerRoleObj(int id) => _playerRoleDic.GetValueOrDefault(id);

    public List<GameObject>? GetSkillEffectObj(SkillType skill) => _skillEffectDic.GetValueOrDefault((int)skill);

    public GameObject? GetSkillEffectWeaponObj(SkillType skill) => _skillEffectWeaponDic.GetValueOrDefault((int)skill);

    public GameObject? GetPickUpEffectWeaponObj(int bgIndex) => _PickUpEffectWeaponDic.GetValueOrDefault(bgIndex);

    /// <summary>
    /// Reads the optional pickup effect of a battlefield, so null is a normal answer even after a
    /// successful load.
    /// </summary>
    public GameObject? GetPickEffectObj(int bgIndex) => _pickUpBuf.GetValueOrDefault(bgIndex);

    public GameObject? GetFloorObj(int id) => _floorDic.GetValueOrDefault(id);

    public GameObject? GetBgObj(int id) => _bgDic.GetValueOrDefault(id);

    /// <summary>
    /// Null for battlefields without a pickup, as well as when the optional load brought nothing.
    /// </summary>
    public GameObject? GetPickUpObj(int id) => _pickUpDic.GetValueOrDefault(id);

    public GameObject? GetMap2EffectObj() => Map2Buf;

    /// <summary>The opponent's distinct ids, then the player's that are not among them, in order of first appearance.</summary>
    public static List<int> HeroList(IEnumerable<int> opponentIds, IEnumerable<int> playerIds)
    {
        // Opponents 3, 5, 3 and players 5, 8 give 3, 5, 8.
        var list = new List<int>();
        foreach (var id in opponentIds.Concat(playerIds))
        {
            if (!list.Contains(id))
            {
                list.Add(id);
            }
        }

        return list;
    }

    /// <summary>
    /// Battlefields outside this set, such as 0 and 6, skip both pickup loads. A new battlefield
    /// with a pickup has to be added here, or its assets are never requested.
    /// </summary>
    private static bool HasPickUp(int bgIndex) => bgIndex is 1 or 2 or 3 or 4 or 5 or 7;

    private AssetHandle<GameObject>? Optional(string address)
    {
        // Asking the catalog first turns an absent address into null, so callers can skip it
        // without starting a load bound to fail.
        if (!AssetCatalog.Current.Contains(address))
        {
            return null;
        }

        return Join(address, () => AssetCatalog.Current.LoadAssetAsync<GameObject>(address));
    }

    /// <summary>The load of <paramref name="address"/> already under way, or a new one.</summary>
    private AssetHandle<GameObject> Join(string address, Func<AssetHandle<GameObject>> start)
    {
        // The start delegate runs only when no handle is waiting under the address, so Requested
        // lists loads really started, not the joined ones.
        if (!_inFlight.TryGetValue(address, out var handle))
        {
            Requested.Add(address);
            handle = start();
            _inFlight[address] = handle;
        }

        return handle;
    }

    /// <summary>Loads <paramref name="address"/> into <paramref name="cache"/> under <paramref name="key"/>, joining a load of the same address already under way.</summary>
    private System.Collections.IEnumerator Fill(Dictionary<int, GameObject?> cache, int key, string address, bool required, Action<string>? fail)
    {
        // A key holding null does not count as cached and is loaded again.
        if (cache.TryGetValue(key, out var cached) && cached != null)
        {
            yield break;
        }

        // A required address skips this check, so its absence surfaces as a failed load and not as
        // a silent gap.
        if (!required && !AssetCatalog.Current.Contains(address))
        {
            yield break;
        }

        var handle = Join(address, () => AssetCatalog.Current.LoadAssetAsync<GameObject>(address));
        yield return handle;
        _inFlight.Remove(address);
        if (handle.Status == AssetStatus.Succeeded && handle.Result != null)
        {
            cache[key] = handle.Result;
        }
        else if (required)
        {
            // Reported through a delegate because an iterator can neither return a value to its
            // caller nor take a ref or out parameter.
            fail?.Invoke(address);
        }
    }
}
