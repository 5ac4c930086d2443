namespace LoveStream.Server.Storage;

/// <summary>One accepted vote, kept so totals can be audited.</summary>
internal sealed record VoteRow(long PlayerId, string Code, long Scalar, long Added, bool Extra, bool Doubled, long CreatedAtMs);
