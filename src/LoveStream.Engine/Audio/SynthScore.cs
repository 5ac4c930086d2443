namespace LoveStream.Engine.Audio;

/// <summary>
/// A small note renderer for made-on-the-spot music: notes of a few instruments laid on a loop whose
/// tails wrap round to its start, so the loop joins without a click.
/// </summary>
public sealed class SynthScore
{
    private const int Rate = AudioClip.DefaultRate;
    private readonly float[] samples;
    private readonly double beat;

    /// <summary>A loop of the given number of beats at the given tempo.</summary>
    public SynthScore(double bpm, int beats)
    {
        beat = 60.0 / bpm;
        samples = new float[(int)(beats * beat * Rate)];
    }

    /// <summary>The instruments.</summary>
    public enum Voice
    {
        /// <summary>A soft piano: a few harmonics, each dying away at its own pace.</summary>
        Piano,

        /// <summary>A bright plucked string (ukulele, guitar).</summary>
        Pluck,

        /// <summary>A hollow synth lead with odd harmonics.</summary>
        Lead,

        /// <summary>A slow-swelling pad of detuned sines.</summary>
        Pad,

        /// <summary>A round bass.</summary>
        Bass,

        /// <summary>A glassy bell.</summary>
        Bell,
    }

    /// <summary>Seconds per beat.</summary>
    public double Beat => beat;

    /// <summary>A note of the equal-tempered scale: 0 is A4 (440 Hz), 3 is C5, -9 is C4.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Plays a note at a beat for some beats.</summary>
    public void Play(Voice voice, double atBeat, double beats, float frequency, float volume)
    {
        var start = (int)(atBeat * beat * Rate);
        var hold = beats * beat;
        var tail = voice switch
        {
            Voice.Pad => 1.2,
            Voice.Piano or Voice.Bell => 1.6,
            _ => 0.4,
        };
        var length = (int)((hold + tail) * Rate);
        for (var n = 0; n < length; n++)
        {
            var t = (float)n / Rate;
            var v = Sample(voice, frequency, t, (float)hold) * volume;
            var i = (start + n) % samples.Length;
            samples[i] += v;
        }
    }

    /// <summary>Plays the notes of a chord together (or staggered like a strum).</summary>
    public void Chord(Voice voice, double atBeat, double beats, float[] frequencies, float volume, double strum = 0)
    {
        for (var k = 0; k < frequencies.Length; k++)
        {
            Play(voice, atBeat + (k * strum), beats - (k * strum), frequencies[k], volume / MathF.Sqrt(frequencies.Length));
        }
    }

    /// <summary>A soft kick: a sine thump falling from 140 to 50 Hz.</summary>
    public void Kick(double atBeat, float volume)
    {
        var start = (int)(atBeat * beat * Rate);
        for (var n = 0; n < (int)(0.35 * Rate); n++)
        {
            var t = (float)n / Rate;
            var phase = (50f * t) + (3f * (1 - MathF.Exp(-t * 30f)));
            samples[(start + n) % samples.Length] += MathF.Sin(MathF.Tau * phase) * MathF.Exp(-t * 9f) * volume;
        }
    }

    /// <summary>
    /// A burst of noise (hat, shaker, clap, knock): `smooth` from 0 (bright, high-passed) to 1 (dull,
    /// low-passed), dying away at `decay` per second; the same seed gives the same burst.
    /// </summary>
    public void Noise(double atBeat, double seconds, float volume, float smooth, float decay, int seed) =>
        AddNoise(samples, (int)(atBeat * beat * Rate), seconds, volume, smooth, decay, seed);

    /// <summary>Adds a noise burst to any sample buffer (wrapping round its end).</summary>
    public static void AddNoise(float[] into, int start, double seconds, float volume, float smooth, float decay, int seed)
    {
        var state = ((uint)seed * 2654435761u) | 1u;
        var low = 0f;
        var pole = 0.02f + (0.5f * (1 - smooth));
        for (var n = 0; n < (int)(seconds * Rate); n++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = ((state & 0xFFFF) / 32768f) - 1f;
            low += (white - low) * pole;
            var shaped = smooth >= 0.5f ? low * 2.5f : white - low;
            var t = (float)n / Rate;
            into[(start + n) % into.Length] += shaped * MathF.Exp(-t * decay) * volume;
        }
    }

    /// <summary>The finished loop, kept clear of clipping.</summary>
    public AudioClip Finish(string name, float level = 0.8f)
    {
        var peak = samples.Max(MathF.Abs);
        var gain = peak > 0 ? level / peak : 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return new AudioClip(name, samples, Rate);
    }

    private static float Sample(Voice voice, float f, float t, float hold)
    {
        var release = t > hold ? MathF.Exp(-(t - hold) * 8f) : 1f;
        var attack = MathF.Min(1f, t / 0.006f);
        switch (voice)
        {
            case Voice.Piano:
                return attack * release * ((MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 2.2f))
                    + (0.45f * MathF.Sin(MathF.Tau * f * 2 * t) * MathF.Exp(-t * 4f))
                    + (0.2f * MathF.Sin(MathF.Tau * f * 3 * t) * MathF.Exp(-t * 6f))
                    + (0.08f * MathF.Sin(MathF.Tau * f * 5.01f * t) * MathF.Exp(-t * 9f)));
            case Voice.Pluck:
                return attack * release * MathF.Exp(-t * 5f) * (MathF.Sin(MathF.Tau * f * t)
                    + (0.5f * MathF.Sin(MathF.Tau * f * 2 * t) * MathF.Exp(-t * 6f))
                    + (0.3f * MathF.Sin(MathF.Tau * f * 3 * t) * MathF.Exp(-t * 10f)));
            case Voice.Lead:
            {
                var vibrato = 1f + (0.004f * MathF.Sin(MathF.Tau * 5f * t) * MathF.Min(1f, t * 3f));
                var x = MathF.Tau * f * vibrato * t;
                return attack * release * MathF.Exp(-t * 1.5f) * (MathF.Sin(x) + (0.33f * MathF.Sin(3 * x)) + (0.2f * MathF.Sin(5 * x)));
            }

            case Voice.Pad:
            {
                var swell = MathF.Min(1f, t / 0.5f);
                var fade = t > hold ? MathF.Exp(-(t - hold) * 3f) : 1f;
                return swell * fade * 0.5f * (MathF.Sin(MathF.Tau * f * t) + MathF.Sin(MathF.Tau * f * 1.004f * t)
                    + (0.3f * MathF.Sin(MathF.Tau * f * 2.002f * t)));
            }

            case Voice.Bass:
                return attack * release * MathF.Exp(-t * 2.5f) * (MathF.Sin(MathF.Tau * f * t) + (0.25f * MathF.Sin(MathF.Tau * f * 2 * t)));
            default:
                return attack * release * ((MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 3f))
                    + (0.4f * MathF.Sin(MathF.Tau * f * 2.76f * t) * MathF.Exp(-t * 5f))
                    + (0.2f * MathF.Sin(MathF.Tau * f * 5.4f * t) * MathF.Exp(-t * 8f)));
        }
    }
}
