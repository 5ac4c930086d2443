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
        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples.Length, c.Samples.Length);
        Assert.All(a.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(a.Samples, s => MathF.Abs(s) > 0.05f);
    }

    [Fact]
    public void A_long_line_is_cut_to_a_short_babble_and_punctuation_is_silent()
    {
        var longLine = Babble.Synthesize("long", new string('好', 200), Bright);
        Assert.InRange(longLine.Duration, 0.1, Babble.MaxSeconds + 0.01);
        var pause = Babble.Synthesize("pause", "……！？", Bright);
        Assert.All(pause.Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_music_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var loop = MusicLoops.Make("night", 0);
        Assert.InRange(loop.Duration, 7.9, 8.1);
        var jump = MathF.Abs(loop.Samples[^1] - loop.Samples[0]);
        Assert.True(jump < 0.1f, "jump " + jump);
    }
}
