namespace LoveStream.Engine.Text;

/// <summary>
/// Where a line may break: after spaces, and between any two characters where one is CJK, except
/// before closing punctuation (a line never starts with "，" or "」") or after opening punctuation.
/// </summary>
internal static class LineBreakRules
{
    private const string NoLineStart = "，。！？、；：）」』】》〉〕〗〙〛〞’”…‥·・ー々〃ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ～〜％,.!?;:)]}%＞>｝］｡､";
    private const string NoLineEnd = "（「『【《〈〔〖〘〚〝‘“([{｛［＜<$￥＄£¥";

    /// <summary>Spaces hang at the end of a line and never start a wrapped one.</summary>
    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>Whether a line may end between <paramref name="previous"/> and <paramref name="current"/>.</summary>
    public static bool CanBreakBetween(int previous, int current)
    {
        if (IsSpace(current) || IsIn(NoLineStart, current) || IsIn(NoLineEnd, previous))
        {
            return false;
        }

        return IsSpace(previous) || IsWide(previous) || IsWide(current);
    }

    /// <summary>Ideographs, kana, hangul, CJK punctuation, full-width forms and emoji: breakable on either side.</summary>
    public static bool IsWide(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x115F => true,
        >= 0x2E80 and <= 0xA4CF => true,
        >= 0xAC00 and <= 0xD7A3 => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFE30 and <= 0xFE4F => true,
        >= 0xFF00 and <= 0xFF60 => true,
        >= 0xFFE0 and <= 0xFFE6 => true,
        >= 0x1F000 and <= 0x1FAFF => true,
        >= 0x20000 and <= 0x3FFFD => true,
        _ => false,
    };

    private static bool IsIn(string set, int codepoint) => codepoint <= char.MaxValue && set.Contains((char)codepoint);
}
