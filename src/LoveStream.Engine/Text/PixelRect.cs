namespace LoveStream.Engine.Text;

/// <summary>A rectangle of texels in a texture, y pointing down from the texture's top row.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
