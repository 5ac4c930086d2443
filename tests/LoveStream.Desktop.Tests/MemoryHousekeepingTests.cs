/*
 * Checks when MemoryHousekeeping collects, over a canvas with two screens, the hall shown and the
 * story hidden. Frames steps the harness and calls AfterFrame after each step, and the Collections
 * counter tells what happened.
 */
using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Ui;

namespace LoveStream.Desktop.Tests;

public sealed class MemoryHousekeepingTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly Node hall;
    private readonly Node story;
    private readonly MemoryHousekeeping housekeeping;

    public MemoryHousekeepingTests()
    {
        var canvas = h.World.AddRoot(new Node("Canvas") { Size = new Vector2(750, 1334) });
        hall = canvas.AddChild("UIPanel");
        story = canvas.AddChild("StoryPlayer");
        story.SetActive(false);
        housekeeping = new MemoryHousekeeping(new AssetLoader(Path.GetTempPath(), h.World.Dispatcher), h.World);
    }

    public void Dispose() => h.Dispose();

    [Fact]
    public void Memory_is_collected_half_a_second_after_the_screens_change_and_not_while_they_stay()
    {
        // The opening screens count as a change, so a first collection comes without any switch.
        Frames(31);
        Assert.Equal(1, housekeeping.Collections);
        Frames(300);
        Assert.Equal(1, housekeeping.Collections);

        // Back from a chapter to the hall: nothing loads, but the chapter's art is no longer held.
        hall.SetActive(false);
        story.SetActive(true);
        // 29 frames fall just short of the delay and two more pass it, which pins the collection
        // to frame 30 or 31 after the switch.
        Frames(29);
        Assert.Equal(1, housekeeping.Collections);
        Frames(2);
        Assert.Equal(2, housekeeping.Collections);
        Frames(300);
        Assert.Equal(2, housekeeping.Collections);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            h.Step();
            housekeeping.AfterFrame();
        }
    }
}
