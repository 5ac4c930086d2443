using System.Collections;
using System.Numerics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The gift barrage: a two-row card slides in from the left, stays three seconds and fades out.</summary>
public class VerticalGiftBarrageManager : Component
{
    private const float SlideFrom = -500f;
    private const float SlideTime = 1f;
    private const float HoldTime = 3f;
    private const float FadeTime = 1f;

    public Node? barrageMoldex;
    public Node? container;
    public List<Node> barrages = [];
    private Dictionary<Node, Sequence> sequences = [];

    /// <summary>Adds one card; the card fills its own rows when it is first shown.</summary>
    public void AddBarrage()
    {
        if (barrageMoldex == null || container == null || !IsActiveAndEnabled)
        {
            return;
        }

        var card = Node.Instantiate(barrageMoldex, container);
        card.SetActive(true);
        barrages.Add(card);

        // A motion that ends in its first step has removed its item already and is not kept.
        var sequence = StartCoroutine(MoveAndFadeBarrage(card));
        if (!sequence.IsDone)
        {
            sequences[card] = sequence;
        }
    }

    /// <summary>Stops and removes every card at once, whatever it is doing.</summary>
    public void RemoveAllBarrages()
    {
        foreach (var (card, sequence) in sequences.ToArray())
        {
            if (!card.IsDestroyed)
            {
                sequence.Stop();
                card.Destroy();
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

    private IEnumerator MoveAndFadeBarrage(Node card)
    {
        var z = card.LocalPosition.Z;
        var start = new Vector3(SlideFrom, 0, z);
        var end = new Vector3(0, 0, z);
        var t = 0f;
        while (t < SlideTime)
        {
            t += Time.DeltaTime;
            card.LocalPosition = Vector3.Lerp(start, end, Math.Clamp(t / SlideTime, 0f, 1f));
            card.Alpha = 1f;
            yield return null;
        }

        yield return new WaitSeconds(HoldTime);
        var fade = 0f;
        while (fade < FadeTime)
        {
            fade += Time.DeltaTime;
            card.Alpha = 1f - Math.Clamp(fade / FadeTime, 0f, 1f);
            yield return null;
        }

        sequences.Remove(card);
        barrages.Remove(card);
        card.Destroy();
    }
}
