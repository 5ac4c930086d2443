namespace LoveStream.Engine.Host;

/// <summary>A message handed to the host platform's share sheet.</summary>
/// <param name="Title">The line shown with the share.</param>
/// <param name="ImageUrl">The picture shown with it.</param>
/// <param name="Path">The in-game place a friend's tap opens; empty for the start.</param>
/// <param name="Query">Extra parameters for that place; empty for none.</param>
public sealed record ShareContent(string Title, string ImageUrl, string Path = "", string Query = "");
