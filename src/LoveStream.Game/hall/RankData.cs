using LoveStream.Engine.Net;

namespace LoveStream.Game;

/// <summary>The ranking board's current list: entries with "code" and "scalar", in display order.</summary>
public static class RankData
{
    /// <summary>Replaced by every rank and vote reply.</summary>
    public static WireJson data = WireJson.NewArray();
}
