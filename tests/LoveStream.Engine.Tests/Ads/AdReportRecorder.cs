using LoveStream.Engine.Ads;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ads;

/// <summary>Writes down every report of a load and of the video it shows, and where each one ran.</summary>
internal sealed class AdReportRecorder(World world) : IRewardedVideoLoadListener, IRewardedVideoPlayListener
{
    public List<string> Reports { get; } = [];

    public List<double> ReportTimes { get; } = [];

    /// <summary>False once a report arrived outside the world's frame loop.</summary>
    public bool AllOnFrameLoop { get; private set; } = true;

    /// <summary>Shows the video as soon as it is ready, as a front would.</summary>
    public bool ShowWhenCached { get; set; } = true;

    public IRewardedVideoAd? Ad { get; private set; }

    public void OnLoadFailed(int code, string message) => Add("load failed " + code);

    public void OnVideoLoaded(IRewardedVideoAd ad)
    {
        Ad = ad;
        Add("loaded");
    }

    public void OnVideoCached(IRewardedVideoAd ad)
    {
        Add("cached");
        if (ShowWhenCached)
        {
            ad.Show(this);
        }
    }

    public void OnAdShown() => Add("shown");

    public void OnAdBarClicked() => Add("bar clicked");

    public void OnRewardArrived() => Add("reward");

    public void OnVideoCompleted() => Add("completed");

    public void OnVideoSkipped() => Add("skipped");

    public void OnVideoError(int code, string message) => Add("error " + code);

    public void OnAdClosed() => Add("closed");

    private void Add(string report)
    {
        AllOnFrameLoop &= SynchronizationContext.Current == world.Dispatcher;
        Reports.Add(report);
        ReportTimes.Add(world.Clock.Time);
    }
}
