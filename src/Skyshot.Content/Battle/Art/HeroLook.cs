using Skyshot.Platform;

namespace Skyshot.Content.Battle.Art;

/// <summary>
/// What makes one hero look like itself: body type, head, colours and extras. <see cref="WeaponStyle"/>
/// and <see cref="Sex"/> mirror the "herostyle" table, so portraits can be drawn from the id alone.
/// </summary>
public sealed record HeroLook
{
    public required int Id { get; init; }

    public required int WeaponStyle { get; init; }

    public required int Sex { get; init; }

    public HeroBuild Build { get; init; } = HeroBuild.Regular;

    public Color Skin { get; init; } = Color.FromHex("#F2C29B");

    public Color Hair { get; init; } = Color.FromHex("#5B3A29");

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    public Headgear Headgear { get; init; } = Headgear.None;

    /// <summary>Tunic or robe.</summary>
    public required Color Primary { get; init; }

    /// <summary>Trousers, belt and trim.</summary>
    public required Color Secondary { get; init; }

    /// <summary>Headgear, armour and weapon details.</summary>
    public required Color Accent { get; init; }

    /// <summary>A cape behind the shoulders, when set.</summary>
    public Color? Cape { get; init; }

    /// <summary>Shoulder plates and a breastplate edge.</summary>
    public bool Armour { get; init; }

    /// <summary>A long robe instead of tunic and trousers.</summary>
    public bool Robe { get; init; }

    public bool Beard { get; init; }

    /// <summary>A cloth mask over the lower face.</summary>
    public bool Mask { get; init; }

    /// <summary>A round shield slung on the back.</summary>
    public bool Shield { get; init; }

    /// <summary>Wings behind the shoulders in <see cref="Cape"/>'s colour (instead of a cape).</summary>
    public bool Wings { get; init; }
}
