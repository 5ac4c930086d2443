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
}
