using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.App.Screens;

/// <summary>Caches the grey material for disabled images.</summary>
public sealed class MaterialManager : Singleton<MaterialManager>
{
    public const string ImageGrayPath = "Materials/UI/ImageGray";

    private ImageMaterial? _grayMat;

    /// <summary>The grey material, loaded from the built-in resources once (a plain grey one when they lack it).</summary>
    public ImageMaterial GetImageGray()
    {
        if (_grayMat == null)
        {
            if (!BuiltInResources.TryLoad(ImageGrayPath, out _grayMat))
            {
                Log.Warning($"built-in material {ImageGrayPath} is missing; using plain greyscale");
                _grayMat = new ImageMaterial("ImageGray", Grayscale: true);
            }
        }

        return _grayMat;
    }
}
