/*
 * Clones a template node for each amount and runs a coroutine that moves the clone from its
 * parent's origin to targetPosition, then destroys it. The list holds the live counters and the
 * dictionary the coroutine driving each one, so RemoveAllItem can stop them midway. A motion that
 * finishes by itself takes its item out of both.
 */
using System.Collections;
using System.Numerics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Floating "+n" counters that drift up and right from a display and fade.</summary>
public class AddCountItemManager : MonoSingleton<AddCountItemManager>
{
    public Node? addItem;
    public List<Node> addCountItemList = [];
    public Vector3 targetPosition = new(50, 50, 0);
    public float moveSpeed = 30f;
    private Dictionary<Node, Sequence> sequences = [];

    /// <summary>Shows "+count" (plain decimal) rising inside <paramref name="itemParent"/>.</summary>
    public void ShowAddCount(int count, Node? itemParent)
    {
        if (addItem == null || itemParent == null || !IsActiveAndEnabled)
        {
            return;
        }

        var item = Node.Instantiate(addItem, itemParent);
        item.LocalPosition = Vector3.Zero;
        item.SetActive(true);
        if (item.Find("text")?.GetComponent<Label>() is { } label)
        {
            label.Text = "+" + count;
        }

        addCountItemList.Add(item);

        // A motion that ends in its first step has removed its item already and is not kept.
        var sequence = StartCoroutine(MoveBarrage(item));
        if (!sequence.IsDone)
        {
            sequences[item] = sequence;
        }
    }

    /// <summary>Stops and removes every counter at once.</summary>
    public void RemoveAllItem()
    {
        // Loops over a copy of the pairs. A stopped motion never reaches its own cleanup, so the
        // item is destroyed here.
        foreach (var (item, sequence) in sequences.ToArray())
        {
            if (!item.IsDestroyed)
            {
                sequence.Stop();
                item.Destroy();
            }
        }

        sequences.Clear();
        addCountItemList.Clear();
    }

    /// <summary>
    /// Gives a clone its own empty collections, so clearing it leaves the source's counters alone.
    /// </summary>
    protected override void OnCloned()
    {
        addCountItemList = [];
        sequences = [];
    }

    private IEnumerator MoveBarrage(Node item)
    {
        item.Alpha = 0;
        var start = new Vector2(item.LocalPosition.X, item.LocalPosition.Y);
        var end = new Vector2(targetPosition.X, targetPosition.Y);
        // The vertical distance alone sets the duration: from 0 to 50 at speed 30 takes about 1.67
        // seconds. Equal heights give 0, so the loop is skipped and the item is removed at once.
        var total = MathF.Abs(start.Y - end.Y) / moveSpeed;
        var t = 0f;
        while (t < total)
        {
            t += Time.DeltaTime;
            // The last step can carry t past total; the clamp stops the item exactly at the end
            // point.
            var p = Vector2.Lerp(start, end, Math.Clamp(t / total, 0f, 1f));
            item.SetLocalPosition(p.X, p.Y);
            item.Alpha = VerticalBarrageManager.RiseAlpha(t, total);
            yield return null;
        }

        sequences.Remove(item);
        addCountItemList.Remove(item);
        item.Destroy();
    }
}
