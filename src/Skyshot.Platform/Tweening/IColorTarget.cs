namespace Skyshot.Platform.Tweening;

/// <summary>Something with a tint that colour tweens can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
