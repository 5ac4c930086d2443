/*
 * Packs a 32-byte hash into four integers, so dictionary lookups compare tokens by content, where
 * a byte array key would compare by reference.
 */
using System.Buffers.Binary;

namespace LoveStream.Server.Rules;

/// <summary>A token's SHA-256 as a dictionary key.</summary>
internal readonly record struct TokenKey(ulong A, ulong B, ulong C, ulong D)
{
    /// <summary>
    /// Throws when the span is shorter than 32 bytes; bytes beyond them are ignored.
    /// </summary>
    public static TokenKey Of(ReadOnlySpan<byte> hash) => new(
        BinaryPrimitives.ReadUInt64LittleEndian(hash),
        BinaryPrimitives.ReadUInt64LittleEndian(hash[8..]),
        BinaryPrimitives.ReadUInt64LittleEndian(hash[16..]),
        BinaryPrimitives.ReadUInt64LittleEndian(hash[24..]));
}
