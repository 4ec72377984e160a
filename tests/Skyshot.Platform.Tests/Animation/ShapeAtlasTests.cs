/*
 * Fills the atlas with discs, one per frame, until no page has room, then asks for one more to see
 * which page is given up. Placements handed out by TryGet are kept in an array, so later frames
 * can compare them. BeginFrame marks the frames by which page age is judged.
 */
using Skyshot.Platform.Animation;

namespace Skyshot.Platform.Tests.Animation;

public sealed class ShapeAtlasTests
{
    [Fact]
    public void When_every_page_is_full_the_page_used_longest_ago_is_emptied_and_the_others_keep_their_paintings()
    {
        var atlas = new ShapeAtlas();
        // About 280 texels square at 50 pixels a unit: nine to a page.
        var discs = Enumerable.Range(0, 37).Select(i => ShapeAttachment.Circle($"disc {i}", 1.35f, Color.White)).ToArray();
        var placed = new PaintedShape[discs.Length];
        for (var i = 0; i < 36; i++)
        {
            // A frame per disc gives the pages different ages: 36 discs at nine a page fill four
            // pages, the first being oldest.
            atlas.BeginFrame();
            Assert.True(atlas.TryGet(discs[i], 50f, out placed[i]), $"disc {i} painted");
        }

        Assert.Equal(ShapeAtlas.MaxPages, atlas.PageCount);
        atlas.BeginFrame();
        foreach (var i in Enumerable.Range(0, 36).Where(i => placed[i].Page != placed[0].Page))
        {
            Assert.True(atlas.TryGet(discs[i], 50f, out _)); // every other page is in use this frame
        }

        atlas.BeginFrame();
        Assert.True(atlas.TryGet(discs[36], 50f, out var newcomer));

        Assert.Equal(placed[0].Page, newcomer.Page);
        Assert.Equal(ShapeAtlas.MaxPages, atlas.PageCount);
        Assert.Equal((0, 0), (newcomer.X, newcomer.Y));
        var page = atlas.PageTexture(newcomer.Page).Pixels;
        // Alpha 300 texels right of the newcomer's centre, inside the second 280-texel cell, where
        // a disc lay before the page was emptied.
        Assert.Equal(0, page[(((newcomer.Y + 140) * ShapeAtlas.PageSize) + newcomer.X + 140 + 300) * 4 + 3]); // the old neighbour is gone
        atlas.BeginFrame();
        Assert.Equal(placed[0].Page, placed[1].Page);
        Assert.True(atlas.TryGet(discs[1], 50f, out var repainted));
        var centre = (((repainted.Y + (repainted.Height / 2)) * ShapeAtlas.PageSize) + repainted.X + (repainted.Width / 2)) * 4;
        Assert.Equal(255, atlas.PageTexture(repainted.Page).Pixels[centre + 3]); // painted again, not pointing into the emptied page

        foreach (var i in Enumerable.Range(0, 36).Where(i => placed[i].Page != placed[0].Page))
        {
            Assert.True(atlas.TryGet(discs[i], 50f, out var again));
            Assert.Equal((placed[i].Page, placed[i].X, placed[i].Y), (again.Page, again.X, again.Y));
        }
    }
}
