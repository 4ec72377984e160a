/*
 * Measures the award card's layout in a running game, first for a chest award with heroes and then
 * for a lone gold amount. The test shows each award, lets frames pass so the layout settles, and
 * turns the parts' corners into world rectangles. Inside and Shrunk then decide containment and
 * overlap, each with a half-unit tolerance. The chest card has to be measured first, because its
 * size is the yardstick for the smaller one.
 */
using Skyshot.Game.App.Screens;
using System.Numerics;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Economy.Awards;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Meta.Economy.Screens;

/// <summary>The award card as the player sees it: whatever an award holds, its parts stand inside the card and clear of each other.</summary>
public sealed class AwardCardLayoutTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_card_fits_a_chest_with_heroes_and_shrinks_to_a_lone_currency_and_the_buttons_never_overlap()
    {
        using var run = HomeRun.Start(_temp.Path);
        var taps = new ScreenTaps(run);
        // The award view does not exist at once after the start, so the run goes on until it is
        // registered.
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.GetAwardView) != null);
        taps.Frames(2);
        var view = ScreenTaps.View(ScreenNames.GetAwardView).Transform;
        // Looks the part up and measures it at each call, so the same name gives the new rectangle
        // after the card changes.
        Rect Part(string name) => WorldRect((RectTransform)view.FindDeep(name)!);
        bool Shown(string name) => view.FindDeep(name)!.GameObject.ActiveInHierarchy;

        ShopChestDataManager.Instance.OpenChestGetAward((int)ChestEnum.Senior, true);
        taps.PlayOutChestMoment();
        taps.Frames(30);
        Assert.True(Shown("ChestObj") && Shown("HeroList") && Shown("DoubleButton"));
        var card = Part("Panel");
        // Tries the names Hero1 to Hero8 and keeps the visible ones, since the number of heroes
        // depends on the award.
        var heroes = Enumerable.Range(1, 8).Select(i => "Hero" + i).Where(Shown).ToArray();
        // Hidden parts are left out, as their rectangles say nothing about what the player sees.
        var parts = new[] { "ChestObj", "LegendObj", "GoldObj", "DiamondObj", "OkButton", "DoubleButton" }.Where(Shown).Concat(heroes).ToArray();
        Assert.NotEmpty(heroes);
        Assert.All(parts, name => Assert.True(Inside(Part(name), card), $"{name} lies inside the card"));
        // Skip(i + 1) pairs each part only with later ones, so no part meets itself and no pair is
        // tested twice: 4 parts give 3 + 2 + 1 = 6 pairs.
        foreach (var (first, second) in parts.SelectMany((a, i) => parts.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.False(Shrunk(Part(first)).Overlaps(Shrunk(Part(second))), $"{first} and {second} stand clear of each other");
        }

        // Saved before the next award resizes the panel.
        var fullHeight = card.Height;

        taps.Tap(ScreenNames.GetAwardView, "OkButton");
        GetAwardView.ShowCurrency(100, 0);
        taps.Frames(30);
        Assert.False(Shown("ChestObj") || Shown("HeroList") || Shown("DoubleButton"));
        Assert.True(Part("Panel").Height < fullHeight, "the card shrinks to what it holds");
        // Narrow means under 80% of the chest card's width, so a card 500 wide would have to
        // shrink below 400.
        Assert.True(Part("Panel").Width < card.Width * 0.8f, "a lone amount makes a narrow card");
        // No room kept above the amount for parts that are not there: the gap under the title is less than the amount's height and a half.
        var gap = Part("TitleTab").YMin - Part("GoldObj").YMax;
        Assert.True(gap < Part("GoldObj").Height * 1.5f, $"{gap} of empty card above a {Part("GoldObj").Height} amount");
        Assert.True(Inside(Part("GoldObj"), Part("Panel")));
        Assert.True(Inside(Part("OkButton"), Part("Panel")));
        Assert.False(Shrunk(Part("GoldObj")).Overlaps(Shrunk(Part("OkButton"))));
        // The last argument compares to one decimal place, which absorbs float rounding in the
        // centring.
        Assert.Equal(Centre(Part("Panel")).X, Centre(Part("GoldObj")).X, 1);
        Assert.Equal(Centre(Part("Panel")).X, Centre(Part("OkButton")).X, 1);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Half a unit of overhang is accepted on each side, so rounding at an edge does not fail the
    /// test.
    /// </summary>
    private static bool Inside(Rect part, Rect card) =>
        part.XMin >= card.XMin - 0.5f && part.XMax <= card.XMax + 0.5f && part.YMin >= card.YMin - 0.5f && part.YMax <= card.YMax + 0.5f;

    // Parts may touch along an edge.
    private static Rect Shrunk(Rect rect) => new(rect.X + 0.5f, rect.Y + 0.5f, rect.Width - 1f, rect.Height - 1f);

    private static Vector2 Centre(Rect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    private static Rect WorldRect(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so they are enough to span the rectangle. Min
        // and Max keep width and height positive even when the transform is mirrored.
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
