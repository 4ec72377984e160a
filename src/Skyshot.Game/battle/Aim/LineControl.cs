/*
 * Marches a row of dot objects along the points that the aiming code hands over. SetPosition
 * copies the points, and Update then places dot i between point i and point i + 1, using one phase
 * shared by the whole row. Enabling the object hides every dot, so the next Update shows just
 * those that have a segment.
 */
using System.Numerics;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Aim;

/// <summary>The dotted aim preview: dots march along the given points, one segment every half second.</summary>
public sealed class LineControl : Component
{
    public Transform[] PointTransArray = [];

    private readonly List<Vector2> _posList = [];
    private int _count;
    private float _changeTime;

    public IReadOnlyList<Vector2> Points => _posList;

    public int ShownDotCount => PointTransArray.Count(p => p.GameObject.ActiveSelf);

    public void SetPosition(List<Vector2> posList)
    {
        // Only a change in the number of points restarts the march; new coordinates with the same
        // count keep the phase, so the dots don't jump while the aim turns.
        if (posList.Count != _count)
        {
            _changeTime = Time.time;
            _count = posList.Count;
        }

        _posList.Clear();
        _posList.AddRange(posList);
    }

    protected override void OnEnable()
    {
        foreach (var dot in PointTransArray)
        {
            dot.GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (_count <= 0)
        {
            return;
        }

        var phase = (Time.time - _changeTime) * 2f;
        phase -= MathF.Floor(phase);
        for (var i = 0; i < PointTransArray.Length; i++)
        {
            var dot = PointTransArray[i];
            // Each dot needs a next point to move to, so 16 points light at most 15 dots.
            var shown = i < _posList.Count - 1;
            if (dot.GameObject.ActiveSelf != shown)
            {
                dot.GameObject.SetActive(shown);
            }

            if (shown)
            {
                dot.Position = Vector2.Lerp(_posList[i], _posList[i + 1], phase);
            }
        }
    }
}
