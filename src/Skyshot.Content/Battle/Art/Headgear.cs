namespace Skyshot.Content.Battle.Art;

/// <summary>What a hero wears on the head; with the hair it carries most of the silhouette.</summary>
public enum Headgear
{
    None,
    Hood,
    Helmet,
    HornedHelmet,
    PlumedHelmet,
    WizardHat,
    Crown,
    Bandana,
    Circlet,
    Halo,
    Feather,
}
