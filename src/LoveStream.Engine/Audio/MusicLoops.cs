namespace LoveStream.Engine.Audio;

/// <summary>Soft background loops made on the spot: a warm pad over a slow chord cycle and a light arpeggio.</summary>
public static class MusicLoops
{
    /// <summary>The chord roots (Hz) of the live room's night loop and of the calmer default loop.</summary>
    private static readonly float[][] Progressions =
    [
        [220.00f, 174.61f, 261.63f, 196.00f], // A minor, F, C, G: the live room at night
        [261.63f, 220.00f, 174.61f, 196.00f], // C, A minor, F, G: the calm default
    ];

    /// <summary>A seamless loop of the given style (0 night, 1 calm), eight seconds long.</summary>
    public static AudioClip Make(string name, int style, float tempoSecondsPerChord = 2f)
    {
        const int rate = AudioClip.DefaultRate;
        var chords = Progressions[Math.Clamp(style, 0, Progressions.Length - 1)];
        var per = (int)(tempoSecondsPerChord * rate);
        var samples = new float[per * chords.Length];
        for (var c = 0; c < chords.Length; c++)
        {
            var root = chords[c];
            float[] tones = [root, root * 1.189f, root * 1.498f];
            for (var n = 0; n < per; n++)
            {
                var t = (float)n / rate;
                var global = (float)((c * per) + n) / rate;

                // Pad: three chord tones, faded at the chord's edges so the cycle joins without a click.
                var edge = Math.Min(1f, Math.Min(n, per - n) / (0.25f * rate));
                var pad = 0f;
                foreach (var f in tones)
                {
                    pad += MathF.Sin(MathF.Tau * f * global) + (0.3f * MathF.Sin(MathF.Tau * f * 2 * global));
                }

                // Arpeggio: a plucked note every quarter of a chord.
                var quarter = per / 4;
                var noteIndex = n / quarter;
                var nt = (float)(n % quarter) / rate;
                var note = tones[noteIndex % 3] * 2;
                var pluck = MathF.Sin(MathF.Tau * note * global) * MathF.Exp(-nt * 6f);

                samples[(c * per) + n] = ((pad * 0.05f * edge) + (pluck * 0.12f)) * (0.9f + (0.1f * MathF.Sin(MathF.Tau * 0.25f * t)));
            }
        }

        return new AudioClip(name, samples, rate);
    }
}
