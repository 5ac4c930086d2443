/*
 * Converts state lists between int arrays and comma-separated text in the invariant culture, so
 * "1,0,2" and [1, 0, 2] map to each other.
 */
using System.Globalization;

namespace LoveStream.Server.Rules;

/// <summary>Album and chapter states are stored as comma-separated integers.</summary>
internal static class StateList
{
    /// <summary>
    /// Empty text needs its own case: Split would return one empty part, which int.Parse rejects.
    /// </summary>
    public static int[] Parse(string text) =>
        text.Length == 0 ? [] : [.. text.Split(',').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];

    public static string Format(IEnumerable<int> states) =>
        string.Join(',', states.Select(state => state.ToString(CultureInfo.InvariantCulture)));
}
