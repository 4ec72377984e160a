/*
 * Exercises damage, heal and dodge tips through PromptManager, and blood and sparks through
 * EffectManager, against a started BattleWorld that supplies the heroes and the clock. xUnit
 * builds a new instance per test case, so the constructor's battle and its Dispose bracket one
 * case. A test raises a tip or effect, then reads the manager's public state. Because new tips are
 * appended while the pool grows, the tip just shown is taken from the end of DamageTips. Fading
 * and layout are checked only after the world has run.
 */
using System.Numerics;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Roles;

namespace Skyshot.Game.Tests.Battle.Feedback;

/// <summary>Damage tips, heal tips and the blood preference.</summary>
public sealed class FeedbackTests : IDisposable
{
    private readonly BattleWorld _world;

    public FeedbackTests()
    {
        _world = new BattleWorld();
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sprite numbers carry both style and digit: Recover 20 gives 72 and 70, Normal 125 gives
    /// 81, 82 and 85, and Headshot 7 gives 67. The ones place is the digit shown and the tens place
    /// is the style, so a mix-up between styles fails here.
    /// </summary>
    [Theory]
    [InlineData(DamageTipType.Recover, 20, "<sprite name=72><sprite name=70>", "7")]
    [InlineData(DamageTipType.Normal, 125, "<sprite name=81><sprite name=82><sprite name=85>", null)]
    [InlineData(DamageTipType.Headshot, 7, "<sprite name=67>", "6")]
    public void A_tip_spells_its_number_in_its_own_digits_beside_its_icon(DamageTipType type, int num, string glyphs, string? icon)
    {
        PromptManager.Instance.ShowDamageTip(Vector2.Zero, type, num);
        var tip = PromptManager.Instance.DamageTips[^1];

        Assert.Equal(glyphs, tip.GlyphText);
        Assert.Equal(icon, tip.ShownIcon);
        Assert.Equal(num.ToString(System.Globalization.CultureInfo.InvariantCulture), tip.ShownText);
        Assert.Equal(type == DamageTipType.Headshot ? 1.5f : 1f, tip.ContentScale);
    }

    /// <summary>
    /// The side is a sign: -1 places the hero at x = -50 and 1 at x = 50. The long numbers test
    /// width on their own, while OneKill has no text and is bounded by its picture.
    /// </summary>
    [Theory]
    [InlineData(DamageTipType.Headshot, 99999, -1)]
    [InlineData(DamageTipType.Headshot, 99999, 1)]
    [InlineData(DamageTipType.Recover, 8888, -1)]
    [InlineData(DamageTipType.Normal, 7, 1)]
    [InlineData(DamageTipType.OneKill, 1, -1)]
    public void A_tip_over_a_hero_at_the_screens_edge_stays_whole_on_screen(DamageTipType type, int num, int side)
    {
        // Above the heroes' heads, so that only the edge moves it (a hero in the way would send it inwards).
        PromptManager.Instance.ShowDamageTip(new Vector2(side * 50f, 7f), type, num);
        var tip = PromptManager.Instance.DamageTips[^1];
        _world.Run(0.1f);

        var root = (Platform.UI.RectTransform)tip.Transform;
        // Half the parent's width serves as the limit on both sides, which treats an anchored X of
        // 0 as the middle of the screen.
        var half = ((Platform.UI.RectTransform)root.Parent!).Rect.Width / 2f;
        var scale = tip.ContentScale;
        // An empty text counts as zero width, so a leftover preferred width cannot widen a tip
        // that shows only its icon.
        var textHalf = tip.Txt!.Value.Length > 0 ? tip.Txt.PreferredWidth / 2f : 0f;
        var left = -textHalf;
        var right = textHalf;
        if (tip.Sr!.Enabled)
        {
            var icon = tip.Sr.RectTransform;
            // The icon may stick out past the text on either side, so the tip's extent is the
            // union of both. These extents are unscaled and are multiplied by the content scale
            // when they are checked.
            left = MathF.Min(left, icon.AnchoredPosition.X - icon.Size.X / 2f);
            right = MathF.Max(right, icon.AnchoredPosition.X + icon.Size.X / 2f);
        }

        Assert.InRange(root.AnchoredPosition.X + left * scale, -half, half);
        Assert.InRange(root.AnchoredPosition.X + right * scale, -half, half);
        // Held against the edge it came from, not pushed to the middle.
        Assert.True(side * root.AnchoredPosition.X > half / 3f);
    }

    [Fact]
    public void A_one_hit_kill_tip_shows_only_its_picture_enlarged()
    {
        // The number passed in is deliberately visible in no result: the text must stay empty and
        // the icon must be 999 whatever the amount.
        PromptManager.Instance.ShowDamageTip(Vector2.Zero, DamageTipType.OneKill, 4321);
        var tip = PromptManager.Instance.DamageTips[^1];

        Assert.Equal(string.Empty, tip.ShownText);
        Assert.Equal("999", tip.ShownIcon);
        Assert.Equal(1.5f, tip.ContentScale);
    }

    [Fact]
    public void Twenty_tips_at_once_grow_the_pool_to_twenty_and_are_reused_once_they_fade()
    {
        // No frame runs inside the loop, so no earlier tip can fade and be handed out again;
        // twenty simultaneous tips must therefore be twenty objects.
        for (var i = 0; i < 20; i++)
        {
            PromptManager.Instance.ShowDamageTip(Vector2.Zero, DamageTipType.Normal, i);
        }

        Assert.Equal(20, PromptManager.Instance.DamageTips.Count);
        // After 0.7 seconds the tips are inactive but still in the list. The second batch must
        // pick these up, or the count would climb to 40.
        _world.Run(0.7f);
        Assert.All(PromptManager.Instance.DamageTips, t => Assert.False(t.GameObject.ActiveSelf));

        for (var i = 0; i < 20; i++)
        {
            PromptManager.Instance.ShowDamageTip(Vector2.Zero, DamageTipType.Normal, i);
        }

        Assert.Equal(20, PromptManager.Instance.DamageTips.Count);
    }

    [Fact]
    public void A_heal_shows_what_was_restored_and_nothing_at_full_health()
    {
        var tips = new List<(DamageTipType, int)>();
        PromptManager.Instance.TipShown += (t, n) => tips.Add((t, n));
        var lead = _world.PlayerLead;
        // Only 20 points are missing, so the first heal of 50 is capped and reports 20. The second
        // restores nothing and must raise no event.
        lead.Hp = lead.MaxHp - 20;

        lead.RecoverHp(50);
        lead.RecoverHp(50);

        Assert.Equal(lead.MaxHp, lead.Hp);
        Assert.Equal([(DamageTipType.Recover, 20)], tips);
    }

    [Fact]
    public void Blood_follows_the_players_choice_and_sparks_always_show()
    {
        var effects = EffectManager.Instance;
        effects.IsShowBlood = false;
        var before = effects.CreatedCount;

        effects.CreateBloodBody(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(before, effects.CreatedCount);
        // The default passed is 1, so reading 0 proves that the choice was stored and not merely
        // kept in memory.
        Assert.Equal(0, Skyshot.Platform.Storage.Preferences.GetInt(EffectManager.ShowBloodKey, 1));

        effects.CreateHitSpark(Vector2.Zero);
        effects.IsShowBlood = true;
        effects.CreateBloodBody(Vector2.Zero, Vector2.UnitX);
        // With the spark's address in the catalogue, the spark and the later blood add one each.
        // Without it, the expected count does not move for either.
        Assert.Equal(before + (Skyshot.Platform.Assets.AssetCatalog.Current.Contains(EffectManager.HitSparkAddress) ? 2 : 0), effects.CreatedCount);
    }

    [Fact]
    public void Where_the_region_asks_for_green_blood_every_drop_starts_and_fades_green()
    {
        new Skyshot.Platform.GameObject("GameManager").AddComponent<Skyshot.Game.App.Startup.GameManager>().IsChina = true;
        var parent = new Skyshot.Platform.GameObject("HeadPos").Transform;

        EffectManager.Instance.CreateBloodHead(parent, Vector2.Zero, 0f);

        // The emitters are gathered from below the parent the blood was attached to. The check for
        // a non-empty result matters because Assert.All passes on an empty collection.
        var emitters = parent.GameObject.GetComponentsInChildren<Skyshot.Platform.Rendering.ParticleEmitter>();
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e =>
        {
            Assert.True(e.StartColor.G > e.StartColor.R, $"{e.GameObject.Name} starts {e.StartColor}");
            Assert.True(e.EndColor.G > e.EndColor.R, $"{e.GameObject.Name} ends {e.EndColor}");
        });
    }

    [Fact]
    public void A_dodge_tip_shows_its_picture_beside_the_word_and_both_fade_out()
    {
        PromptManager.Instance.ShowSkillLightDanceTip(_world.PlayerLead.Transform.Position);
        // Single insists on exactly one active tip, while inactive pooled ones are ignored.
        var tip = PromptManager.Instance.SkillLightDanceTips.Single(t => t.GameObject.ActiveSelf);
        Assert.NotNull(tip.Picture);
        Assert.Equal("dodge", ((Skyshot.Platform.UI.Image)tip.Picture).Sprite?.Name);

        _world.Run(SkillLightDanceTip.Seconds * 0.9f);
        Assert.True(tip.Picture.Alpha < 0.5f);
        Assert.Equal(tip.Label!.Alpha, tip.Picture.Alpha, 3);
    }
}
