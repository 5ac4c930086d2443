namespace LoveStream.Engine.Puppets;

/// <summary>A bone's transform relative to its parent: translation, rotation in degrees, scale.</summary>
public readonly record struct BoneLocal(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    /// <summary>No translation, rotation or scaling.</summary>
    public static readonly BoneLocal Identity = new(0, 0, 0, 1, 1);

    /// <summary>The matrix from the bone's space to its parent's: scale, then rotate, then translate.</summary>
    public System.Numerics.Matrix3x2 ToMatrix() =>
        System.Numerics.Matrix3x2.CreateScale(ScaleX, ScaleY)
        * System.Numerics.Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * System.Numerics.Matrix3x2.CreateTranslation(X, Y);

    /// <summary>Straight interpolation of every component from a to b.</summary>
    public static BoneLocal Lerp(in BoneLocal a, in BoneLocal b, float t) => new(
        a.X + ((b.X - a.X) * t),
        a.Y + ((b.Y - a.Y) * t),
        a.Rotation + ((b.Rotation - a.Rotation) * t),
        a.ScaleX + ((b.ScaleX - a.ScaleX) * t),
        a.ScaleY + ((b.ScaleY - a.ScaleY) * t));
}
