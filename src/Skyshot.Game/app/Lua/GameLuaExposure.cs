/*
 * Fills the whitelist of a new Lua state, passing the one exposure object from env.Expose through
 * every step: engine types, bridge, player data, data managers, the features' own declarations and
 * screens. Call and Read pass their names straight on, while CallExisting and ReadExisting first
 * look them up by reflection and drop those the type lacks. A misspelt name in the latter two is
 * therefore skipped silently.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Features;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Core.WordFilter;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// The whitelist of game classes screen scripts may touch, member by member. A class joins it when it is
/// built (a feature's classes through its declaration); nothing else of .NET is reachable from a script.
/// </summary>
public static class GameLuaExposure
{
    /// <summary>
    /// LuaEnvManager.Awake calls this right after creating the state, before Init requires the
    /// entry module, so the whitelist is in place when that module runs.
    /// </summary>
    public static void Declare(LuaEnv env)
    {
        var expose = env.Expose;
        EngineLuaExposure.Declare(expose);
        DeclareBridge(expose);
        DeclarePlayerData(expose);
        DeclareDataManagers(expose);
        GameFeatures.Declared.DeclareLua(expose);
        DeclareScreens(expose);
    }

    private static void DeclareBridge(LuaExposure expose)
    {
        // No member is named for LuaEnv, although scripts can read a value of this type from
        // LuaEnvManager.LuaEnv.
        expose.Type<LuaEnv>();
        expose.Type<LuaEnvManager>()
            .Call("Init", "LoadLua", "AddressableLoadSprite", "AddressableLoadSceneObject", "AddressableLoadTextAsset")
            .Read("LuaEnv", "AssetBundle", "Instance")
            .Global();
        expose.Type<LuaBehaviour>().ReadWrite("LuaScriptPath");
        // GetInstance returns null for a name that is not registered or whose view is destroyed,
        // so scripts must check before calling Show.
        expose.Type<LuaCommonView>().Call("GetInstance", "Show", "RefreshView", "Hide").Global();
        expose.Type<LuaButtonClick>().Call("AddBtnClickEvent", "RemoveBtnClickEvent");
    }

    private static void DeclarePlayerData(LuaExposure expose)
    {
        // AllFields makes fields writable unless the type's name ends in "ConfigData"; none of the
        // player types here do, so their non-readonly public fields can be written and their
        // public properties only read.
        expose.Type<PlayerSaveData>().AllFields();
        expose.Type<PlayerCurrencyData>().AllFields().CallExisting("ChangeGold", "ChangeDiamond", "ChangeMoney", "GetReward");
        expose.Type<PlayerInfoData>().AllFields().CallExisting("AddExp", "ReduceExp", "ChangeName", "ChangeHeadPic");
        // ReadExisting also finds static and readonly members, which AllFields passes over.
        expose.Type<PlayerPveData>().AllFields()
            .CallExisting("ChangeRestCount", "ChangeKeyCount", "ChangeMaxLevel")
            .ReadExisting("NeedKeyCount");
        expose.Type<PlayerPvpData>().AllFields().CallExisting("ChangeExtraBuff", "ResetWinRate", "AddScore", "ReduceScore");
        expose.Type<PlayerActiveData>().AllFields().CallExisting("RefreshActiveData", "GetWinCountReward", "GetCanGetRewardStage", "IsHasCanGetReward");
        expose.Type<DateTime>().Read("Year", "Month", "Day", "Hour", "Minute", "Second").Call("ToString");
    }

    private static void DeclareDataManagers(LuaExposure expose)
    {
        // PlayerSaveData is read-only here: scripts may change fields inside the save data but
        // cannot put another object in its place.
        expose.Type<DataManager>()
            .CallExisting("Init", "FCMRewardCheck", "PvpSuccess", "PvpFail", "BuyFirstRecharge", "FrameUpdate", "FCMCheck", "SaveData")
            .Read("PlayerSaveData", "Instance")
            .ReadWrite("age", "needFmc", "count")
            .Global();
        expose.Type(typeof(SystemConfigDataManager)).Call("Init", "GetValueByKey").Global();
        expose.Type<LanguageStrManager>().Call("Init", "GetStrByKey").Read("Instance", "CurrentLanguage").Global();
        expose.Enum<LanguageEnum>();
        expose.Type<AudioDataManager>()
            .Call("Init", "ButtonOnClick", "BuyOnClick", "HeadShotClip", "HeroLeverUp", "BgEffect", "BgSoundStop")
            .Read("Instance", "UIAudioSource1", "UIAudioSource2", "UIAudioSource3", "UIAudioSource4", "UIAudioSource5", "UIAudioSource6",
                "BgSource", "ButtonClip", "BuyClip", "HeadShot", "HeroLeverUpClip", "BgSourceList")
            .Global();
        // Unlike the int and string lists, this one does not ask for a writable indexer and names
        // no Add, Remove or Clear.
        expose.Type<List<Skyshot.Platform.Audio.AudioClip?>>().Indexer().Enumerable().Read("Count");
        expose.Type<SensitiveTool>().Read("Instance", "isSensi").Global();
    }

    private static void DeclareScreens(LuaExposure expose)
    {
        expose.Type<UIManager>()
            .Read("Instance")
            .Call("ChangeNameViewCloseHandler", "FirstRechargeViewCloseHandler", "SignInViewCloseHandler", "IsChainWaitingFor")
            .Global();
        expose.Type<PromptView>().Call("Show", "ShowText").Read("Instance", "CanvasGroup", "BgTrans", "Txt").Global();
        expose.Type<MaterialManager>().Call("GetImageGray").Read("Instance").Global();
        expose.Type<ImageMaterial>().Read("Name", "Grayscale").Call("ApplyTo");
        expose.Type(typeof(ScreenMotion)).Call("PopIn", "FadeIn").Global();
    }
}
