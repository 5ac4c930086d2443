using System.Collections.Concurrent;

namespace LoveStream.Engine.Audio;

/// <summary>The story's soft effects, made once per process: a knock at the door, a phone message, applause, a notice.</summary>
public static class StorySounds
{
    private const int Rate = AudioClip.DefaultRate;
    private static readonly ConcurrentDictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Func<float[]>> Sounds = new(StringComparer.Ordinal)
    {
        ["door"] = Door,
        ["phone"] = Phone,
        ["applause"] = Applause,
        ["notify"] = Notify,
    };

    /// <summary>The names of the effects.</summary>
    public static IReadOnlyCollection<string> Names => Sounds.Keys;

    /// <summary>The clip of an effect name ("door"), or null for a name that is not one.</summary>
    public static AudioClip? Make(string name) =>
        Sounds.TryGetValue(name, out var make) ? Made.GetOrAdd(name, n => new AudioClip("synth:" + n, Level(make(), 0.7f), Rate)) : null;

    // Two knocks on wood, then the door swinging open.
    private static float[] Door()
    {
        var s = new float[(int)(1.3 * Rate)];
        foreach (var at in new[] { 0.0, 0.2 })
        {
            var start = (int)(at * Rate);
            for (var n = 0; n < (int)(0.12 * Rate); n++)
            {
                var t = (float)n / Rate;
                s[start + n] += (MathF.Sin(MathF.Tau * 170f * t) + (0.5f * MathF.Sin(MathF.Tau * 410f * t))) * MathF.Exp(-t * 45f);
            }

            SynthScore.AddNoise(s, start, 0.06, 0.5f, 0.8f, 70f, start + 1);
        }

        // a low rush of air with a faint creak
        var open = (int)(0.55 * Rate);
        SynthScore.AddNoise(s, open, 0.7, 0.35f, 0.95f, 3f, 9);
        for (var n = 0; n < (int)(0.5 * Rate); n++)
        {
            var t = (float)n / Rate;
            var swell = MathF.Sin(MathF.PI * t / 0.5f);
            s[open + n] = (s[open + n] * swell) + (0.06f * swell * MathF.Sin(MathF.Tau * (300f + (120f * t)) * t) * (MathF.Sin(MathF.Tau * 32f * t) > 0 ? 1 : 0.3f));
        }

        return s;
    }

    // Two short buzzes of a phone on the table, then a bright two-note message tone.
    private static float[] Phone()
    {
        var s = new float[(int)(1.2 * Rate)];
        foreach (var at in new[] { 0.0, 0.3 })
        {
            var start = (int)(at * Rate);
            for (var n = 0; n < (int)(0.2 * Rate); n++)
            {
                var t = (float)n / Rate;
                var edge = MathF.Min(1f, MathF.Min(t, 0.2f - t) / 0.02f);
                var buzz = MathF.Sign(MathF.Sin(MathF.Tau * 150f * t)) * (0.6f + (0.4f * MathF.Sin(MathF.Tau * 25f * t)));
                s[start + n] += 0.25f * edge * buzz;
            }
        }

        foreach (var (at, f) in new[] { (0.62, 1318.5f), (0.76, 1760f) })
        {
            var start = (int)(at * Rate);
            for (var n = 0; n < s.Length - start; n++)
            {
                var t = (float)n / Rate;
                s[start + n] += 0.5f * MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 7f) * MathF.Min(1f, t / 0.004f);
            }
        }

        return s;
    }

    // A room clapping: many small claps, swelling and dying away.
    private static float[] Applause()
    {
        var length = 2.6;
        var s = new float[(int)(length * Rate)];
        var random = new Random(7);
        for (var k = 0; k < 360; k++)
        {
            // more claps in the middle of the swell
            var at = length * (0.5 + (0.5 * Math.Sin((random.NextDouble() - 0.5) * Math.PI) * 0.95)) * 0.9;
            var loud = (float)(0.2 + (0.35 * random.NextDouble()));
            SynthScore.AddNoise(s, (int)(at * Rate), 0.05, loud, 0.3f, 80f + (float)(random.NextDouble() * 60), k + 11);
        }

        for (var n = 0; n < s.Length; n++)
        {
            var t = (float)n / Rate;
            s[n] *= MathF.Min(1f, t / 0.4f) * MathF.Min(1f, ((float)length - t) / 0.9f);
        }

        return s;
    }

    // Three soft rising notes.
    private static float[] Notify()
    {
        var s = new float[(int)(0.55 * Rate)];
        foreach (var (at, f) in new[] { (0.0, 880f), (0.09, 1108.7f), (0.18, 1318.5f) })
        {
            var start = (int)(at * Rate);
            for (var n = 0; n < s.Length - start; n++)
            {
                var t = (float)n / Rate;
                s[start + n] += 0.3f * (MathF.Sin(MathF.Tau * f * t) + (0.2f * MathF.Sin(MathF.Tau * 2 * f * t))) * MathF.Exp(-t * 8f) * MathF.Min(1f, t / 0.004f);
            }
        }

        return s;
    }

    private static float[] Level(float[] s, float level)
    {
        var peak = s.Max(MathF.Abs);
        if (peak > 0)
        {
            for (var i = 0; i < s.Length; i++)
            {
                s[i] *= level / peak;
            }
        }

        return s;
    }
}
