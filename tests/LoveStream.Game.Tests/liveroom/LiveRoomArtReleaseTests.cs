/*
 * Opens the live room, takes weak references to the room, its background and the portrait, loads
 * another scene and forces a collection. If a static, an event or a cache still holds one of them,
 * its target survives and the matching assertion names it.
 */
using System.Runtime.CompilerServices;
using LoveStream.Engine.Rendering;

namespace LoveStream.Game.Tests;

/// <summary>A screen that has been left keeps no art alive: its pictures can be collected.</summary>
public sealed class LiveRoomArtReleaseTests : IDisposable
{
    private readonly LiveRoomScenario game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Leaving_the_live_room_scene_lets_its_pictures_go()
    {
        game.Open();
        game.Harness.Wait(1);
        var (background, portrait) = WatchRoomArt();
        var room = WatchRoom();

        game.Harness.World.LoadScene("gallery");
        game.Harness.Wait(0.5);
        // The first pass may only queue finalizable objects; the second collects what their
        // finalizers have let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(room.TryGetTarget(out _), "the room itself is still held");
        Assert.False(background.TryGetTarget(out _), "the room's background is still held after the room was left");
        Assert.False(portrait.TryGetTarget(out _), "the streamer's portrait is still held after the room was left");
    }

    /// <summary>
    /// Kept out of line so that the strong reference lives only in this method's frame. Inlined, it
    /// could linger in the test's own frame and keep the room alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<UILiveRoom> WatchRoom() => new(game.Room);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference<Sprite> Background, WeakReference<Sprite> Portrait) WatchRoomArt() =>
        (new(game.Room.bg!.Sprite!), new(game.Room.imgRole!.Sprite!));
}
