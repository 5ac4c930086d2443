/*
 * Shows short notices by copying one of three templates, filling in the text and moving the copy
 * up to a target height. Each push method prepares a copy and hands it to `runAction`, which shows
 * it and adds it to `useings`. `Update` moves the nodes in that list; on arrival a toast leaves
 * the list and a coroutine destroys it after a short hold. A push whose template is not set is
 * dropped.
 */
using System.Collections;
using System.Numerics;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// Short notices that rise from (0, 100) to (0, 300) at 320 units a second and vanish 0.3 s after
/// arriving. Its node tree, templates included, lives across scene loads.
/// </summary>
public partial class ToastManager : MonoSingleton<ToastManager>
{
    private static readonly Vector3 StartPos = new(0, 100, 0);
    private static readonly Vector3 TargetPos = new(0, 300, 0);
    private const float Speed = 320f;
    private const float HoldAfterArrival = 0.3f;

    public Node? layer;
    public Node? iconLayer;
    public Node? LiveRoomLayer;
    public List<Node> useings = [];

    public void pushMessage(string str)
    {
        if (layer == null)
        {
            return;
        }

        var toast = Copy(layer);
        SetText(toast, "text", str);
        runAction(toast);
        Log.Info("Screen.width : " + (int)(World!.PixelScale * World.CanvasWidth));
    }

    public void pushIconMessage(string str1, string str2)
    {
        if (iconLayer == null)
        {
            return;
        }

        var toast = Copy(iconLayer);
        SetText(toast, "textL", str1);
        SetText(toast, "textR", str2);
        runAction(toast);
        Log.Info("pushIconMessage");
    }

    public void pushLiveRoomMessage(string str1, string str2)
    {
        if (LiveRoomLayer == null)
        {
            return;
        }

        var toast = Copy(LiveRoomLayer);
        SetText(toast, "textL", str1);
        SetText(toast, "textR", str2);
        runAction(toast);
        Log.Info("pushIconMessage");
    }

    public void runAction(Node toast)
    {
        useings.Add(toast);
        toast.SetActive(true);
    }

    protected override void Start()
    {
        Log.Info("ToastManager " + Node.Path);
        World!.DontDestroyOnLoad(Node);
    }

    protected override void Update()
    {
        // Scaled by frame time, so the 200-unit climb takes about 0.63 s at any frame rate; a 0.02
        // s frame moves a toast 6.4 units.
        var step = Speed * Time.DeltaTime;
        for (var i = 0; i < useings.Count; i++)
        {
            var toast = useings[i];
            var pos = toast.LocalPosition;
            var remaining = TargetPos - pos;
            // Landing exactly on the target when no more than one step is left prevents overshoot,
            // and keeps a zero vector out of `Normalize`.
            pos = remaining.Length() <= step ? TargetPos : pos + (Vector3.Normalize(remaining) * step);
            toast.LocalPosition = pos;
            if (Vector3.DistanceSquared(pos, TargetPos) < 1e-10f)
            {
                // Removal shifts the next toast into this slot, so the index steps back to keep it
                // from missing a frame.
                useings.RemoveAt(i--);
                StartCoroutine(DestroyLater(toast));
            }
        }
    }

    private Node Copy(Node template)
    {
        // Toasts already on their way keep their path; a toast starting alone takes the free lane.
        if (template.Parent is { } lane && !lane.Children.Any(c => c.ActiveInHierarchy))
        {
            lane.LocalPosition = ToastLane.Place(World!);
        }

        var toast = Node.Instantiate(template, template.Parent);
        // Hidden until `runAction`, so the text is in place before the toast is seen.
        toast.SetActive(false);
        toast.LocalPosition = StartPos;
        return toast;
    }

    private static void SetText(Node toast, string child, string value)
    {
        if (toast.Find(child)?.GetComponent<Label>() is { } label)
        {
            label.Text = value;
        }
    }

    /// <summary>
    /// The toast stays active during the hold, so `Copy` still counts the lane as occupied and
    /// leaves it where it is.
    /// </summary>
    private static IEnumerator DestroyLater(Node toast)
    {
        yield return new WaitSeconds(HoldAfterArrival);
        toast.Destroy();
    }
}
