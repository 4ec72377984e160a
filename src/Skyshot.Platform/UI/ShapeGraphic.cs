using System.Numerics;
using Skyshot.Platform.Rendering;

namespace Skyshot.Platform.UI;

/// <summary>
/// Draws a <see cref="ShapeMesh"/> given in the rect's local space (design pixels around the pivot),
/// tinted by <see cref="Graphic.Color"/>: vector icons. With a <see cref="Builder"/> the mesh is rebuilt
/// for the current rect whenever the rect changes size, so an icon follows its box; otherwise the mesh
/// is drawn as it is and rebuilt by whoever changes it.
/// </summary>
public sealed class ShapeGraphic : Graphic
{
    private ShapeMesh _mesh = new();
    private UiMesh _cache = new(); // not readonly: Instantiate gives the copy a fresh one
    private int _builtLayoutVersion = -1;
    private int _cachedMeshVersion = -1;
    private ShapeMesh? _cachedMesh;
    private bool _dirty = true;

    public ShapeMesh Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value ?? new ShapeMesh();
            _dirty = true;
        }
    }

    /// <summary>Fills the (cleared) mesh for the given local rect; called when the rect's size changes.</summary>
    public Action<ShapeMesh, Rect>? Builder { get; set; }

    /// <summary>Asks for the builder to run again before the next draw.</summary>
    public void Rebuild() => _dirty = true;

    public override void Draw(DrawContext context, in Matrix3x2 toScreen)
    {
        var rt = RectTransform;
        if (Builder != null && (_dirty || rt.LayoutVersion != _builtLayoutVersion))
        {
            _mesh.Clear();
            try
            {
                Builder(_mesh, rt.Rect);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"building the shape of {GameObject.Name} failed");
                _mesh.Clear();
            }

            _builtLayoutVersion = rt.LayoutVersion;
        }

        _dirty = false;
        if (!_cache.IsBuilt || !ReferenceEquals(_cachedMesh, _mesh) || _cachedMeshVersion != _mesh.Version)
        {
            CopyToCache();
        }

        _cache.Emit(context, toScreen, DrawColor);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        // The copy must not draw (or rebuild) into its template's mesh.
        var source = _mesh;
        _mesh = new ShapeMesh();
        var positions = source.Positions;
        var colors = source.Colors;
        for (var i = 0; i + 2 < positions.Count; i += 3)
        {
            _mesh.AddTriangle(positions[i], positions[i + 1], positions[i + 2], colors[i], colors[i + 1], colors[i + 2]);
        }

        _dirty = true;
    }

    private void CopyToCache()
    {
        _cache.Clear();
        var positions = _mesh.Positions;
        var colors = _mesh.Colors;
        for (var i = 0; i + 2 < positions.Count; i += 3)
        {
            _cache.AddTriangle(positions[i], positions[i + 1], positions[i + 2], colors[i], colors[i + 1], colors[i + 2]);
        }

        _cache.MarkBuilt();
        _cachedMesh = _mesh;
        _cachedMeshVersion = _mesh.Version;
    }
}
