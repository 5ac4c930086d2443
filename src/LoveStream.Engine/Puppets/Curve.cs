namespace LoveStream.Engine.Puppets;

/// <summary>The easing of one key: maps the fraction of time between two keys to the fraction of value.</summary>
public readonly record struct Curve(CurveKind Kind, float X1 = 0, float Y1 = 0, float X2 = 1, float Y2 = 1)
{
    /// <summary>A straight line.</summary>
    public static readonly Curve Linear = new(CurveKind.Linear);

    /// <summary>Slow at both ends.</summary>
    public static readonly Curve EaseInOutCurve = new(CurveKind.EaseInOut);

    /// <summary>The value fraction at time fraction <paramref name="t"/> (0..1).</summary>
    public float Apply(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Kind switch
        {
            CurveKind.Stepped => t >= 1f ? 1f : 0f,
            CurveKind.EaseIn => t * t,
            CurveKind.EaseOut => 1f - ((1f - t) * (1f - t)),
            CurveKind.EaseInOut => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            CurveKind.Bezier => SolveBezier(t),
            _ => t,
        };
    }

    // x(s) is monotonic because both control x values lie in 0..1, so bisection always finds s.
    private float SolveBezier(float x)
    {
        float lo = 0f, hi = 1f, s = x;
        for (var i = 0; i < 24; i++)
        {
            var bx = Cubic(X1, X2, s);
            if (MathF.Abs(bx - x) < 1e-5f)
            {
                break;
            }

            if (bx < x)
            {
                lo = s;
            }
            else
            {
                hi = s;
            }

            s = (lo + hi) / 2f;
        }

        return Cubic(Y1, Y2, s);
    }

    private static float Cubic(float p1, float p2, float s)
    {
        var u = 1f - s;
        return (3f * u * u * s * p1) + (3f * u * s * s * p2) + (s * s * s);
    }
}
