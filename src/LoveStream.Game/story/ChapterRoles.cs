namespace LoveStream.Game;

/// <summary>The heroines of the chapters by role index: their story character ids.</summary>
public static class ChapterRoles
{
    private static readonly string[] Ids = ["linxiaoyu", "suqing", "xiamo"];

    /// <summary>The story character id of role n (1 to 3).</summary>
    public static string Who(int role) => Ids[role - 1];
}
