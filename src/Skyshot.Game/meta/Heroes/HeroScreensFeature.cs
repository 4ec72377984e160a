/*
 * Declares, through one callback handed to the feature builder, which C# types the hero scripts
 * can use and which members of each they can call, read or write. Types ending in Global are also
 * registered as globals. Members are named by strings, so a rename in C# compiles without touching
 * these lists and has to be repeated here by hand.
 */
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core.Features;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>The hero screens: what the main screen, the hero page and the hero and player screens offer their scripts.</summary>
public sealed class HeroScreensFeature : IGameFeature
{
    /// <summary>The Lua name of <see cref="HeroLevelUpView"/>: the script module itself is called "HeroLevelUpView".</summary>
    public const string HeroLevelUpHostName = "HeroLevelUpHost";

    public void Declare(GameFeatureBuilder feature) => feature.Lua(DeclareLua);

    private static void DeclareLua(LuaExposure expose)
    {
        expose.Type<MainView>()
            .Call("Show", "Hide", "OnClickBottomBtn", "DragEndHandler", "JumpToPage", "SwitchToBuyMonthCard", "SwitchToBuyGold",
                "SwitchToBuyDiamond", "RefreshHeroTag", "OnLanguageChange", "AudioChange")
            .Read("Instance", "CurPage")
            .Global();
        expose.Type<HeroListView>()
            .Call("InitList", "RefreshFightToggle", "RefreshFightList", "RefreshRewardView", "OnClickFightToggle", "RefreshListView",
                "RefreshHasGotListView", "RefreshHasGotViewByDataChange", "RefreshViewByNewHeroGot")
            .Read("Instance")
            .Global();
        // HeroLevelUpView is a static class, which C# does not allow as a type argument, so it is
        // passed with typeof.
        expose.Type(typeof(HeroLevelUpView)).Call("Show", "LevelUp", "CreatePreview").Read("RoleData").Global(HeroLevelUpHostName);
        expose.Type<HeadPic>().Call("SetData", "RefreshView").ReadWrite("isInActive");
        expose.Type<LevelUpCelebration>().Call("Play");
        expose.Type<CurrencyView>().Call("RefreshInfoView", "RefreshHeadPic").Read("Instance").Global();
        expose.Type<SkillConfigData>().AllFields();
    }
}
