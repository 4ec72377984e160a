using System.Numerics;
using System.Runtime.InteropServices;

namespace Skyshot.Platform.Rendering;

/// <summary>A vertex of the draw list: screen pixels (origin top-left, y down), texture coordinates, packed RGBA colour (premultiplied).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public uint Color = color;
}
