namespace LoveStream.Engine.Ads;

/// <summary>The screen orientation a rewarded video is requested for.</summary>
public enum AdOrientation
{
    /// <summary>Portrait, the game's own orientation.</summary>
    Vertical,

    /// <summary>Landscape.</summary>
    Horizontal,
}
