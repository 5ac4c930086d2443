namespace LoveStream.Server.Tests.Support;

/// <summary>One vote as the client saw it.</summary>
internal sealed record VoteOutcome(int Player, string Code, bool Extra, Reply Reply);
