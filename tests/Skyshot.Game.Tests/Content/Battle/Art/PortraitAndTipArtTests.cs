/*
 * Checks the generated hero portraits, hero looks, damage tip icons, digit glyphs and particle
 * effects. Pictures are judged by object identity, which shows that they are cached, and by their
 * raw pixels. Looks are compared with the source tables and with each other. Only the particle
 * tests start an engine, since they build game objects.
 */
using Skyshot.Content.Battle.Art;
using Skyshot.Game.Tests.App;
using Skyshot.Game.Tests.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Content.Battle.Art;

public sealed class PortraitAndTipArtTests
{
    [Fact]
    public void Head_pictures_are_drawn_once_per_hero_and_show_the_hero()
    {
        var first = HeroPortraitArt.HeadPicture(15);

        Assert.Same(first, HeroPortraitArt.HeadPicture(15));
        Assert.NotSame(first, HeroPortraitArt.HeadPicture(16));
        Assert.True(Opaque(first.Texture, first.Texture.Width / 2, first.Texture.Height / 2), "the middle of a portrait is the face");
        // Rarity 9 must return the very picture of rarity 4, so a value above the range still gets
        // a background.
        Assert.Same(HeroPortraitArt.RarityBackground(4), HeroPortraitArt.RarityBackground(9));
        var body = HeroPortraitArt.BodyPicture(15);
        Assert.Same(body, HeroPortraitArt.BodyPicture(15));
        Assert.True(Opaque(body.Texture, body.Texture.Width / 2, body.Texture.Height / 2), "the middle of a body picture is the hero");
    }

    [Fact]
    public void Every_look_holds_the_weapon_and_voice_of_the_hero_style_table()
    {
        var styles = RosterSourceTables.Load().Styles;

        // The counts are compared first because the loop below walks the table only and would miss
        // a look that has no table row.
        Assert.Equal(HeroLooks.Count, styles.Count);
        Assert.All(styles.Values, s => Assert.Equal((s.WeaponStyle, s.Sex), (HeroLooks.For(s.Id).WeaponStyle, HeroLooks.For(s.Id).Sex)));
    }

    [Fact]
    public void No_two_heroes_share_a_silhouette_and_palette()
    {
        // This relies on look ids running from 1 to Count without a gap.
        var looks = Enumerable.Range(1, HeroLooks.Count).Select(HeroLooks.For).ToList();
        // Two heroes may share some of these traits but not all six together.
        var same = looks.GroupBy(l => (l.Build, l.Headgear, l.HairStyle, l.WeaponStyle, l.Primary, l.Robe)).Where(g => g.Count() > 1);

        // Groups are turned into id lists, so a failure prints which heroes clash, such as "3,
        // 12".
        Assert.Empty(same.Select(g => string.Join(", ", g.Select(l => l.Id))));
    }

    [Theory]
    [InlineData("6", true)]
    [InlineData("999", true)]
    [InlineData("0", false)]
    [InlineData("8", false)]
    [InlineData("", false)]
    public void Tip_icons_exist_for_the_typed_tips_only(string name, bool exists) =>
        Assert.Equal(exists, DamageTipArt.Icon(name) != null);

    /// <summary>
    /// "85" reads as tip type 8 and character 5, and "8-" as type 8 and a minus sign. A name must
    /// have exactly two characters, so "8" and "123" give null.
    /// </summary>
    [Theory]
    [InlineData("85", true)]
    [InlineData("09", true)]
    [InlineData("8-", true)]
    [InlineData("8", false)]
    [InlineData("8x", false)]
    [InlineData("123", false)]
    public void Digit_glyphs_are_named_by_tip_type_then_character(string name, bool exists) =>
        Assert.Equal(exists, DamageTipArt.Glyph(name) != null);

    [Fact]
    public void Digit_glyphs_of_different_tip_types_differ_in_colour()
    {
        // Both names end in 1, so the digit is the same and only the tip type differs.
        var normal = DamageTipArt.Glyph("81")!.Texture;
        var crit = DamageTipArt.Glyph("51")!.Texture;

        Assert.NotEqual(normal.Pixels, crit.Pixels);
    }

    [Fact]
    public void Green_blood_turns_every_drop_of_an_effect_green()
    {
        using var test = new AppTestEngine();
        var effect = ParticleArt.Build(ParticleArt.BloodBody, null);

        ParticleArt.SetGreenBlood(effect, true);

        Assert.All(effect.GetComponentsInChildren<ParticleEmitter>(), e => Assert.True(e.StartColor.G > e.StartColor.R));
    }

    [Fact]
    public void An_impact_effect_sprays_along_the_direction_it_was_turned_to()
    {
        using var test = new AppTestEngine();
        var effect = ParticleArt.Build(ParticleArt.BloodBody, null);
        // The turn is made after the build, so the emitters must follow the transform and not a
        // direction fixed at creation.
        effect.Transform.Rotation = 180f;

        test.Step(2);

        Assert.All(effect.GetComponentsInChildren<ParticleEmitter>(), e => Assert.Equal(180f, e.Direction, 3));
    }

    /// <summary>
    /// Pixels lie row by row with four bytes each, alpha last. In a texture 64 wide, pixel (2, 1)
    /// has its alpha at (64 + 2) * 4 + 3 = 267. The limit of 200 lets a slightly soft pixel pass.
    /// </summary>
    private static bool Opaque(Texture texture, int x, int y) => texture.Pixels[((y * texture.Width) + x) * 4 + 3] > 200;
}
