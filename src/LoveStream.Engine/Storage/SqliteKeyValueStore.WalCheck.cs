using System.Buffers.Binary;
using System.Globalization;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Engine.Storage;

/// <summary>
/// Reads the WAL before SQLite does. SQLite keeps the commits up to the first frame that does not check out
/// and quietly forgets the rest; a WAL that is not one at all it ignores whole. Both can mean lost commits,
/// so they are logged here, and the WAL is copied aside first so what it held can still be looked at.
/// (A process killed between the two writes of one frame also leaves a cut frame; that one only loses
/// the transaction it was writing.)
/// </summary>
public sealed partial class SqliteKeyValueStore
{
    private const int WalHeaderBytes = 32;
    private const int FrameHeaderBytes = 24;

    private void CheckWal()
    {
        var walPath = FilePath + "-wal";
        byte[] wal;
        try
        {
            if (!File.Exists(walPath) || new FileInfo(walPath).Length == 0)
            {
                return;
            }
            wal = File.ReadAllBytes(walPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Key-value store WAL " + walPath + " cannot be read: " + exception.Message);
            return;
        }

        if (WalDamage(wal) is not { } damage)
        {
            return;
        }
        var copy = walPath + ".damaged-" + clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Copy(walPath, copy, overwrite: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            copy = "(no copy: " + exception.Message + ")";
        }
        Log.Error("Key-value store WAL " + walPath + " is damaged: " + damage + "; commits after that are lost. Copy kept at " + copy);
    }

    /// <summary>What is wrong with the WAL's bytes, or null when every frame of its current generation checks out.</summary>
    internal static string? WalDamage(ReadOnlySpan<byte> wal)
    {
        if (wal.Length < WalHeaderBytes)
        {
            return "it is cut off inside its header (" + wal.Length + " bytes)";
        }
        var magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        if (magic is not (0x377f0682 or 0x377f0683))
        {
            return "it is not a WAL (no WAL header)";
        }
        var bigEndian = magic == 0x377f0683;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(wal[8..]);
        if (pageSize == 1)
        {
            pageSize = 65536;
        }
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
        {
            return "its header names no valid page size";
        }
        uint s0 = 0, s1 = 0;
        Checksum(wal[..24], bigEndian, ref s0, ref s1);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(wal[24..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(wal[28..]))
        {
            return "its header checksum is wrong";
        }

        var salt1 = BinaryPrimitives.ReadUInt32BigEndian(wal[16..]);
        var salt2 = BinaryPrimitives.ReadUInt32BigEndian(wal[20..]);
        var frameBytes = FrameHeaderBytes + pageSize;
        var frame = 0;
        for (var offset = WalHeaderBytes; offset < wal.Length; offset += frameBytes, frame++)
        {
            var rest = wal[offset..];
            if (rest.Length < FrameHeaderBytes
                || BinaryPrimitives.ReadUInt32BigEndian(rest[8..]) != salt1 || BinaryPrimitives.ReadUInt32BigEndian(rest[12..]) != salt2)
            {
                // Frames of an earlier generation: SQLite writes the WAL over from its start.
                return rest.Length < frameBytes && rest.Length >= FrameHeaderBytes
                    ? "it is cut off inside frame " + (frame + 1)
                    : null;
            }
            if (rest.Length < frameBytes)
            {
                return "it is cut off inside frame " + (frame + 1);
            }
            Checksum(rest[..8], bigEndian, ref s0, ref s1);
            Checksum(rest.Slice(FrameHeaderBytes, pageSize), bigEndian, ref s0, ref s1);
            if (s0 != BinaryPrimitives.ReadUInt32BigEndian(rest[16..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(rest[20..]))
            {
                return "frame " + (frame + 1) + " has a wrong checksum";
            }
        }
        return null;
    }

    /// <summary>SQLite's WAL checksum: running sums over pairs of 32-bit words in the byte order the magic names.</summary>
    private static void Checksum(ReadOnlySpan<byte> data, bool bigEndian, ref uint s0, ref uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
    }
}
