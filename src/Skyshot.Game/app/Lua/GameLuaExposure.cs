using Skyshot.Game.App.Screens;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// The whitelist of game classes screen scripts may touch, member by member. A class joins it when it is
/// built; nothing else of .NET is reachable from a script.
/// </summary>
public static class GameLuaExposure
{
    public static void Declare(LuaEnv env)
    {
        var expose = env.Expose;
        EngineLuaExposure.Declare(expose);
        DeclareBridge(expose);
        DeclareScreens(expose);
    }

    private static void DeclareBridge(LuaExposure expose)
    {
        expose.Type<LuaEnv>();
        expose.Type<LuaEnvManager>()
            .Call("Init", "LoadLua", "AddressableLoadSprite", "AddressableLoadSceneObject", "AddressableLoadTextAsset")
            .Read("LuaEnv", "ScriptEnv", "AssetBundle", "Instance")
            .Global();
        expose.Type<LuaBehaviour>().ReadWrite("LuaScriptPath");
        expose.Type<LuaCommonView>().Call("GetInstance", "Show", "RefreshView", "Hide").Global();
        expose.Type<LuaButtonClick>().Call("AddBtnClickEvent", "RemoveBtnClickEvent");
    }

    private static void DeclareScreens(LuaExposure expose)
    {
        expose.Type<UIManager>()
            .Read("Instance")
            .Call("ChangeNameViewCloseHandler", "FirstRechargeViewCloseHandler", "SignInViewCloseHandler")
            .Global();
    }
}
