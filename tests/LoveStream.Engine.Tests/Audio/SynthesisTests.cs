/*
 * Checks the generated sound: babble for spoken lines, music loops, and the story themes and
 * effects. The tests work on the raw samples, looking at range, loudness, the step where a loop
 * restarts, and likeness between clips. StoryNames feeds the names of both story makers to one
 * theory, and Correlation measures how alike two clips are.
 */
using LoveStream.Engine.Audio;

namespace LoveStream.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private static readonly VoiceProfile Bright = new(320, 0.25f, 0.8f, 0.09f);
    private static readonly VoiceProfile Calm = new(230, 0.12f, 0.3f, 0.11f);

    [Fact]
    public void A_line_always_babbles_the_same_and_two_voices_differ()
    {
        const string line = "谢谢哥哥送的花花！";
        var a = Babble.Synthesize("a", line, Bright);
        var b = Babble.Synthesize("b", line, Bright);
        var c = Babble.Synthesize("c", line, Calm);
        // The clips have different names but the same line and voice, so the name must not
        // influence the sound.
        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples.Length, c.Samples.Length);
        Assert.All(a.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(a.Samples, s => MathF.Abs(s) > 0.05f);
    }

    [Fact]
    public void A_long_line_is_cut_to_a_short_babble_and_punctuation_is_silent()
    {
        // The cap is on duration, with 0.01 s of slack; 200 characters would otherwise make a far
        // longer clip.
        var longLine = Babble.Synthesize("long", new string('好', 200), Bright);
        Assert.InRange(longLine.Duration, 0.1, Babble.MaxSeconds + 0.01);
        // Punctuation still yields a clip, but one made of zeros.
        var pause = Babble.Synthesize("pause", "……！？", Bright);
        Assert.All(pause.Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_music_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var loop = MusicLoops.Make("night", 0);
        Assert.InRange(loop.Duration, 7.9, 8.1);
        // On repeat the last sample is followed by the first, so a large step between them would
        // be heard as a click.
        var jump = MathF.Abs(loop.Samples[^1] - loop.Samples[0]);
        Assert.True(jump < 0.1f, "jump " + jump);
    }

    public static TheoryData<string> StoryNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in StoryMusic.Names.Concat(StorySounds.Names))
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoryNames))]
    public void Each_story_theme_and_effect_is_audible_within_range_and_made_once(string name)
    {
        // Each maker returns null for a name it does not know, so the fallback finds the one that
        // owns the name.
        var clip = StoryMusic.Make(name) ?? StorySounds.Make(name)!;
        Assert.Equal("synth:" + name, clip.Name);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Root mean square measures loudness over the whole clip, so one loud peak cannot hide
        // near silence.
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
        Assert.True(rms > 0.04f, $"{name} is nearly silent ({rms})");
        // A second request must return the same object, not an equal clip made again.
        Assert.Same(clip, StoryMusic.Make(name) ?? StorySounds.Make(name));
    }

    [Fact]
    public void The_story_themes_loop_without_a_jump_and_no_two_sound_alike()
    {
        var clips = StoryMusic.Names.Concat(StorySounds.Names).Select(n => StoryMusic.Make(n) ?? StorySounds.Make(n)!).ToList();
        foreach (var theme in StoryMusic.Names.Select(n => StoryMusic.Make(n)!))
        {
            Assert.InRange(theme.Duration, 6, 20);
            var jump = MathF.Abs(theme.Samples[^1] - theme.Samples[0]);
            Assert.True(jump < 0.1f, $"{theme.Name} jumps {jump} where it loops");
        }

        for (var i = 0; i < clips.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself.
            for (var j = i + 1; j < clips.Count; j++)
            {
                var similar = Correlation(clips[i].Samples, clips[j].Samples);
                Assert.True(similar < 0.5, $"{clips[i].Name} and {clips[j].Name} sound alike ({similar:F2})");
            }
        }
    }

    [Fact]
    public void A_name_that_is_not_a_story_theme_or_effect_has_no_clip()
    {
        Assert.Null(StoryMusic.Make("night_lofi"));
        Assert.Null(StorySounds.Make("theme_main"));
    }

    // Normalised correlation of the common start of two clips.
    private static double Correlation(float[] a, float[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }

        // Dividing by both energies removes volume from the result: for b = -2a the sums give 2S /
        // sqrt(S * 4S) = 1, so a louder or inverted copy counts as fully alike. The small constant
        // keeps a silent clip from dividing by zero and gives 0.
        return Math.Abs(ab) / Math.Sqrt((aa * bb) + 1e-12);
    }
}
