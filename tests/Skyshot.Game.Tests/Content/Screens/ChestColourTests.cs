/*
 * Compares two separate drawings of each chest: the vector icon in the shop and the sprite shown
 * when the chest opens. The test starts the home screen, waits for the opening view, then for each
 * shop cell rebuilds the icon's mesh and sets the opening picture to the same chest. One wood
 * pixel of the sprite must lie close to some colour of the mesh.
 */
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Economy.Chests;
using Skyshot.Game.Meta.Economy.Shop.Page;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.Content.Screens;

public sealed class ChestColourTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Every_chest_the_shop_sells_opens_in_the_wood_colour_the_shop_paints_it_in()
    {
        using var run = HomeRun.Start(_temp.Path);
        run.RunUntil(() => LuaCommonView.GetInstance(ScreenNames.ChestShowView) != null);
        var opening = LuaCommonView.GetInstance(ScreenNames.ChestShowView)!.Transform.FindDeep("Stage")!.GameObject.GetComponentInChildren<ChestPicture>(includeInactive: true)!;
        var cells = ShopView.Instance!.ChestCells;
        Assert.Equal(4, cells.Count);

        foreach (var cell in cells)
        {
            var icon = cell.Transform.FindDeep("Picture")!.GameObject.GetComponent<ShapeGraphic>()!;
            // Running the icon's builder on an empty mesh yields its colours without drawing a
            // frame.
            var mesh = new ShapeMesh();
            icon.Builder!(mesh, new Rect(-75f, -75f, 150f, 150f));
            opening.SetData((int)cell.ChestEnum);
            var wood = WoodPixel(opening.BodyImg!.Sprite!);

            // Nearly transparent and half-transparent vertices are skipped, as their stored colour
            // is not what shows on screen.
            var nearest = mesh.Colors.Where(c => c.A > 0.99f).MinBy(c => Distance(c, wood));
            Assert.True(Distance(nearest, wood) < 0.12f, $"{cell.ChestEnum}: the opening chest's wood {wood} is none of the shop's colours (nearest {nearest})");
        }

        Assert.Empty(run.Errors);
    }

    // Halfway down the body, between the left band and the lock plate.
    private static Color WoodPixel(Sprite body)
    {
        var texture = body.Texture;
        // Scales with the sprite: a texture 256 wide is read at column 90, one 512 wide at column
        // 180.
        var (x, y) = (texture.Width * 90 / 256, texture.Height / 2);
        var i = (y * texture.Width + x) * 4;
        var p = texture.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>
    /// The largest difference in red, green or blue; alpha is ignored. The limit of 0.12 is about
    /// 30 of 255 levels in the worst channel.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Max(MathF.Abs);
}
