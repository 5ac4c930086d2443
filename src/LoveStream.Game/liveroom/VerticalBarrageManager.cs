using System.Collections;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The chat barrage: viewers' lines rise through the chat area at a steady speed, fading in at the
/// bottom and out at the top, and are destroyed when they arrive.
/// </summary>
public class VerticalBarrageManager : Component
{
    private const float FadeTime = 1f;

    // The band the lines travel is the container's height, shifted down by this much.
    private const float BandOffset = 160f;

    public Node? barrageMoldex;
    public Node? container;
    public float speed = 30f;
    public List<Node> barrages = [];
    private Dictionary<Node, Sequence> sequences = [];

    /// <summary>Adds one line; the text may carry colour tags.</summary>
    public void AddBarrage(string text)
    {
        if (barrageMoldex == null || container == null || !IsActiveAndEnabled)
        {
            return;
        }

        var line = Node.Instantiate(barrageMoldex, container);
        line.SetActive(true);
        var label = line.Find("text")?.GetComponent<Label>();
        var plate = line.Find("Image");
        if (label != null)
        {
            label.Text = text;
            if (plate != null)
            {
                FitPlate(label, plate);
            }
        }

        barrages.Add(line);

        // A motion with no way to go (a chat area of no height) ends in its first step and is not kept.
        var sequence = StartCoroutine(MoveBarrage(line));
        if (!sequence.IsDone)
        {
            sequences[line] = sequence;
        }
    }

    /// <summary>Stops and removes every line at once.</summary>
    public void RemoveAllBarrages()
    {
        foreach (var (line, sequence) in sequences.ToArray())
        {
            if (!line.IsDestroyed)
            {
                sequence.Stop();
                line.Destroy();
            }
        }

        sequences.Clear();
        barrages.Clear();
    }

    protected override void OnCloned()
    {
        barrages = [];
        sequences = [];
    }

    // The plate is the text's laid-out width plus 40, its left edge 20 before the text's.
    private static void FitPlate(Label label, Node plate)
    {
        var width = label.PreferredWidth + 40;
        var textLeft = label.Node.LocalPosition.X - (label.Node.Size.X / 2);
        plate.Size = new System.Numerics.Vector2(width, plate.Size.Y);
        plate.SetLocalPosition(textLeft - 20 + (width / 2), plate.LocalPosition.Y);
    }

    private IEnumerator MoveBarrage(Node line)
    {
        var h = container!.Size.Y;
        line.Alpha = 0;
        var startY = (-h * 0.5f) - BandOffset;
        var endY = (h * 0.5f) - BandOffset;
        var total = MathF.Abs(startY - endY) / speed;
        var t = 0f;
        while (t < total)
        {
            t += Time.DeltaTime;
            line.SetLocalPosition(line.LocalPosition.X, startY + ((endY - startY) * Math.Clamp(t / total, 0f, 1f)));
            line.Alpha = RiseAlpha(t, total);
            yield return null;
        }

        sequences.Remove(line);
        barrages.Remove(line);
        line.Destroy();
    }

    /// <summary>0.2 to 1 over the first second, 1 after, and down to 0 over the last second; the fade-in wins.</summary>
    internal static float RiseAlpha(float t, float total)
    {
        if (t < FadeTime)
        {
            return 0.2f + (0.8f * Math.Clamp(t / FadeTime, 0f, 1f));
        }

        if (t > total - FadeTime)
        {
            return 1f - Math.Clamp((t - (total - FadeTime)) / FadeTime, 0f, 1f);
        }

        return 1f;
    }
}
