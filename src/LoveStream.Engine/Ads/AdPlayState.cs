namespace LoveStream.Engine.Ads;

/// <summary>Where a shown rewarded video is.</summary>
internal enum AdPlayState
{
    Playing,
    Finished,
    Broken,
    Closed,
}
