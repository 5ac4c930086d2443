using System.Collections.Concurrent;
using static LoveStream.Engine.Audio.SynthScore;

namespace LoveStream.Engine.Audio;

/// <summary>
/// The story's themes, written as short scores and rendered once per process: the main theme, one per
/// heroine (林小雨's quiet piano, 苏晴's driving synth, 夏沫's sunny ukulele), a tense loop and a sad one.
/// </summary>
public static class StoryMusic
{
    private static readonly ConcurrentDictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Func<AudioClip>> Themes = new(StringComparer.Ordinal)
    {
        ["theme_main"] = Main,
        ["theme_linxiaoyu"] = Xiaoyu,
        ["theme_suqing"] = Suqing,
        ["theme_xiamo"] = Xiamo,
        ["tense"] = Tense,
        ["sad"] = Sad,
    };

    /// <summary>The names of the themes.</summary>
    public static IReadOnlyCollection<string> Names => Themes.Keys;

    /// <summary>The loop of a theme name ("theme_main"), or null for a name that is not one.</summary>
    public static AudioClip? Make(string name) =>
        Themes.TryGetValue(name, out var make) ? Made.GetOrAdd(name, _ => make()) : null;

    // A triad (or seventh chord) on a root, in semitones from A4: intervals above the root.
    private static float[] Chord(int root, params int[] intervals) => [.. intervals.Select(i => Note(root + i))];

    private static readonly int[] Major = [0, 4, 7];
    private static readonly int[] Minor = [0, 3, 7];

    // Warm and hopeful: F, D minor, B flat, C; piano arpeggios over a pad, a bell singing the tune.
    private static AudioClip Main()
    {
        var s = new SynthScore(92, 16);
        int[] roots = [-16, -19, -23, -21];
        int[][] kinds = [Major, Minor, Major, Major];
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4;
            var chord = Chord(roots[bar], kinds[bar]);
            s.Chord(Voice.Pad, b, 4, chord, 0.22f);
            s.Play(Voice.Bass, b, 2, Note(roots[bar] - 12), 0.35f);
            s.Play(Voice.Bass, b + 2, 2, Note(roots[bar] - 12 + 7), 0.25f);
            int[] up = [0, 1, 2, 1, 0, 1, 2, 1];
            for (var k = 0; k < 8; k++)
            {
                s.Play(Voice.Piano, b + (k * 0.5), 0.5, chord[up[k]] * (k % 4 == 2 ? 2 : 1), 0.16f);
            }
        }

        (double At, double Len, int Note)[] tune =
        [
            (0, 1, 3), (1, 1, 0), (2, 1, 3), (3, 1, 8), (4, 1.5, 7), (5.5, 0.5, 5), (6, 2, 0),
            (8, 1, 5), (9, 1, 8), (10, 1, 5), (11, 1, 1), (12, 2, 3), (14, 1, -2), (15, 1, 0),
        ];
        foreach (var (at, len, n) in tune)
        {
            s.Play(Voice.Bell, at, len, Note(n), 0.16f);
        }

        return s.Finish("synth:theme_main");
    }

    // Late-night piano: slow major-seventh arpeggios, a shy melody high up, drops of rain on glass.
    private static AudioClip Xiaoyu()
    {
        var s = new SynthScore(70, 16);
        float[][] chords =
        [
            Chord(-21, 0, 4, 7, 11, 16), Chord(-24, 0, 3, 7, 10, 15), Chord(-28, 0, 4, 7, 11, 16), Chord(-26, 0, 4, 7, 9, 14),
        ];
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4;
            var c = chords[bar];
            s.Play(Voice.Piano, b, 4, c[0] / 2, 0.22f);
            int[] pattern = [0, 1, 2, 3, 4, 3, 2, 1];
            for (var k = 0; k < 8; k++)
            {
                s.Play(Voice.Piano, b + (k * 0.5), 1.0, c[pattern[k]], 0.13f);
            }

            s.Chord(Voice.Pad, b, 4, [c[1], c[2]], 0.08f);
        }

        (double At, double Len, int Note)[] tune =
        [
            (1, 1, 7), (2, 0.5, 10), (2.5, 1.5, 7), (5, 1, 3), (6, 2, 0),
            (9, 1, 3), (10, 0.5, 7), (10.5, 1.5, 12), (13, 1, 10), (14, 2, 7),
        ];
        foreach (var (at, len, n) in tune)
        {
            s.Play(Voice.Piano, at, len, Note(n), 0.14f);
        }

        for (var k = 0; k < 12; k++)
        {
            s.Play(Voice.Bell, (k * 1.37) % 16, 0.1, Note(24 + (k * 5 % 12)), 0.025f);
        }

        return s.Finish("synth:theme_linxiaoyu", 0.7f);
    }

    // Competitive and bright: E minor, C, G, D; a sixteenth-note synth arpeggio, a steady kick, off-beat hats.
    private static AudioClip Suqing()
    {
        var s = new SynthScore(112, 16);
        int[] roots = [-17, -21, -14, -19];
        int[][] kinds = [Minor, Major, Major, Major];
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4;
            var c = Chord(roots[bar], kinds[bar]);
            int[] arp = [0, 1, 2, 1];
            for (var k = 0; k < 16; k++)
            {
                var f = c[arp[k % 4]] * (k % 8 >= 4 ? 2 : 1);
                s.Play(Voice.Lead, b + (k * 0.25), 0.2, f, 0.09f);
            }

            for (var k = 0; k < 8; k++)
            {
                s.Play(Voice.Bass, b + (k * 0.5), 0.4, Note(roots[bar] - 12), k % 2 == 0 ? 0.35f : 0.22f);
            }

            for (var k = 0; k < 4; k++)
            {
                s.Kick(b + k, 0.5f);
                s.Noise(b + k + 0.5, 0.08, 0.08f, 0.1f, 60f, (bar * 8) + k);
            }

            s.Noise(b + 1, 0.18, 0.14f, 0.6f, 22f, 100 + bar);
            s.Noise(b + 3, 0.18, 0.14f, 0.6f, 22f, 200 + bar);
        }

        (double At, double Len, int Note)[] hook = [(0, 0.75, 7), (0.75, 0.75, 10), (1.5, 1, 12), (4, 0.75, 7), (4.75, 0.75, 5), (5.5, 1.5, 3),
            (8, 0.75, 10), (8.75, 0.75, 12), (9.5, 1, 14), (12, 1, 9), (13, 1, 7), (14, 2, 5)];
        foreach (var (at, len, n) in hook)
        {
            s.Play(Voice.Lead, at, len, Note(n), 0.12f);
        }

        return s.Finish("synth:theme_suqing");
    }

    // Sunny seaside: G, D, E minor, C; a strummed ukulele, a bouncing bass, a shaker and a whistled tune.
    private static AudioClip Xiamo()
    {
        var s = new SynthScore(126, 16);
        int[] roots = [-14, -19, -17, -21];
        int[][] kinds = [Major, Major, Minor, Major];
        double[] strums = [0, 1, 1.5, 2.5, 3, 3.5];
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4;
            var c = Chord(roots[bar] + 12, kinds[bar]);
            foreach (var at in strums)
            {
                s.Chord(Voice.Pluck, b + at, 0.45, [.. c, c[0] * 2], 0.2f, 0.02);
            }

            s.Play(Voice.Bass, b, 1, Note(roots[bar] - 12), 0.35f);
            s.Play(Voice.Bass, b + 1.5, 0.5, Note(roots[bar] - 12 + 7), 0.25f);
            s.Play(Voice.Bass, b + 2, 1, Note(roots[bar] - 12), 0.3f);
            s.Play(Voice.Bass, b + 3.5, 0.5, Note(roots[bar] - 12 + 7), 0.25f);
            for (var k = 0; k < 8; k++)
            {
                s.Noise(b + (k * 0.5), 0.07, k % 2 == 1 ? 0.07f : 0.04f, 0.05f, 50f, (bar * 16) + k);
            }
        }

        (double At, double Len, int Note)[] tune = [(0, 0.5, 10), (0.5, 0.5, 14), (1, 1, 17), (2, 0.5, 14), (2.5, 1.5, 10),
            (4, 0.5, 9), (4.5, 0.5, 12), (5, 1, 17), (6, 2, 14), (8, 1, 10), (9, 1, 7), (10, 0.5, 10), (10.5, 1.5, 14),
            (12, 1, 12), (13, 1, 9), (14, 2, 10)];
        foreach (var (at, len, n) in tune)
        {
            s.Play(Voice.Bell, at, len, Note(n), 0.14f);
        }

        return s.Finish("synth:theme_xiamo");
    }

    // Unease: a low D drone, a pulsing bass, heartbeat kicks and a minor second that will not resolve.
    private static AudioClip Tense()
    {
        var s = new SynthScore(84, 16);
        s.Chord(Voice.Pad, 0, 16, [Note(-31), Note(-24)], 0.3f);
        for (var k = 0; k < 32; k++)
        {
            s.Play(Voice.Bass, k * 0.5, 0.3, Note(-31), k % 2 == 0 ? 0.3f : 0.18f);
        }

        for (var bar = 0; bar < 4; bar++)
        {
            s.Kick(bar * 4, 0.55f);
            s.Kick((bar * 4) + 0.4, 0.4f);
            s.Chord(Voice.Piano, (bar * 4) + 2.5, 1, [Note(5), Note(6)], 0.18f);
            s.Play(Voice.Lead, (bar * 4) + 1, 2.5, Note(bar % 2 == 0 ? 12 : 13), 0.04f);
        }

        return s.Finish("synth:tense", 0.7f);
    }

    // Grief: A minor, F, C, E minor at a slow walk; a pad and a falling piano line.
    private static AudioClip Sad()
    {
        var s = new SynthScore(58, 16);
        int[] roots = [-24, -28, -21, -29];
        int[][] kinds = [Minor, Major, Major, Minor];
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4;
            var c = Chord(roots[bar] + 12, kinds[bar]);
            s.Chord(Voice.Pad, b, 4, c, 0.28f);
            s.Play(Voice.Piano, b, 4, Note(roots[bar] - 12), 0.22f);
            s.Play(Voice.Piano, b + 2, 2, c[2], 0.1f);
        }

        (double At, double Len, int Note)[] tune = [(0, 1.5, 7), (1.5, 0.5, 5), (2, 2, 3), (4, 1, 0), (5, 1, 3), (6, 2, -4),
            (8, 1.5, 3), (9.5, 0.5, 2), (10, 2, 0), (12, 1, -1), (13, 1, -5), (14, 2, -1)];
        foreach (var (at, len, n) in tune)
        {
            s.Play(Voice.Piano, at, len, Note(n), 0.16f);
        }

        return s.Finish("synth:sad", 0.65f);
    }
}
