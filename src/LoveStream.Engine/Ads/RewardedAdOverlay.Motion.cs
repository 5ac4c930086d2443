/*
 * Poses the overlay's moving pieces from a time in seconds, with no motion state carried between
 * frames. Step calls Animate after settling the play state, and passes the moment of failure once
 * playback has broken, which freezes the picture. The nodes and lists here are filled by the tree
 * builders.
 */
using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Ads;

/// <summary>The "video": every moving piece is posed as a pure function of the seconds watched.</summary>
public sealed partial class RewardedAdOverlay
{
    /// <summary>
    /// Resting height of the product, shared by the builder and the bobbing motion.
    /// </summary>
    private const float ProductY = 90;
    private const float SteamX = -20;
    private const float SteamY = 8;
    private const float Tau = MathF.PI * 2;

    // Bulbs of the garland drawn in ad_cafe.svg, in the product's own units.
    private static readonly Vector2[] BulbPositions =
    [
        new(-224, 131), new(-174, 212), new(-93, 269), new(0, 288), new(93, 269), new(174, 212), new(224, 131),
    ];

    private readonly List<Image> bokeh = [];
    /// <summary>
    /// Resting positions, index for index with bokeh; a spot must be added to both lists.
    /// </summary>
    private readonly List<Vector3> bokehBase = [];
    private readonly List<Image> bulbs = [];
    private readonly List<Image> steam = [];
    private Node? bgDusk;
    private Node? lightSweep;
    private Node? product;
    private Node? ctaBar;

    private void Animate(double elapsed)
    {
        var t = (float)elapsed;
        if (bgDusk != null)
        {
            // Swings between 0 and 1 over 6 s: 0.5 at the start, 1 at 1.5 s, 0 at 4.5 s.
            bgDusk.Alpha = 0.5f + (0.5f * MathF.Sin(t * Tau / 6f));
        }

        if (lightSweep != null)
        {
            // Runs from 0 to 1 every 4.5 s; at 2.25 s it is 0.5, which puts the sweep at x = 0.
            var sweep = t / 4.5f % 1f;
            lightSweep.LocalPosition = new Vector3(-900 + (1800 * sweep), 120, 0);
        }

        for (var i = 0; i < bokeh.Count; i++)
        {
            var b = bokehBase[i];
            bokeh[i].Node.LocalPosition = b + new Vector3(14 * MathF.Sin((t * 0.5f) + (i * 1.7f)), 30 * MathF.Sin((t * 0.4f) + i), 0);
            bokeh[i].Node.Alpha = 0.45f + (0.3f * MathF.Sin((t * 0.9f) + (i * 2.1f)));
        }

        product?.SetLocalPosition(0, ProductY + (6 * MathF.Sin(t * 1.3f)));
        for (var i = 0; i < bulbs.Count; i++)
        {
            bulbs[i].Node.Alpha = 0.55f + (0.45f * MathF.Sin((t * 2.6f) + (i * 1.1f)));
        }

        for (var i = 0; i < steam.Count; i++)
        {
            // The wisps are a third of a cycle apart: at 1.2 s their phases are about 0.5, 0.83
            // and 0.17.
            var phase = ((t / 2.4f) + (i / 3f)) % 1f;
            var wisp = steam[i].Node;
            wisp.LocalPosition = new Vector3(SteamX + ((i - 1) * 26) + (8 * MathF.Sin(phase * Tau)), SteamY + (phase * 80), 0);
            // Alpha is zero at both ends of the cycle, which hides the jump back down by 80 units.
            wisp.Alpha = 0.85f * MathF.Sin(phase * MathF.PI);
            wisp.LocalScale = new Vector3(0.8f + (0.5f * phase), 0.8f + (0.5f * phase), 1);
        }

        if (ctaBar != null)
        {
            var pulse = 1 + (0.04f * MathF.Sin(t * 4f));
            ctaBar.LocalScale = new Vector3(pulse, pulse, 1);
        }

        if (closeButton != null)
        {
            // Once the reward is in, the close button beckons.
            var beckon = state == AdPlayState.Finished ? 1 + (0.1f * MathF.Abs(MathF.Sin(t * 4f))) : 1f;
            closeButton.LocalScale = new Vector3(beckon, beckon, 1);
        }
    }
}
