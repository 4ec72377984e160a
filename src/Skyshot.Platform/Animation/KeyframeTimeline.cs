namespace Skyshot.Platform.Animation;

/// <summary>A timeline of interpolated keys, held at the last key's value after the end.</summary>
public abstract class KeyframeTimeline<T> : Timeline where T : struct
{
    private readonly Keyframe<T>[] _keys;

    private protected KeyframeTimeline(IEnumerable<Keyframe<T>> keys)
    {
        // A stable sort: keys at the same time keep their authored order (a jump at that instant).
        _keys = [.. keys.OrderBy(k => k.Time)];
        if (_keys.Length == 0)
        {
            throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        }
    }

    public ReadOnlySpan<Keyframe<T>> Keys => _keys;

    public override float EndTime => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>, or false before the first key.</summary>
    public bool TryEvaluate(float time, out T value)
    {
        var keys = _keys;
        if (time < keys[0].Time)
        {
            value = default;
            return false;
        }

        var index = LastKeyAtOrBefore(keys, time);
        if (index == keys.Length - 1)
        {
            value = keys[index].Value;
            return true;
        }

        var key = keys[index];
        var next = keys[index + 1];
        var span = next.Time - key.Time;
        var percent = span > 0f ? key.Curve.Apply((time - key.Time) / span) : 1f;
        value = Interpolate(key.Value, next.Value, percent);
        return true;
    }

    protected abstract T Interpolate(T from, T to, float percent);

    private static int LastKeyAtOrBefore(Keyframe<T>[] keys, float time)
    {
        int low = 0, high = keys.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) >> 1;
            if (keys[mid].Time <= time)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }
}
