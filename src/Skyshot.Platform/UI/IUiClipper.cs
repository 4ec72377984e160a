namespace Skyshot.Platform.UI;

/// <summary>A component that clips its object's children (and their hits) to a rectangle.</summary>
public interface IUiClipper
{
    bool ClipsChildren { get; }
}
