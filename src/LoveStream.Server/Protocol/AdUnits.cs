namespace LoveStream.Server.Protocol;

/// <summary>The login reply's "ad" member; the desktop build has no host ad units to announce, so it is an empty object.</summary>
internal sealed record AdUnits;
