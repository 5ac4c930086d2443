namespace LoveStream.Engine.Ads;

/// <summary>What a rewarded video is loaded for: the ad unit, the player it rewards, the orientation.</summary>
/// <param name="AdUnitCode">The ad unit code issued by the ad network (a numeric string).</param>
/// <param name="UserId">The player the reward is for.</param>
/// <param name="Orientation">The orientation the video should play in.</param>
public sealed record RewardedVideoRequest(string AdUnitCode, string UserId, AdOrientation Orientation = AdOrientation.Vertical);
