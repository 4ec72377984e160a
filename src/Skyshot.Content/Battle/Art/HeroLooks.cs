/*
 * Maps a hero id to the HeroLook that drives how that hero is drawn. The looks sit in one fixed
 * array whose row position is the id minus one, so a lookup is a range check and an index, with no
 * search. For returns the shared row for an id in range and otherwise builds a neutral look, so
 * callers such as HeroPortraitArt get something to draw for whatever id they pass. IsKnown answers
 * the same range question without producing a look, and Count gives the upper end of that range.
 * The array is filled once, during static initialisation, from the skin colours and number
 * constants declared above it.
 */
using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>The look of every hero, by id (one hero per skill kind; the skill look check holds the table to the kinds).</summary>
public static class HeroLooks
{
    /// <summary>
    /// Doubles as the highest known id, because the rows run from 1 without gaps. With 41 rows, a
    /// loop over the heroes goes from 1 to Count inclusive; starting at 0 would ask for an unknown
    /// id and miss the last hero.
    /// </summary>
    public static int Count => Table.Length;

    /// <summary>
    /// Stored as plain numbers in WeaponStyle, which HeldWeaponPainter then compares with the
    /// WeaponStyles constants, so the two sets of values have to agree; a mismatch compiles and
    /// simply puts the wrong weapon in the hand. Cannot is the odd one there: the painter gives it
    /// a staff that stays in the hand and returns before it makes any thrown slot.
    /// </summary>
    private const int Spear = 0, Arrow = 1, Knife = 2, Magic = 3, Fire = 4, Axe = 5, Cannot = 6;
    /// <summary>
    /// Sex is a required int on HeroLook, and HeroPortraitArt hands it to HeroSkeletonFactory
    /// together with the weapon style. A changed number therefore reaches the choice of skeleton,
    /// not just a label.
    /// </summary>
    private const int Male = 0, Female = 1;

    /// <summary>
    /// The skin tones must stay above Table: static fields are initialised in textual order, so
    /// rows built earlier would copy colours that are not set yet. Light has the same value as
    /// HeroLook's default Skin, which means a look that leaves Skin out, as Fallback does, matches
    /// the rows that name Light. Changing one of the two breaks that match.
    /// </summary>
    private static readonly Color Light = C("#F2C29B");
    private static readonly Color Fair = C("#FBD9BA");
    private static readonly Color Tan = C("#D9A066");
    /// <summary>
    /// Shared by rows 24 and 36, so an edit here recolours both heroes; to change just one, give
    /// its row its own colour.
    /// </summary>
    private static readonly Color Brown = C("#A8693F");
    private static readonly Color Dark = C("#7A4A2A");
    private static readonly Color Pale = C("#E9DCD6");
    /// <summary>
    /// The one skin tone here outside the natural range, a greyish violet. Rows 21 and 35 use it,
    /// both Fire heroes in a horned helmet.
    /// </summary>
    private static readonly Color Fiend = C("#B9A3CF");

    /// <summary>
    /// Row order is the lookup key: For(7) reads Table[6] and never compares the row's Id, so each
    /// Id must equal its position plus one. Append new heroes at the end with the next id;
    /// inserting or removing a row in the middle gives every later id its neighbour's look.
    /// Properties a row omits take HeroLook's defaults: row 3 gets the Regular build and Short
    /// hair, row 4 has no headgear. Rows 32 and 41 set Cape along with Wings because the wings take
    /// their colour from it.
    /// </summary>
    private static readonly HeroLook[] Table =
    [
        new() { Id = 1, WeaponStyle = Arrow, Sex = Female, Build = HeroBuild.Slim, Skin = Fair, Hair = C("#E8C15A"), HairStyle = HairStyle.Ponytail, Headgear = Headgear.Hood, Primary = C("#4CB050"), Secondary = C("#7A5634"), Accent = C("#2F7D34") },
        new() { Id = 2, WeaponStyle = Axe, Sex = Male, Build = HeroBuild.Heavy, Skin = Light, Hair = C("#8A4B2A"), Headgear = Headgear.Helmet, Primary = C("#C8473C"), Secondary = C("#5E4030"), Accent = C("#A9B3BF"), Armour = true, Beard = true },
        new() { Id = 3, WeaponStyle = Spear, Sex = Male, Skin = Tan, Hair = C("#2B2520"), Headgear = Headgear.Bandana, Primary = C("#2FA7A0"), Secondary = C("#3C4A66"), Accent = C("#F0C24B") },
        new() { Id = 4, WeaponStyle = Knife, Sex = Female, Build = HeroBuild.Slim, Skin = Light, Hair = C("#3A2B47"), HairStyle = HairStyle.Long, Primary = C("#7D4BC2"), Secondary = C("#2E2640"), Accent = C("#8EE04C"), Mask = true },
        new() { Id = 5, WeaponStyle = Fire, Sex = Female, Skin = Fair, Hair = C("#E8452C"), HairStyle = HairStyle.Spiky, Headgear = Headgear.Circlet, Primary = C("#FF8A2A"), Secondary = C("#B23A22"), Accent = C("#FFD34D"), Robe = true },
        new() { Id = 6, WeaponStyle = Arrow, Sex = Male, Skin = Light, Hair = C("#6B4226"), Headgear = Headgear.Feather, Primary = C("#3D7FD9"), Secondary = C("#6E5238"), Accent = C("#E8D9A8") },
        new() { Id = 7, WeaponStyle = Arrow, Sex = Female, Build = HeroBuild.Slim, Skin = Fair, Hair = C("#D9DEE8"), HairStyle = HairStyle.Ponytail, Headgear = Headgear.Feather, Primary = C("#36B5C9"), Secondary = C("#F1EFE6"), Accent = C("#1F6F8B") },
        new() { Id = 8, WeaponStyle = Cannot, Sex = Female, Skin = Tan, Hair = C("#7A4A2A"), HairStyle = HairStyle.Bun, Headgear = Headgear.Circlet, Primary = C("#8CC152"), Secondary = C("#B88A52"), Accent = C("#F5E6A8"), Robe = true },
        new() { Id = 9, WeaponStyle = Fire, Sex = Male, Skin = Light, Hair = C("#8A4A1E"), HairStyle = HairStyle.Spiky, Headgear = Headgear.Bandana, Primary = C("#FFC23D"), Secondary = C("#C4521E"), Accent = C("#5A3A8C") },
        new() { Id = 10, WeaponStyle = Axe, Sex = Male, Build = HeroBuild.Heavy, Skin = Tan, Hair = C("#B5462A"), HairStyle = HairStyle.Long, Headgear = Headgear.HornedHelmet, Primary = C("#9B5B34"), Secondary = C("#4A3224"), Accent = C("#D9D2C2"), Cape = C("#C0392B"), Beard = true },
        new() { Id = 11, WeaponStyle = Knife, Sex = Female, Build = HeroBuild.Slim, Skin = Pale, Hair = C("#2A2238"), HairStyle = HairStyle.Long, Headgear = Headgear.Hood, Primary = C("#4A3A6B"), Secondary = C("#231C33"), Accent = C("#B58CFF"), Cape = C("#2E2545"), Mask = true },
        new() { Id = 12, WeaponStyle = Knife, Sex = Male, Build = HeroBuild.Slim, Skin = Light, Hair = C("#1E1E24"), Headgear = Headgear.Hood, Primary = C("#2B2B33"), Secondary = C("#8C1F28"), Accent = C("#E23B3B"), Mask = true },
        new() { Id = 13, WeaponStyle = Magic, Sex = Male, Skin = Light, Hair = C("#E6E9F0"), Headgear = Headgear.WizardHat, Primary = C("#3558C8"), Secondary = C("#22306E"), Accent = C("#7FE3FF"), Robe = true, Beard = true },
        new() { Id = 14, WeaponStyle = Knife, Sex = Female, Build = HeroBuild.Slim, Skin = Fair, Hair = C("#C7A6F2"), HairStyle = HairStyle.Long, Headgear = Headgear.Circlet, Primary = C("#FF7FB0"), Secondary = C("#3AB7B0"), Accent = C("#FFE27A") },
        new() { Id = 15, WeaponStyle = Spear, Sex = Male, Build = HeroBuild.Heavy, Skin = Light, Hair = C("#D9A441"), Headgear = Headgear.PlumedHelmet, Primary = C("#EDEFF5"), Secondary = C("#2F5FB3"), Accent = C("#F2C230"), Cape = C("#2F6FD6"), Armour = true, Shield = true },
        new() { Id = 16, WeaponStyle = Axe, Sex = Male, Build = HeroBuild.Heavy, Skin = Dark, Hair = C("#1E1A18"), HairStyle = HairStyle.Bald, Primary = C("#8A9099"), Secondary = C("#4C3A2C"), Accent = C("#C9A15A"), Armour = true, Beard = true },
        new() { Id = 17, WeaponStyle = Magic, Sex = Male, Skin = Pale, Hair = C("#4B5A2A"), Headgear = Headgear.Hood, Primary = C("#6B8E23"), Secondary = C("#4B2C5E"), Accent = C("#B6F04A"), Robe = true },
        new() { Id = 18, WeaponStyle = Spear, Sex = Male, Skin = Tan, Hair = C("#3B2A1E"), Headgear = Headgear.Helmet, Primary = C("#3E8E4E"), Secondary = C("#3B3026"), Accent = C("#9ACD5A"), Cape = C("#245C32"), Armour = true, Shield = true },
        new() { Id = 19, WeaponStyle = Magic, Sex = Female, Skin = Fair, Hair = C("#221A2E"), HairStyle = HairStyle.Long, Headgear = Headgear.WizardHat, Primary = C("#8E44AD"), Secondary = C("#3A1F4D"), Accent = C("#F06BFF"), Robe = true },
        new() { Id = 20, WeaponStyle = Magic, Sex = Female, Skin = Pale, Hair = C("#BFE3FF"), HairStyle = HairStyle.Long, Headgear = Headgear.Circlet, Primary = C("#8FD3FF"), Secondary = C("#E9F6FF"), Accent = C("#3A8FD9"), Robe = true },
        new() { Id = 21, WeaponStyle = Fire, Sex = Male, Skin = Fiend, Hair = C("#2A1418"), HairStyle = HairStyle.Spiky, Headgear = Headgear.HornedHelmet, Primary = C("#8E1B2B"), Secondary = C("#2C1A22"), Accent = C("#FF5A3D"), Cape = C("#5A0E1A") },
        new() { Id = 22, WeaponStyle = Cannot, Sex = Male, Build = HeroBuild.Heavy, Skin = Light, Hair = C("#DCE6EE"), Headgear = Headgear.Hood, Primary = C("#5E9BD6"), Secondary = C("#EEF4FA"), Accent = C("#B6E3FF"), Cape = C("#3C6E9E"), Beard = true },
        new() { Id = 23, WeaponStyle = Knife, Sex = Female, Build = HeroBuild.Slim, Skin = Tan, Hair = C("#D2482E"), HairStyle = HairStyle.Ponytail, Headgear = Headgear.Bandana, Primary = C("#FF9F3D"), Secondary = C("#3F4B5E"), Accent = C("#FFF0C2") },
        new() { Id = 24, WeaponStyle = Axe, Sex = Male, Build = HeroBuild.Heavy, Skin = Brown, Hair = C("#4A3222"), Headgear = Headgear.Helmet, Primary = C("#8C7B6B"), Secondary = C("#5A4636"), Accent = C("#C2B8A8"), Armour = true, Beard = true },
        new() { Id = 25, WeaponStyle = Spear, Sex = Male, Skin = Light, Hair = C("#6B3E23"), Headgear = Headgear.Helmet, Primary = C("#D93B3B"), Secondary = C("#F2C94C"), Accent = C("#F2C94C"), Cape = C("#F2C94C") },
        new() { Id = 26, WeaponStyle = Magic, Sex = Female, Skin = Tan, Hair = C("#5FAE4E"), HairStyle = HairStyle.Long, Headgear = Headgear.Feather, Primary = C("#2E8B57"), Secondary = C("#7A5A3A"), Accent = C("#C4F06A"), Robe = true },
        new() { Id = 27, WeaponStyle = Magic, Sex = Male, Build = HeroBuild.Slim, Skin = Light, Hair = C("#FFE14D"), HairStyle = HairStyle.Spiky, Headgear = Headgear.Circlet, Primary = C("#2D6CDF"), Secondary = C("#FFD23D"), Accent = C("#9FF3FF") },
        new() { Id = 28, WeaponStyle = Arrow, Sex = Female, Build = HeroBuild.Slim, Skin = Fair, Hair = C("#FF7EA8"), HairStyle = HairStyle.Long, Headgear = Headgear.Circlet, Primary = C("#E8436F"), Secondary = C("#FFF0F4"), Accent = C("#FFC2D4") },
        new() { Id = 29, WeaponStyle = Cannot, Sex = Male, Skin = Pale, Hair = C("#2E3B3B"), Headgear = Headgear.Hood, Primary = C("#1F7A7A"), Secondary = C("#163B3B"), Accent = C("#7FFFD4"), Robe = true, Mask = true },
        new() { Id = 30, WeaponStyle = Knife, Sex = Male, Build = HeroBuild.Slim, Skin = Tan, Hair = C("#1A1A1A"), Headgear = Headgear.Bandana, Primary = C("#2F2F3A"), Secondary = C("#1E1E26"), Accent = C("#E8453C") },
        new() { Id = 31, WeaponStyle = Arrow, Sex = Female, Build = HeroBuild.Slim, Skin = Light, Hair = C("#F2D16B"), HairStyle = HairStyle.Ponytail, Headgear = Headgear.PlumedHelmet, Primary = C("#6EC6FF"), Secondary = C("#FFFFFF"), Accent = C("#E0E7F0"), Cape = C("#A8DBFF") },
        new() { Id = 32, WeaponStyle = Magic, Sex = Female, Skin = Pale, Hair = C("#2B3A7A"), HairStyle = HairStyle.Long, Headgear = Headgear.Circlet, Primary = C("#2A2F6B"), Secondary = C("#141838"), Accent = C("#C9A6FF"), Cape = C("#5B3F9E"), Robe = true, Wings = true },
        new() { Id = 33, WeaponStyle = Cannot, Sex = Female, Skin = Fair, Hair = C("#F5D77A"), HairStyle = HairStyle.Long, Headgear = Headgear.Halo, Primary = C("#FFFFFF"), Secondary = C("#F2C94C"), Accent = C("#FFE58A"), Robe = true },
        new() { Id = 34, WeaponStyle = Axe, Sex = Male, Build = HeroBuild.Heavy, Skin = Light, Hair = C("#111111"), HairStyle = HairStyle.Bald, Headgear = Headgear.Hood, Primary = C("#2A2A2E"), Secondary = C("#5A1E1E"), Accent = C("#8F969E"), Mask = true },
        new() { Id = 35, WeaponStyle = Fire, Sex = Male, Build = HeroBuild.Heavy, Skin = Fiend, Hair = C("#1E2050"), HairStyle = HairStyle.Spiky, Headgear = Headgear.HornedHelmet, Primary = C("#3B3FA8"), Secondary = C("#1E1F4A"), Accent = C("#FFE24D"), Armour = true },
        new() { Id = 36, WeaponStyle = Cannot, Sex = Female, Skin = Brown, Hair = C("#3D2A1A"), HairStyle = HairStyle.Bun, Headgear = Headgear.Circlet, Primary = C("#9C6B3C"), Secondary = C("#4F8A3A"), Accent = C("#9BD46A"), Robe = true },
        new() { Id = 37, WeaponStyle = Spear, Sex = Male, Skin = Light, Hair = C("#2A1E16"), HairStyle = HairStyle.Long, Headgear = Headgear.PlumedHelmet, Primary = C("#B3202A"), Secondary = C("#2A2A2A"), Accent = C("#F2C230"), Cape = C("#D42A2A"), Armour = true },
        new() { Id = 38, WeaponStyle = Spear, Sex = Male, Build = HeroBuild.Heavy, Skin = Tan, Hair = C("#E9E4D8"), Headgear = Headgear.Crown, Primary = C("#F5F0E1"), Secondary = C("#C79A2E"), Accent = C("#FFD447"), Cape = C("#E0A82E"), Armour = true, Beard = true, Shield = true },
        new() { Id = 39, WeaponStyle = Fire, Sex = Female, Skin = Tan, Hair = C("#2B6E8F"), HairStyle = HairStyle.Bun, Headgear = Headgear.Circlet, Primary = C("#21B3A5"), Secondary = C("#FF8C42"), Accent = C("#FFE0A3"), Robe = true },
        new() { Id = 40, WeaponStyle = Arrow, Sex = Female, Build = HeroBuild.Slim, Skin = Light, Hair = C("#5A5A66"), HairStyle = HairStyle.Long, Headgear = Headgear.Hood, Primary = C("#6E7480"), Secondary = C("#2F333B"), Accent = C("#C7D0DB"), Cape = C("#4A4F58"), Mask = true },
        new() { Id = 41, WeaponStyle = Fire, Sex = Female, Skin = Fair, Hair = C("#FFD86B"), HairStyle = HairStyle.Long, Headgear = Headgear.Halo, Primary = C("#FFF6E0"), Secondary = C("#FFB23D"), Accent = C("#FF7A2A"), Cape = C("#FFFFFF"), Robe = true, Wings = true },
    ];

    /// <summary>The look of <paramref name="heroId"/>; an unknown id gets a plain look (and is logged once by the caller).</summary>
    public static HeroLook For(int heroId) =>
        heroId >= 1 && heroId <= Table.Length ? Table[heroId - 1] : Fallback(heroId);

    public static bool IsKnown(int heroId) => heroId >= 1 && heroId <= Table.Length;

    /// <summary>
    /// Sets the required properties and leaves the rest to HeroLook's defaults, giving a
    /// bareheaded, short-haired Regular hero with a bow in grey-blue clothes. The requested id is
    /// kept, so the result still shows which id was asked for. Unlike a table row, a new instance
    /// is made on each call, so compare two of these by value, not by reference.
    /// </summary>
    private static HeroLook Fallback(int heroId) => new()
    {
        Id = heroId,
        WeaponStyle = Arrow,
        Sex = Male,
        Primary = C("#9AA4B8"),
        Secondary = C("#4A5166"),
        Accent = C("#D8DEEA"),
    };

    /// <summary>
    /// Keeps the table rows short. It runs while the static fields are being initialised, so an
    /// exception from a malformed string would surface as a TypeInitializationException on first
    /// use of the class, not at the row that caused it.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);
}
