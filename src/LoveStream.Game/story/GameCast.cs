using LoveStream.Engine.Story.Player;

namespace LoveStream.Game;

/// <summary>The story's speakers: the name a script writes before a line and the id it shows the character by.</summary>
public static class GameCast
{
    /// <summary>Character id by speaker name.</summary>
    public static IReadOnlyDictionary<string, string> IdsByName { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["林小雨"] = "linxiaoyu",
        ["苏晴"] = "suqing",
        ["夏沫"] = "xiamo",
        ["陈姐"] = "chenjie",
        ["阿杰"] = "ajie",
        ["简宁"] = "jianning",
        ["柳婷"] = "liuting",
    };

    /// <summary>The cast as the story player's service.</summary>
    public static StoryCast Cast { get; } = new(IdsByName);
}
