using Skyshot.Content.Battle.Fields;
using Skyshot.Game.Battle.Field;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Content.Battle.Fields;

/// <summary>In wide windows every battlefield shows its own land beyond the cliffs, not flat walls or the fills past the painting.</summary>
public sealed class WideFieldPaintingTests
{
    public static TheoryData<int> Fields() => [.. Enumerable.Range(1, 7)];

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_painting_covers_wide_views_and_past_the_cliffs_shows_land_not_rock(int index)
    {
        var engine = new Engine();
        engine.MakeCurrent();
        var field = FieldScenes.Build(index, null);
        var sprite = field.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Single(r => r.GameObject.Name == "Painting").Sprite!;
        var texture = sprite.Texture;
        var halfWidth = texture.Width / sprite.PixelsPerUnit / 2f;
        var halfHeight = texture.Height / sprite.PixelsPerUnit / 2f;

        foreach (var aspect in new[] { 16f / 9f, 2560f / 1080f })
        {
            var (half, centre) = BattleCamera.Frame(aspect, designHalfHeight: 9.6f);
            Assert.True(half * aspect <= halfWidth, $"a {aspect:F2} : 1 view shows x ±{half * aspect:F2}, past the painting's ±{halfWidth:F2}");
            Assert.InRange(centre.Y + half, float.MinValue, halfHeight);
        }

        // Beyond the cliffs' backs, up to the edge of a 16 : 9 view, from the hills to the top of the view:
        // a flat wall (or the fills past the painting) would be one colour there.
        var (viewHalf, viewCentre) = BattleCamera.Frame(16f / 9f, 9.6f);
        var colours = new Dictionary<int, int>();
        var all = 0;
        foreach (var side in new[] { -1f, 1f })
        {
            for (var x = 8.6f; x < viewHalf * 16f / 9f; x += 0.1f)
            {
                for (var y = -3f; y < viewCentre.Y + viewHalf; y += 0.1f)
                {
                    var key = Quantised(Pixel(texture, sprite.PixelsPerUnit, side * x, y));
                    colours[key] = colours.GetValueOrDefault(key) + 1;
                    all++;
                }
            }
        }

        var commonest = colours.Values.Max();
        Assert.True(commonest < all / 4, $"one colour fills {commonest} of {all} samples beyond the cliffs of battlefield {index}");
        Assert.True(colours.Count > 40, $"only {colours.Count} colours beyond the cliffs of battlefield {index}");
    }

    private static int Quantised(Color c) => ((int)(c.R * 31f) << 10) | ((int)(c.G * 31f) << 5) | (int)(c.B * 31f);

    private static Color Pixel(Texture texture, float pixelsPerUnit, float x, float y)
    {
        var column = (int)(texture.Width / 2f + x * pixelsPerUnit);
        var row = (int)(texture.Height / 2f - y * pixelsPerUnit);
        var i = (row * texture.Width + column) * 4;
        var p = texture.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }
}
