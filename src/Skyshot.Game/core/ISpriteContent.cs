using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Core;

/// <summary>A UI component that shows one sprite (an image), for the per-language sprite component.</summary>
public interface ISpriteContent
{
    Sprite? Sprite { get; set; }

    /// <summary>Resizes the element to the sprite's own size.</summary>
    void SetNativeSize();
}
