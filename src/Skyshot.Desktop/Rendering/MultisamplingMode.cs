namespace Skyshot.Desktop.Rendering;

/// <summary>How the window smooths the edges of triangles (rounded panels and text smooth their own).</summary>
internal enum MultisamplingMode
{
    /// <summary>Off on a renderer that draws on the CPU, where 4× samples cost several cores; on with a graphics card.</summary>
    Auto,
    On,
    Off,
}
