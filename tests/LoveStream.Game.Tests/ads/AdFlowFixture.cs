/*
 * Sets up a world in which a tap on a button becomes a rewarded-video request and the outcome can
 * be read from counters. The constructor resets the process-wide singletons, publishes the world
 * through GameContext and loads a scene with two buttons. A tap runs a click handler, which passes
 * callbacks to VideoAdManager, and those callbacks raise the counters. Tests must dispose the
 * fixture, since the singletons, the log sink and GameContext outlive it otherwise.
 */
using LoveStream.Engine.Automation;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.hall;

/// <summary>
/// A screen with two ad buttons, as the game's panels have them: "OnClickWatch" asks for the
/// auto-send video with both callbacks, "OnClickWatchNoFail" for the login-double video with a
/// success callback only. Counts what each callback did.
/// </summary>
internal sealed class AdFlowFixture : IDisposable
{
    public AdFlowFixture()
    {
        // Drops instances left by earlier tests, so that their ad codes and pending state cannot
        // reach this one.
        DataManager.DestoryInstance();
        VideoAdManager.DestoryInstance();
        Log.AddSink(LogLines);
        GameContext.World = Harness.World;
        Harness.World.RegisterScene("adflow", BuildScene);
        Harness.World.LoadScene("adflow");
        Harness.Step();
        // Forgets what was logged while the scene loaded, so that a test asserting an empty error
        // list judges only its own actions.
        LogLines.Clear();
    }

    public GameHarness Harness { get; } = new();

    public CapturingLogSink LogLines { get; } = new();

    public int Successes { get; private set; }

    public int Failures { get; private set; }

    public int NoFailSuccesses { get; private set; }

    /// <summary>Which request's success callback ran, in order ("first", "second").</summary>
    public List<string> SuccessLabels { get; } = [];

    /// <summary>Labels the next request's success callback.</summary>
    public string NextLabel { get; set; } = "";

    /// <summary>
    /// Searches the live node tree on each read, so the value turns false again once the toast has
    /// gone.
    /// </summary>
    public bool ToastShown => Harness.World.Roots.Any(root => HasActiveText(root, RewardedVideoFront.LoadFailedToast));

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        GameContext.World = null;
        DataManager.DestoryInstance();
        VideoAdManager.DestoryInstance();
        Harness.Dispose();
    }

    private static bool HasActiveText(Node node, string text)
    {
        // An inactive node rules out its whole subtree, so a toast that is hidden but keeps its
        // text does not count as shown.
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        return node.GetComponent<Label>()?.Text == text || node.Children.Any(c => HasActiveText(c, text));
    }

    private Node BuildScene(World world)
    {
        var root = new Node("AdFlow") { Size = new(World.CanvasWidth, World.CanvasHeight) };
        world.AddRoot(root);
        ToastManager.EnsureCreated(world);
        AddButton(root, "OnClickWatch", -200, OnClickWatch);
        AddButton(root, "OnClickWatchNoFail", 200, OnClickWatchNoFail);
        return root;
    }

    private static void AddButton(Node root, string name, float x, Action onClick)
    {
        var node = root.AddChild(name);
        node.LocalPosition = new(x, -400, 0);
        node.Size = new(240, 100);
        node.AddComponent<Image>().Color = Color4.White;
        node.AddComponent<Button>().OnClick.AddListener(onClick);
    }

    private void OnClickWatch()
    {
        // Copied at the time of the tap: the callback may run many frames later, when NextLabel
        // already names another request. It must report the label its own request was made with.
        var label = NextLabel;
        VideoAdManager.Instance.ShowRewardVideoAd(
            () =>
            {
                Successes++;
                SuccessLabels.Add(label);
            },
            () => Failures++,
            DataManager.Instance.androidADCode["autoSend"]);
    }

    /// <summary>
    /// The null is deliberate: it stands for a flow with no failure handling, which the manager has
    /// to tolerate when a video is skipped.
    /// </summary>
    private void OnClickWatchNoFail() =>
        VideoAdManager.Instance.ShowRewardVideoAd(() => NoFailSuccesses++, null, DataManager.Instance.androidADCode["loginDouble"]);
}
