namespace LoveStream.Game;

/// <summary>Packs a subscription id and an event kind into one 64-bit subscription key.</summary>
public static class EventUtility
{
    /// <summary>The id in bits 16 and up (sign-extended), the kind in bits 0 to 15.</summary>
    public static long CalLongKey(int id, ushort eventType) => ((long)id << 16) | eventType;

    /// <summary>Splits a key made by <see cref="CalLongKey"/>.</summary>
    public static void ResolveLongKey(long key, out int id, out ushort eventType)
    {
        eventType = (ushort)(key & 0xFFFF);
        id = unchecked((int)(key >> 16));
    }
}
