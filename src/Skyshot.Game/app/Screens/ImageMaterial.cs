using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>How an image is drawn beyond its sprite and colour; the grey one marks disabled images.</summary>
public sealed record ImageMaterial(string Name, bool Grayscale)
{
    public void ApplyTo(Image image) => image.Grayscale = Grayscale;
}
