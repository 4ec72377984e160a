using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// Cached triangles of a vector graphic in its local space with straight (unpremultiplied) colours.
/// Drawing only transforms positions and, when the tint or fade changed, repacks the colours.
/// A copy made by Instantiate starts empty, so the copy builds its own geometry.
/// </summary>
internal sealed class UiMesh : ICloneOnInstantiate
{
    [ThreadStatic]
    private static DrawVertex[]? _scratch;

    private Vector2[] _positions = new Vector2[48];
    private Color[] _colors = new Color[48];
    private uint[] _packed = new uint[48];
    private int _count;
    private bool _packedValid;
    private Color _packedTint;
    private float _packedAlpha;

    public int VertexCount => _count;

    /// <summary>Set once the owner has filled the mesh for its current settings.</summary>
    public bool IsBuilt { get; private set; }

    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, _count);

    public void Clear()
    {
        _count = 0;
        _packedValid = false;
        IsBuilt = false;
    }

    public void MarkBuilt() => IsBuilt = true;

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        if (_count + 3 > _positions.Length)
        {
            var size = Math.Max(_positions.Length * 2, _count + 3);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _colors, size);
            Array.Resize(ref _packed, size);
        }

        _positions[_count] = a;
        _positions[_count + 1] = b;
        _positions[_count + 2] = c;
        _colors[_count] = ca;
        _colors[_count + 1] = cb;
        _colors[_count + 2] = cc;
        _count += 3;
        _packedValid = false;
    }

    public void Emit(DrawContext context, in Matrix3x2 toScreen, Color tint)
    {
        if (_count == 0)
        {
            return;
        }

        if (!_packedValid || _packedTint != tint || _packedAlpha != context.Alpha)
        {
            for (var i = 0; i < _count; i++)
            {
                _packed[i] = context.Pack(_colors[i] * tint);
            }

            _packedValid = true;
            _packedTint = tint;
            _packedAlpha = context.Alpha;
        }

        var scratch = _scratch;
        if (scratch == null || scratch.Length < _count)
        {
            _scratch = scratch = new DrawVertex[Math.Max(_count, 1024)];
        }

        for (var i = 0; i < _count; i++)
        {
            scratch[i] = new DrawVertex(Vector2.Transform(_positions[i], toScreen), Vector2.Zero, _packed[i]);
        }

        context.List.AddTriangles(null, scratch.AsSpan(0, _count));
    }

    public object CloneForInstantiate(CloneMap map) => new UiMesh();
}
