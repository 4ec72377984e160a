namespace Skyshot.Platform.Tweening;

/// <summary>Something with an opacity that fade tweens can drive (canvas groups, images, texts, sprites).</summary>
public interface IFadeTarget
{
    float Alpha { get; set; }
}
