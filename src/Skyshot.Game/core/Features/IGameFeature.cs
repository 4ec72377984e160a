namespace Skyshot.Game.Core.Features;

/// <summary>
/// A part of the game that brings its own data: it says what it adds to the start-up, the day change,
/// the per-frame data tick, the table catalogue, the stored classes and the script whitelist, and the
/// core runs what is declared. Any public class implementing this with a parameterless constructor is
/// found in the game assembly; nothing else has to list it.
/// </summary>
public interface IGameFeature
{
    /// <summary>Declares the feature's parts; runs once, and must only declare (nothing is loaded yet).</summary>
    void Declare(GameFeatureBuilder feature);
}
