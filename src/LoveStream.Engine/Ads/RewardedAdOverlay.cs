using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Ads;

/// <summary>
/// A simulated rewarded video on screen: a full-canvas overlay kept above every scene, a countdown
/// to the reward and a close button. Closing before the end reports a skip; closing after it
/// reports the completion; a network drop mid-video reports a playback error. Every report is
/// made from the frame loop.
/// </summary>
public sealed partial class RewardedAdOverlay : Component, IBackHandler
{
    /// <summary>Name of the overlay's root node.</summary>
    public const string RootName = "UIRewardedAd";

    /// <summary>Countdown text while the video plays; {0} is the whole seconds left.</summary>
    public const string CountdownFormat = "{0}秒后可获得奖励";

    /// <summary>Countdown text once the video reached its end.</summary>
    public const string RewardedText = "奖励已获得";

    /// <summary>Countdown text after playback broke off.</summary>
    public const string BrokenText = "播放失败";

    // Float frame steps must not cost the last second an extra frame.
    private const double Tolerance = 1e-6;

    private static readonly Color4 PlayingPlate = Color4.Hex("#1A1026").WithAlpha(0.55f);
    private static readonly Color4 RewardedPlate = Color4.Hex("#F2A93B").WithAlpha(0.92f);

    private IRewardedVideoPlayListener listener = null!;
    private Func<bool> networkLost = () => false;
    private Action? closed;
    private double seconds;
    private double startTime;
    private double brokenAt;
    private AdPlayState state = AdPlayState.Playing;

    /// <summary>The remaining-time text.</summary>
    private Label? textAdCountdown;

    /// <summary>The plate behind the countdown (turns gold on reward).</summary>
    private Image? countdownPlate;

    /// <summary>The playback progress bar's fill.</summary>
    private Image? progressFill;

    /// <summary>The notice shown when playback breaks off.</summary>
    private Node? errorPanel;

    /// <summary>The close button.</summary>
    private Node? closeButton;

    /// <summary>Seconds of video watched so far (the video runs from the frame it went on screen).</summary>
    public double Elapsed => World == null ? 0 : Math.Max(0, Time.Time - startTime);

    /// <summary>Closes the ad: a skip before the end, the completion after it.</summary>
    public void OnCloseAd()
    {
        switch (state)
        {
            case AdPlayState.Playing:
                Report(listener.OnVideoSkipped, "skipped");
                break;
            case AdPlayState.Finished:
                Report(listener.OnVideoCompleted, "completed");
                break;
            case AdPlayState.Closed:
                return;
        }

        state = AdPlayState.Closed;
        Report(listener.OnAdClosed, "closed");
        Close();
    }

    /// <summary>The call-to-action bar was tapped.</summary>
    public void OnClickAdBar()
    {
        if (state != AdPlayState.Closed)
        {
            Report(listener.OnAdBarClicked, "bar clicked");
        }
    }

    /// <inheritdoc />
    public bool OnBack()
    {
        OnCloseAd();
        return true;
    }

    /// <summary>The countdown text for the seconds left of a video.</summary>
    public static string CountdownText(double remainingSeconds) =>
        string.Format(CultureInfo.InvariantCulture, CountdownFormat, (int)Math.Ceiling(remainingSeconds - Tolerance));

    /// <summary>Puts a new overlay on screen, above every root so far, kept across scene loads.</summary>
    internal static RewardedAdOverlay Open(World world, IRewardedVideoPlayListener listener, double seconds, Func<bool> networkLost, Action closed)
    {
        var root = BuildTree(world, out var overlay);
        overlay.listener = listener;
        overlay.seconds = seconds;
        overlay.networkLost = networkLost;
        overlay.closed = closed;
        overlay.startTime = world.Clock.Time;
        overlay.Refresh(0);
        world.DontDestroyOnLoad(root);
        return overlay;
    }

    /// <summary>Takes the overlay off screen without reporting anything (the ad was released).</summary>
    internal void Dismiss()
    {
        if (state == AdPlayState.Closed)
        {
            return;
        }

        state = AdPlayState.Closed;
        Close();
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        Report(listener.OnAdShown, "shown");
        Step(Elapsed);
    }

    /// <inheritdoc />
    protected internal override void Update() => Step(Elapsed);

    private void Step(double elapsed)
    {
        if (state == AdPlayState.Playing)
        {
            if (networkLost())
            {
                state = AdPlayState.Broken;
                brokenAt = elapsed;
                Report(() => listener.OnVideoError(SimulatedAdNetwork.PlaybackNetworkLostCode, "network lost during playback"), "playback error");
            }
            else if (elapsed >= seconds - Tolerance)
            {
                state = AdPlayState.Finished;
                Report(listener.OnRewardArrived, "reward arrived");
            }
        }

        Refresh(elapsed);

        // A broken video stands still on its last frame.
        Animate(state == AdPlayState.Broken ? brokenAt : elapsed);
    }

    private void Refresh(double elapsed)
    {
        if (textAdCountdown != null)
        {
            textAdCountdown.Text = state switch
            {
                AdPlayState.Finished => RewardedText,
                AdPlayState.Broken => BrokenText,
                _ => CountdownText(seconds - elapsed),
            };
        }

        if (countdownPlate?.Sprite != null)
        {
            countdownPlate.Color = state == AdPlayState.Finished ? RewardedPlate : PlayingPlate;
        }

        if (progressFill != null && state != AdPlayState.Broken)
        {
            progressFill.FillAmount = seconds <= 0 ? 1f : (float)Math.Clamp(elapsed / seconds, 0, 1);
        }

        errorPanel?.SetActive(state == AdPlayState.Broken);
    }

    private void Close()
    {
        Node.Destroy();
        closed?.Invoke();
    }

    // A listener that throws must not leave the overlay stuck on screen.
    private void Report(Action report, string what)
    {
        try
        {
            report();
        }
        catch (Exception ex)
        {
            Log.Error("rewarded video listener failed on " + what + ":", ex);
        }
    }
}
