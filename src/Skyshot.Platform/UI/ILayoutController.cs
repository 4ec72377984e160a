namespace Skyshot.Platform.UI;

/// <summary>A component that sets rect sizes or positions (its own or its children's), run top-down by the layout pass.</summary>
public interface ILayoutController
{
    void SetLayout(Axis axis);
}
