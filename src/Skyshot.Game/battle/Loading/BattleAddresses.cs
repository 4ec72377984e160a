using Skyshot.Game.App.Screens;

namespace Skyshot.Game.Battle.Loading;

/// <summary>The catalog addresses of everything a battle instantiates.</summary>
public static class BattleAddresses
{
    public const string PlayView = "Assets/AssetBundle/Prefabs/UI/PlayView/PlayView.prefab";
    public const string PlayViewPvp = "Assets/AssetBundle/Prefabs/UI/PlayView/PlayViewPvp.prefab";
    public const string PlayViewPve = "Assets/AssetBundle/Prefabs/UI/PlayView/PlayViewPve.prefab";
    public const string PlayViewActive = "Assets/AssetBundle/Prefabs/UI/PlayView/PlayViewActive.prefab";
    /// <summary>The pause and surrender screens sit over the HUD, among the screens the screen manager builds in the background.</summary>
    public static readonly string PvpTipsView = App.Screens.ScreenAddresses.Ui(ScreenNames.PvpTipsView);
    public static readonly string PauseViewPve = App.Screens.ScreenAddresses.Ui(ScreenNames.PauseViewPve);
    public const int DialogLayer = 3;
    public const string AimLinePlayer = "Assets/AssetBundle/Prefabs/Other/AimLinePlayer.prefab";

    public static string Bg(int index) => "Assets/AssetBundle/Prefabs/Bg/Bg" + index + ".prefab";

    public static string Floor(int index) => "Assets/AssetBundle/Prefabs/Floor/Floor" + index + ".prefab";

    public static string PickUp(int index) => "Assets/AssetBundle/Prefabs/PickUp/Pickup" + index + ".prefab";

    public static string PickUpEffect(int index) => "Assets/Prefabs/Pickup/Pickup" + index + "/Pickup" + index + "_vfx_player.prefab";

    public static string PlayerRole(int id) => "Assets/AssetBundle/Prefabs/Player/PlayerRole" + id + ".prefab";

    public static string SkillEffect(int id, int k) => "Assets/AssetBundle/Prefabs/SkillEffect/SkillEffect" + id + "_" + k + ".prefab";

    public static string SkillEffectWeapon(int id) => "Assets/AssetBundle/Prefabs/SkillEffectWeapon/SkillEffectWeapon" + id + ".prefab";

    /// <summary>The weapon template of a hero (its style and colours come from the hero).</summary>
    public static string Weapon(int id) => "Assets/AssetBundle/Prefabs/Weapon/Weapon" + id + ".prefab";
}
