namespace LoveStream.Game;

/// <summary>
/// The ad unit code of every rewarded-video purpose: numeric strings issued by the operator's ad
/// network account. A host registers its own in the world before start-up; these are the defaults.
/// </summary>
public sealed class AdUnitSettings
{
    private static readonly (string Key, string Code)[] Defaults =
    [
        ("getCoin", "946310001"),
        ("giveAway", "946310002"),
        ("loginDouble", "946310003"),
        ("doubleBuff", "946310004"),
        ("choice", "946310005"),
        ("unlock", "946310006"),
        ("album", "946310007"),
        ("cg", "946310008"),
        ("autoSend", "946310009"),
        ("liveGetCoin", "946310010"),
        ("liveRocket", "946310011"),
    ];

    private readonly Dictionary<string, string> codes = Defaults.ToDictionary(d => d.Key, d => d.Code, StringComparer.Ordinal);

    /// <summary>Every purpose a rewarded video can be requested for.</summary>
    public static IReadOnlyList<string> PurposeKeys { get; } = Defaults.Select(d => d.Key).ToArray();

    /// <summary>The ad unit code of a purpose; only known purposes and numeric codes are accepted.</summary>
    public string this[string purposeKey]
    {
        get => codes.TryGetValue(purposeKey, out var code) ? code : throw new KeyNotFoundException("no rewarded-video purpose \"" + purposeKey + "\"");
        set
        {
            if (!codes.ContainsKey(purposeKey))
            {
                throw new KeyNotFoundException("no rewarded-video purpose \"" + purposeKey + "\"");
            }

            if (string.IsNullOrEmpty(value) || !value.All(char.IsAsciiDigit))
            {
                throw new ArgumentException("an ad unit code is a numeric string, not \"" + value + "\"", nameof(value));
            }

            codes[purposeKey] = value;
        }
    }
}
