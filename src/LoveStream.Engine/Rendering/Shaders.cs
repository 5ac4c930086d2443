namespace LoveStream.Engine.Rendering;

/// <summary>The shader names every renderer understands.</summary>
public static class Shaders
{
    /// <summary>Greyscale; float "_Amount" 0..1 blends from colour to grey (default 1).</summary>
    public const string Grey = "UI/Grey";

    /// <summary>Additive glow; float "_Intensity" scales the added light (default 1).</summary>
    public const string Additive = "UI/Additive";

    /// <summary>Brightness flash; float "_Flash" 0..1 blends the pixels toward white.</summary>
    public const string Flash = "UI/Flash";

    /// <summary>Gaussian blur of a picture inside its rectangle; float "_BlurSize" sets the strength (0 sharp).</summary>
    public const string ImageBlur = "Effect/ImageBlur";

    /// <summary>Gaussian blur of a whole puppet; floats "_blurSizeX" and "_blurSizeY" set the strength along each axis.</summary>
    public const string SkeletonBlur = "Effect/SkeletonBlur";

    /// <summary>Design units of standard deviation per unit of blur strength.</summary>
    public const float BlurSigmaPerUnit = 2.5f;
}
