namespace Platform.Maths;

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbours. Outside its keys it holds the first or
/// last value. An infinite tangent makes a step: the segment keeps the left key's value until the next key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys)
            AddKey(k);
    }

    public Keyframe[] keys
    {
        get => _keys.ToArray();
        set
        {
            _keys.Clear();
            foreach (var k in value)
                AddKey(k);
        }
    }

    public int length => _keys.Count;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve with flat ends from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key in time order and returns its index; a key at a time already taken is refused with -1.</summary>
    public int AddKey(Keyframe key)
    {
        if (float.IsNaN(key.time))
            return -1;
        var i = 0;
        while (i < _keys.Count && _keys[i].time < key.time)
            i++;
        if (i < _keys.Count && _keys[i].time == key.time)
            return -1;
        _keys.Insert(i, key);
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        var n = _keys.Count;
        if (n == 0)
            return 0f;
        if (n == 1 || time <= _keys[0].time)
            return _keys[0].value;
        if (time >= _keys[n - 1].time)
            return _keys[n - 1].value;
        var hi = 1;
        while (_keys[hi].time < time)
            hi++;
        var a = _keys[hi - 1];
        var b = _keys[hi];
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
            return a.value;
        var span = b.time - a.time;
        var s = (time - a.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }

    /// <summary>Reads the curve with <paramref name="t"/> in 0..1 spread over the curve's own time span, as an easing.</summary>
    public float EvaluateNormalized(float t)
    {
        if (_keys.Count == 0)
            return t;
        var start = _keys[0].time;
        return Evaluate(start + (_keys[^1].time - start) * t);
    }
}
