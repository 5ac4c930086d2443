namespace LoveStream.Engine.Net;

/// <summary>
/// Text that is not JSON, or a value read as something it is not. The message names the path of
/// the offending field, so a malformed reply is logged where it went wrong.
/// </summary>
public sealed class WireJsonException : FormatException
{
    /// <summary>Creates the exception with its message.</summary>
    public WireJsonException(string message)
        : base(message)
    {
    }
}
