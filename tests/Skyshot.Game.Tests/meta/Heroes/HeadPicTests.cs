/*
 * Checks what a hero's head picture shows for an owned hero, an unowned one and a fixed frame,
 * through the overloads of SetData. Build assembles the component by hand, and the tests then read
 * its texts, colours and decorations directly.
 */
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Tests.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Heroes;

public sealed class HeadPicTests
{
    [Fact]
    public void An_owned_head_shows_its_level_in_the_rarity_colours_and_follows_the_language()
    {
        using var world = new RosterWorld();
        SystemDataManager.Instance.SystemSaveData!.SwitchLanguage(LanguageEnum.En);
        var hero = world.Own(1);
        hero.Level = 3;
        var head = Build();

        // A null label makes the plate show the hero's level; a given text, as with "Lead" below,
        // replaces it.
        head.SetData(hero, null);
        Assert.Equal("Lv.3", head.LevelTxt!.Value);
        Assert.True(head.LevelBgImg!.GameObject.ActiveSelf);
        Assert.Equal(HeadPic.LevelBgColorArray[0], head.LevelBgImg.Color);
        Assert.Equal(HeadPic.LevelTxtColorArray[0], head.LevelTxt.Color);
        Assert.False(head.HeadImg!.Grayscale);

        // No SetData call follows the switch, so the head must rewrite its level text by itself.
        SystemDataManager.Instance.SystemSaveData.SwitchLanguage(LanguageEnum.Cn);
        Assert.Equal(LanguageStrManager.GetStrByKey(HeadPic.HeroLevelKey, "3"), head.LevelTxt.Value);
        SystemDataManager.Instance.SystemSaveData.SwitchLanguage(LanguageEnum.En);

        head.SetData(hero, "Lead");
        Assert.Equal("Lead", head.LevelTxt.Value);

        // With this flag set, the same level 3 hero is shown as level 8, five above its own.
        head.isInActive = true;
        head.SetData(hero, null);
        Assert.Equal("Lv.8", head.LevelTxt.Value);
    }

    [Fact]
    public void A_head_not_owned_is_grey_without_a_level_plate_and_a_fixed_frame_head_has_no_text()
    {
        using var world = new RosterWorld();
        var legendary = world.Roster.GetRoleConfigData(41)!;
        // Guards the test's premise: the decoration checks below mean something only if hero 41
        // has rarity 4.
        Assert.Equal(4, legendary.Rare);
        var head = Build();

        head.SetData(legendary, true);
        Assert.True(head.HeadImg!.Grayscale);
        Assert.False(head.LevelBgImg!.GameObject.ActiveSelf);
        Assert.Equal(legendary.RareStr, head.LevelTxt!.Value);
        Assert.True(head.LegendaryDecoration!.ActiveSelf);
        Assert.False(head.EpicDecoration!.ActiveSelf);

        // Here the second argument chooses the frame in place of the hero's own rarity: 3 lights
        // the epic decoration although the hero is of rarity 4. No level is known, so the text
        // stays empty.
        head.SetData(41, 3);
        Assert.False(head.HeadImg.Grayscale);
        Assert.Equal(string.Empty, head.LevelTxt.Value);
        Assert.False(head.LegendaryDecoration.ActiveSelf);
        Assert.True(head.EpicDecoration.ActiveSelf);
        Assert.Equal(41, head.HeroId);
    }

    private static HeadPic Build()
    {
        // The engine is created for the effect of its construction and not kept; it comes before
        // the first UI object is made.
        _ = new Engine();
        var root = UiObject.Create("HeadPic", null);
        var head = root.Add<HeadPic>();
        // No prefab fills these references here, so each part the tests read has to be attached by
        // hand before SetData runs.
        head.RareBgImg = UiObject.Create("Bg", root).Add<Image>();
        head.HeadImg = UiObject.Create("Head", root).Add<Image>();
        head.LevelBgImg = UiObject.Create("LevelBg", root).Add<Image>();
        head.LevelTxt = UiObject.Create("Level", root).Add<Text>();
        head.LegendaryDecoration = UiObject.Create("Legendary", root).GameObject;
        head.EpicDecoration = UiObject.Create("Epic", root).GameObject;
        head.AttackIcon = UiObject.Create("Attack", root).GameObject;
        head.DefenceIcon = UiObject.Create("Defence", root).GameObject;
        return head;
    }
}
