namespace LoveStream.Engine.Puppets;

/// <summary>Key times with a fixed number of floats per key and the easing of each key toward the next.</summary>
public sealed class Keyframes
{
    internal Keyframes(float[] times, float[] values, int stride, Curve[] curves)
    {
        Times = times;
        Values = values;
        Stride = stride;
        Curves = curves;
    }

    /// <summary>Key times in seconds, strictly increasing.</summary>
    public float[] Times { get; }

    /// <summary>The keys' values, <see cref="Stride"/> floats per key.</summary>
    public float[] Values { get; }

    /// <summary>Floats per key.</summary>
    public int Stride { get; }

    /// <summary>Easing from each key to the next.</summary>
    public Curve[] Curves { get; }

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first key.</summary>
    public int KeyAt(float time)
    {
        var times = Times;
        if (time < times[0])
        {
            return -1;
        }

        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    /// <summary>
    /// Finds the key pair around <paramref name="time"/>: the first value index, the second, and the
    /// eased fraction between them (the first key's value holds before it, the last key's after it).
    /// </summary>
    public void Sample(float time, out int from, out int to, out float fraction)
    {
        var key = KeyAt(time);
        if (key < 0)
        {
            from = to = 0;
            fraction = 0;
            return;
        }

        if (key >= Times.Length - 1)
        {
            from = to = key * Stride;
            fraction = 0;
            return;
        }

        from = key * Stride;
        to = from + Stride;
        var span = Times[key + 1] - Times[key];
        fraction = Curves[key].Apply((time - Times[key]) / span);
    }

    /// <summary>The interpolated value of component <paramref name="component"/> at a time.</summary>
    public float ValueAt(float time, int component = 0)
    {
        Sample(time, out var from, out var to, out var f);
        var a = Values[from + component];
        return a + ((Values[to + component] - a) * f);
    }
}
