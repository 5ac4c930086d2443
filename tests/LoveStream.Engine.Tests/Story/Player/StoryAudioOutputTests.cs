/*
 * Checks that story audio requests arrive at the harness's audio device, where the tests read back
 * the current music, the sounds played and the volumes. Time passes only when a test calls Wait on
 * the harness, so the completion of a sound can be checked at chosen moments.
 */
using LoveStream.Engine.Audio;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Story.Player;

namespace LoveStream.Engine.Tests.Story.Player;

public sealed class StoryAudioOutputTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly StoryAudioOutput audio;

    public StoryAudioOutputTests() => audio = new StoryAudioOutput(h.World, h.Audio);

    public void Dispose() => h.Dispose();

    [Fact]
    public void Synth_music_loops_on_the_device_and_the_same_address_keeps_its_loop()
    {
        audio.PlayMusic("synth:night_lofi", true, 1);
        var first = h.Audio.Music;
        Assert.Equal("synth:night_lofi", first?.Name);
        audio.PlayMusic("synth:night_lofi", true, 1);
        // The same instance shows that a repeated request leaves the running loop alone.
        Assert.Same(first, h.Audio.Music);
        audio.StopMusic(0.5);
        // No frame has run since StopMusic, so the device lets go of the music within the call
        // itself.
        Assert.Null(h.Audio.Music);
    }

    [Fact]
    public void A_sound_completes_when_it_has_played_and_an_unknown_address_at_once()
    {
        var task = audio.PlaySound("synth:notify", CancellationToken.None);
        Assert.Equal("synth:notify", Assert.Single(h.Audio.Sounds).Name);
        // The clip is still playing after 0.3 seconds and done after 0.6, so its length lies
        // between the two.
        h.Wait(0.3);
        Assert.False(task.IsCompleted);
        h.Wait(0.3);
        Assert.True(task.IsCompleted);
        // A script waiting on a missing sound must not hang, hence a task that is already
        // complete.
        Assert.True(audio.PlaySound("content/audio/none.wav", CancellationToken.None).IsCompleted);
    }

    [Fact]
    public void The_story_themes_and_effects_reach_the_device_as_their_own_clips()
    {
        // Shared by both loops: Add returns false on a repeat, so two names giving one clip fail
        // the test, even across themes and effects.
        var seen = new HashSet<AudioClip>();
        foreach (var name in new[] { "theme_main", "theme_linxiaoyu", "theme_suqing", "theme_xiamo", "tense", "sad" })
        {
            audio.PlayMusic("synth:" + name, true, 0);
            Assert.Same(StoryMusic.Make(name), h.Audio.Music);
            Assert.True(seen.Add(h.Audio.Music!));
        }

        foreach (var name in new[] { "door", "phone", "applause", "notify" })
        {
            _ = audio.PlaySound("synth:" + name, CancellationToken.None);
            Assert.Same(StorySounds.Make(name), h.Audio.Sounds[^1]);
            Assert.True(seen.Add(h.Audio.Sounds[^1]));
        }
    }

    [Fact]
    public void Volumes_reach_the_device()
    {
        // Two different values, so swapping music and sound would show.
        audio.SetVolumes(0.25f, 0.75f);
        Assert.Equal((0.25f, 0.75f), (h.Audio.MusicVolume, h.Audio.SoundVolume));
    }
}
