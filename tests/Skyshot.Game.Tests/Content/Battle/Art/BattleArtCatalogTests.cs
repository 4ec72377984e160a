/*
 * Checks the battle art and sounds by loading them through an asset catalog, by address, as
 * strings spelled out here. Each test starts a fresh AppTestEngine, registers a catalog, starts
 * its loads and then steps a few frames, because results are read only after the engine has run.
 * The first two tests go through ScreenCatalog, the last calls BattleArtCatalog directly to pin
 * down what happens when an address is already taken.
 */
using Skyshot.Content.Battle.Art;
using Skyshot.Content.Screens;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Audio;
using Skyshot.Platform.Physics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Content.Battle.Art;

public sealed class BattleArtCatalogTests
{
    private const string Sounds = "Assets/AssetBundle/SoundEffects/";

    [Fact]
    public void Every_battle_picture_and_effect_address_loads_from_the_screen_catalog()
    {
        using var test = new AppTestEngine();
        ScreenCatalog.Register(test.Catalog);
        var sprites = new List<string>();
        // The ranges are written out by hand, so a head picture beyond 41 is not covered until
        // this bound is raised.
        for (var id = 1; id <= 41; id++)
        {
            sprites.Add("Assets/AssetBundle/SpritesLoad/RoleHeadPic/RoleHeadPic" + id + ".png");
        }

        for (var rarity = 1; rarity <= 4; rarity++)
        {
            sprites.Add("Assets/AssetBundle/SpritesLoad/RoleHeadPic/bg" + rarity + ".png");
        }

        foreach (var name in new[] { "1", "2", "3", "4", "5", "6", "7", "999" })
        {
            sprites.Add("Assets/AssetBundle/SpritesLoad/SpriteAtlas/DamageTip/" + name + ".png");
        }

        var prefabs = new List<string>();
        foreach (var name in new[] { "BloodBody", "BloodHead", "HitSpark", "HitFloor" })
        {
            prefabs.Add("Assets/AssetBundle/Prefabs/Particle/" + name + ".prefab");
        }

        for (var i = 1; i <= 7; i++)
        {
            prefabs.Add("Assets/AssetBundle/Prefabs/Bg/Bg" + i + ".prefab");
            prefabs.Add("Assets/AssetBundle/Prefabs/Floor/Floor" + i + ".prefab");
        }

        // Each address is kept beside its load, so a failure names the address as well as the
        // error text.
        var spriteLoads = sprites.Select(a => (a, test.Catalog.LoadAssetAsync<Sprite>(a))).ToList();
        var prefabLoads = prefabs.Select(a => (a, test.Catalog.InstantiateAsync(a))).ToList();
        test.Step(3);

        Assert.All(spriteLoads, l => Assert.True(l.Item2.Result != null, l.a + ": " + l.Item2.ErrorText));
        Assert.All(prefabLoads, l => Assert.True(l.Item2.Result != null, l.a + ": " + l.Item2.ErrorText));
        // One floor stands for the seven: it must carry the tag "Floor" and a trigger collider,
        // not just load.
        var floor = prefabLoads.First(l => l.a.Contains("/Floor/")).Item2.Result!;
        Assert.Equal("Floor", floor.Tag);
        Assert.True(floor.GetComponent<Collider2D>()!.IsTrigger);
    }

    [Fact]
    public void Battle_sounds_are_short_soft_and_never_clip()
    {
        using var test = new AppTestEngine();
        ScreenCatalog.Register(test.Catalog);
        var names = new List<string> { "Knife", "Person", "Magic", "Floor", "Weapon", "WeaponKnife", "WeaponMagic", "WeaponFire", "WeaponAex" };
        for (var n = 1; n <= 4; n++)
        {
            names.Add("PlayerMaleBAtk" + n);
            names.Add("PlayerFemaleBAtk" + n);
        }

        for (var k = 1; k <= 3; k++)
        {
            names.Add("WeaponSp" + k);
            names.Add("WeaponArr" + k);
        }

        // The lists above give 9 + 8 + 6 = 23 clips, each loaded from its .mp3 address.
        var loads = names.Select(n => test.Catalog.LoadAssetAsync<AudioClip>(Sounds + n + ".mp3")).ToList();
        test.Step(2);

        Assert.All(loads, load =>
        {
            var clip = load.Result;
            Assert.True(clip != null, load.ErrorText);
            Assert.InRange(clip.Length, 0.1f, 0.5f);
            // The sample is widened to int before Abs, since Math.Abs throws for the lowest 16-bit
            // value, -32768. Dividing by 32768 gives a peak from 0 to 1, so a loudest sample of
            // 16384 counts as 0.5 and passes.
            var peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32768f;
            Assert.InRange(peak, 0.3f, 0.8f);
            // The last sample must lie near silence, under 200 of 32768 or about 0.6 %, because a
            // sudden drop from a loud sample is heard as a click.
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 200, clip.Name + " ends in a click");
        });
    }

    [Fact]
    public void A_sound_registered_before_the_battle_art_keeps_its_place()
    {
        using var test = new AppTestEngine();
        var recorded = AudioClip.FromFloats("recorded", new float[100], 22050);
        // This must come before Register, as the order is what the test is about. Assert.Same then
        // compares the object itself, so a generated clip under the same address would fail.
        test.Catalog.RegisterAsset(Sounds + "Person.mp3", recorded);

        BattleArtCatalog.Register(test.Catalog);
        var load = test.Catalog.LoadAssetAsync<AudioClip>(Sounds + "Person.mp3");
        test.Step(2);

        Assert.Same(recorded, load.Result);
    }
}
