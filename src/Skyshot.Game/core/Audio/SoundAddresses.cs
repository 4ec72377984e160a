namespace Skyshot.Game.Core.Audio;

/// <summary>The addresses of the interface sounds and the battlefield music.</summary>
public static class SoundAddresses
{
    public const string Folder = "Assets/AssetBundle/SoundEffects/";
    public const string Button = Folder + "Button.mp3";
    public const string Buy = Folder + "Buy.mp3";
    public const string HeadShot = Folder + "HeadShot.mp3";
    public const string HeroLevelUp = Folder + "HeroleverUpsound.mp3";
    public const int BackgroundTrackCount = 7;

    /// <summary>The battlefield track of <paramref name="bgId"/> (1 to 7).</summary>
    public static string Background(int bgId) => Folder + "Bg" + bgId + ".mp3";
}
