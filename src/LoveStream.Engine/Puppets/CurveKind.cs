namespace LoveStream.Engine.Puppets;

/// <summary>How a key moves toward the next one.</summary>
public enum CurveKind
{
    /// <summary>Straight line.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Starts slowly: t².</summary>
    EaseIn,

    /// <summary>Ends slowly: 1 − (1 − t)².</summary>
    EaseOut,

    /// <summary>Starts and ends slowly, a half sine wave: (1 − cos πt) / 2.</summary>
    EaseInOut,

    /// <summary>A cubic Bézier from (0,0) to (1,1) through two control points, as in CSS.</summary>
    Bezier,
}
