namespace LoveStream.Engine.Audio;

/// <summary>
/// Speaks a line as a short babble: one soft syllable per character, its pitch and vowel taken
/// from the character itself, so the same line always sounds the same. Punctuation is a pause.
/// </summary>
public static class Babble
{
    /// <summary>Longest babble, seconds: long lines are summarised, not read out.</summary>
    public const double MaxSeconds = 2.4;

    /// <summary>Synthesises the babble of a line in a voice.</summary>
    public static AudioClip Synthesize(string name, string line, VoiceProfile voice)
    {
        const int rate = AudioClip.DefaultRate;
        var syllable = (int)(voice.SyllableSeconds * rate);
        var chars = line.Where(c => !char.IsWhiteSpace(c)).Take((int)(MaxSeconds / voice.SyllableSeconds)).ToArray();
        var samples = new float[Math.Max(1, chars.Length * syllable)];
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            if (char.IsPunctuation(c) || char.IsSymbol(c))
            {
                continue;
            }

            // A stable hash of the character chooses the syllable's pitch step and vowel colour;
            // the line's shape adds a gentle fall towards its end, as speech does.
            var h = (uint)c * 2654435761u;
            var step = ((h >> 8) % 7) - 3;
            var fall = 1f - (0.12f * i / Math.Max(1, chars.Length - 1));
            var pitch = voice.BasePitch * (1f + (voice.PitchSpread * step / 3f)) * fall;
            var vowel = (h >> 16) % 5;
            Syllable(samples, i * syllable, syllable, pitch, vowel, voice.Brightness, rate);
        }

        return new AudioClip(name, samples, rate);
    }

    private static void Syllable(float[] into, int start, int length, float pitch, uint vowel, float brightness, int rate)
    {
        // Vowels differ in which harmonics are strong (a crude formant).
        ReadOnlySpan<float> formants = [700f, 400f, 300f, 500f, 350f];
        var formant = formants[(int)vowel] * (1.4f + brightness);
        var harmonics = 2 + (int)(brightness * 6);
        var voiced = (int)(length * 0.78f);
        for (var n = 0; n < voiced; n++)
        {
            var t = (float)n / rate;
            var env = MathF.Sin(MathF.PI * n / voiced);
            env *= env;
            var v = 0f;
            for (var k = 1; k <= harmonics; k++)
            {
                var f = pitch * k;
                var weight = 1f / (1f + MathF.Abs(f - formant) / 250f) / k;
                v += weight * MathF.Sin(MathF.Tau * f * t);
            }

            into[start + n] = Math.Clamp(v * env * 0.32f, -1f, 1f);
        }
    }
}
