namespace Skyshot.Platform.Rendering;

public enum DrawCommandKind
{
    /// <summary>A run of triangles (three vertices each) with one texture.</summary>
    Triangles,

    /// <summary>A text run drawn by the renderer's font system.</summary>
    Text,

    /// <summary>Restricts drawing to a screen rectangle (intersected with the current clip).</summary>
    PushClip,

    /// <summary>Restores the previous clip.</summary>
    PopClip,
}
