namespace Skyshot.Content.Battle.Art;

/// <summary>The shared body types the heroes are made from.</summary>
public enum HeroBuild
{
    /// <summary>Narrow shoulders, long legs: archers, knife throwers.</summary>
    Slim,

    Regular,

    /// <summary>Broad chest and thick arms: axe and spear fighters.</summary>
    Heavy,
}
