/*
 * Checks that an event key holds the id above its low 16 bits and the kind within them, and that
 * both come back out: id 1 with kind 6 gives 65536 + 6 = 65542.
 */
using LoveStream.Game;

namespace LoveStream.Game.Tests.core;

public sealed class EventUtilityTests
{
    [Theory]
    [InlineData(0, 4, 4L)]
    [InlineData(1, 6, 65542L)]
    [InlineData(3, 0, 196608L)]
    [InlineData(int.MaxValue, 65535, 140737488355327L)]
    [InlineData(-1, 9, -65527L)]
    public void KeysPackTheIdAboveTheKindAndResolveBack(int id, ushort kind, long key)
    {
        Assert.Equal(key, EventUtility.CalLongKey(id, kind));

        EventUtility.ResolveLongKey(key, out var resolvedId, out var resolvedKind);
        Assert.Equal(id, resolvedId);
        Assert.Equal(kind, resolvedKind);
    }
}
