/*
 * Plays the hero page on a game started in a temporary folder, checking the list, the line-up drag
 * and the level-up card against both the live views and the saved roster. Tests begin with
 * StartOnHeroPage, which returns once the needed views exist. They then change data through the
 * managers or queue pointer input, and run frames so that the views can react before the checks.
 * Contrast serves the last test, which measures how readable a name's colour is.
 */
using Skyshot.Platform.Tests.Storage;
using System.Numerics;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Game.Meta.Roster;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;
using static Skyshot.Game.Tests.App.PointerTaps;

namespace Skyshot.Game.Tests.Heroes;

/// <summary>The hero page of the whole game in the headless host, played through the real pointer.</summary>
public sealed class HeroPageTests : IDisposable
{
    /// <summary>
    /// The run is a using local of the test method, so it ends before xUnit calls Dispose and the
    /// folder goes.
    /// </summary>
    private readonly TempFolder _temp = new();

    private string _folder => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_list_shows_owned_heroes_by_rarity_level_and_id_above_the_heroes_not_owned()
    {
        using var run = StartOnHeroPage();
        var roster = RoleDataManager.Instance;
        // Adds heroes outside the starting roster, and the next line raises hero 2 above its
        // level, so that rarity and level both have something to sort.
        roster.AddRoleListData([41, 20], [1, 1]);
        roster.GetRoleData(2)!.Level = 4;
        // The level was written straight to the data, so the list is told to sort and lay out its
        // cells again.
        HeroListView.Instance!.RefreshHasGotListView();
        run.Frame();

        var list = HeroListView.Instance;
        var owned = list.HasGotCells.Select(c => c.RoleData!.Id).ToList();
        var expected = roster.RoleSaveData.RoleDataDic.Values
            .OrderByDescending(r => r.ConfigData!.Rare).ThenByDescending(r => r.Level).ThenBy(r => r.Id).Select(r => r.Id).ToList();
        Assert.Equal(expected, owned);
        // Pins the order to a known hero, since the expected list is built from the same roster
        // data as the view.
        Assert.Equal(41, owned[0]);
        // Owned and not-owned cells together must account for the whole hero table, with no hero
        // missing or shown twice.
        Assert.Equal(roster.ConfigDic.Count - owned.Count, list.NoGotCells.Count);
        Assert.Equal(roster.GetNoGotRoleList().Select(c => c.Id), list.NoGotCells.Select(c => c.ConfigData!.Id));
        for (var i = 0; i < list.HasGotCells.Count; i++)
        {
            Assert.Equal(HeroListLayout.OwnedCellPos(i), ((RectTransform)list.HasGotCells[i].Transform).AnchoredPosition);
        }

        // The not-owned block starts below the owned rows, so its first position depends on how
        // many heroes are owned.
        Assert.Equal(HeroListLayout.NoGotCellPos(0, owned.Count), ((RectTransform)list.NoGotCells[0].Transform).AnchoredPosition);
        Assert.Equal(HeroListLayout.ContentHeight(owned.Count, list.NoGotCells.Count), list.ListContent!.Size.Y);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_granted_new_hero_moves_from_the_not_owned_block_to_the_owned_block_without_a_rebuild()
    {
        using var run = StartOnHeroPage();
        var list = HeroListView.Instance!;
        // Copies are taken because the view changes its own lists when the hero arrives.
        var ownedBefore = list.HasGotCells.ToList();
        var noGotBefore = list.NoGotCells.ToList();
        var leaving = noGotBefore.Single(c => c.ConfigData!.Id == 41);

        RoleDataManager.Instance.AddRoleData(41, 3);
        run.Frame();

        Assert.True(leaving.IsDestroyed);
        // Cells are compared as objects and in order, so a rebuild with new cells for the same
        // heroes would fail here.
        Assert.Equal(noGotBefore.Where(c => c != leaving), list.NoGotCells);
        var added = list.HasGotCells.Except(ownedBefore).Single();
        Assert.Equal(41, added.RoleData!.Id);
        Assert.All(ownedBefore, cell => Assert.Contains(cell, list.HasGotCells));
        // Three pieces were granted and one went into owning the hero, which leaves 2 to show over
        // the need.
        Assert.Equal("2/" + added.RoleData.LevelUpNeedCount, added.PieceTxt!.Value);
        Assert.Equal(HeroListLayout.NoGotCellPos(0, list.HasGotCells.Count), ((RectTransform)list.NoGotCells[0].Transform).AnchoredPosition);
    }

    [Fact]
    public void Rarity_decorations_go_while_a_cell_is_scrolled_out_of_the_visible_band_and_come_back()
    {
        using var run = StartOnHeroPage();
        // Hero 41 sorts to the front, so its cell is the first owned one and carries the legendary
        // decoration.
        RoleDataManager.Instance.AddRoleData(41, 1);
        run.Frame();
        var list = HeroListView.Instance!;
        var legendary = list.HasGotCells[0].HeadPic!;
        Assert.Equal(41, legendary.HeroId);
        Assert.True(legendary.LegendaryDecoration!.ActiveSelf);

        var unit = list.ListContent!.Parent!.GameObject.GetComponent<Skyshot.Game.App.Paging.MainViewScrollRectUnit>()!;
        unit.SetPos(new Vector2(0f, 300f));
        run.Frame();
        // Makes sure the scroll really carried the head past the band's top edge; otherwise the
        // hidden decoration below would prove nothing. The division by 100 brings the position to
        // the unit of DecorationBandTop.
        Assert.True(legendary.Transform.Position.Y / 100f >= HeroListView.DecorationBandTop);
        Assert.False(legendary.LegendaryDecoration.ActiveSelf);

        unit.SetPos(Vector2.Zero);
        run.Frame();
        Assert.True(legendary.LegendaryDecoration.ActiveSelf);
    }

    [Fact]
    public void Holding_a_head_and_dropping_it_on_a_position_swaps_the_saved_line_up()
    {
        using var run = StartOnHeroPage();
        HeroView.Instance!.ShowTab(HeroView.LineUpTab);
        run.Frame();
        var list = HeroListView.Instance!;
        var from = Centre(list.HasGotCells.Single(c => c.RoleData!.Id == 1).HeadPic!.Transform);
        // Index 2 is the third position. Hero 1 stands at index 1, so the drop turns 3, 1, 30, 31,
        // 2 into 3, 30, 1, 31, 2.
        var to = Centre(list.FightCellList[2].Transform);

        var input = InputSystem.For(run.Engine);
        input.QueuePointerDown(from);
        // Holding still for ten frames is what starts the drag; the pointer has not moved yet.
        Frames(run, 10);
        Assert.True(list.IsDragging);
        Assert.True(list.FightCellList[1].Highlight!.ActiveSelf);
        // Moves in eight steps with a frame after each, so the list follows a path instead of one
        // jump; at i = 8 the pointer is exactly on the target.
        for (var i = 1; i <= 8; i++)
        {
            input.QueuePointerMove(Vector2.Lerp(from, to, i / 8f));
            run.Frame();
        }

        input.QueuePointerUp(to);
        Frames(run, 2);

        Assert.False(list.IsDragging);
        Assert.Equal([3, 30, 1, 31, 2], RoleDataManager.Instance.RoleSaveData.AttackerData.FightIdList);
        // Loads the roster from storage, which shows that the drop itself saved the line-up.
        var saved = SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName);
        Assert.Equal([3, 30, 1, 31, 2], saved.AttackerData.FightIdList);
        Assert.Equal(1, list.FightCellList[2].RoleData!.Id);
        Assert.All(list.FightCellList, c => Assert.False(c.Highlight!.ActiveSelf));

        // Team 2 was not edited: its toggle shows it, and team 1 keeps the swap.
        Tap(run, input, Centre(list.FightToggleList[1].Transform));
        // AttackerIndex counts teams from 1 while the toggle list counts from 0, so toggle 1
        // selects team 2.
        Assert.Equal(2, RoleDataManager.Instance.RoleSaveData.AttackerIndex);
        Assert.Equal([false, true, false], list.FightToggleList.Select(t => t.IsOn));
        Assert.Equal([3, 1, 30, 31, 2], list.FightCellList.Select(c => c.RoleData!.Id));
        Assert.Equal(2, SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName).AttackerIndex);
        // A second tap on the selected toggle must leave it on, so that one team stays selected.
        Tap(run, input, Centre(list.FightToggleList[1].Transform));
        Assert.Equal([false, true, false], list.FightToggleList.Select(t => t.IsOn));
    }

    [Fact]
    public void A_level_up_through_the_screen_spends_pieces_and_gold_and_a_refusal_changes_nothing()
    {
        using var run = StartOnHeroPage();
        var roster = RoleDataManager.Instance;
        var hero = roster.GetRoleData(1)!;
        hero.Count = 3;
        var currency = DataManager.Instance.PlayerSaveData.CurrencyData;
        currency.Gold = 1000;
        // Need and price are read before the tap because the need follows the level and would
        // differ afterwards.
        var need = hero.LevelUpNeedCount;
        var price = hero.LevelUpNeedGold;

        var input = InputSystem.For(run.Engine);
        var cell = HeroListView.Instance!.HasGotCells.Single(c => c.RoleData!.Id == 1);
        Tap(run, input, Centre(cell.HeadPic!.Transform));
        var view = LuaCommonView.GetInstance(ScreenNames.HeroLevelUpView)!;
        Assert.True(view.GameObject.ActiveSelf);
        // Gives the card time to open before the button's centre is measured and tapped.
        Frames(run, 20);
        var button = view.Transform.FindDeep("LevelUpButton")!;
        Tap(run, input, Centre(button));

        Assert.Equal(2, hero.Level);
        Assert.Equal(3 - need, hero.Count);
        Assert.Equal(1000 - price, currency.Gold);
        Assert.Equal(2, SaveDataManager.LoadData<RoleSaveData>(RoleDataManager.FileName).RoleDataDic[1].Level);

        // Fifty pieces are plenty, so the missing gold is the one reason left for the refusal.
        currency.Gold = 0;
        hero.Count = 50;
        Frames(run, 90);
        Tap(run, input, Centre(button));

        Assert.Equal(2, hero.Level);
        Assert.Equal(50, hero.Count);
        Assert.Equal(0, currency.Gold);
        // The refusal has to tell the player why, with the gold-short text in the current
        // language.
        Assert.Equal(LanguageStrManager.GetStrByKey(RoleDataManager.GoldShortTipKey, string.Empty), PromptView.Instance!.Txt!.Value);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_common_heros_name_reads_clearly_on_the_light_level_up_card()
    {
        using var run = StartOnHeroPage();
        var input = InputSystem.For(run.Engine);
        var cell = HeroListView.Instance!.HasGotCells.First(c => c.RoleData!.ConfigData!.Rare == 1);
        Tap(run, input, Centre(cell.HeadPic!.Transform));
        Frames(run, 20);
        var view = LuaCommonView.GetInstance(ScreenNames.HeroLevelUpView)!;
        var name = view.Transform.FindDeep("NameTxt")!.GameObject.GetComponentInChildren<Skyshot.Platform.UI.Text>()!.Value;

        // The colour is part of the name's rich text, as a six-digit hex tag; a name without one
        // fails on the next check instead of yielding an empty colour.
        var match = System.Text.RegularExpressions.Regex.Match(name, "<color=#([0-9A-Fa-f]{6})>");
        Assert.True(match.Success, name);
        // At least 4.5 : 1 against the card's lightest colour (WCAG's bar for body text).
        Assert.True(Contrast(Color.FromHex("#" + match.Groups[1].Value), Color.White) >= 4.5f, name);
    }

    /// <summary>
    /// Contrast ratio of two colours as WCAG defines it, from their relative luminance. Taking the
    /// larger value first makes the argument order irrelevant: equal colours give 1, black and
    /// white give 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        // Turns an sRGB channel from 0 to 1 into linear light, with a straight segment for very
        // dark values.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => (0.2126f * Channel(c.R)) + (0.7152f * Channel(c.G)) + (0.0722f * Channel(c.B));
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>A named player at home, the main screen turned to the hero page and every screen loaded.</summary>
    private GameRun StartOnHeroPage()
    {
        var run = HomeRun.Start(_folder);
        // The views appear some frames after the start, and the tests use both without a null
        // check, so the page is opened only once they exist.
        run.RunUntil(() => HeroListView.Instance != null && LuaCommonView.GetInstance(ScreenNames.HeroLevelUpView) != null);
        MainView.Instance!.JumpToPage(MainView.HeroPage);
        Frames(run, 2);
        return run;
    }
}
