using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Host;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The front of the host platform's sidebar and screen recorder. A visit to the sidebar reported by
/// the platform opens the sidebar reward's claim (<see cref="DataManager.isHaveGoScark"/>).
/// </summary>
public class StarkSDKTest : MonoSingleton<StarkSDKTest>
{
    public Button? startBtn;
    public Button? endBtn;
    public Button? shareBtn;
    public Button? supportSideBtn;
    public Button? sideEnterBtn;
    public Button? loginBtn;

    public void Login()
    {
    }

    public void StartVideo()
    {
    }

    public void StopVideo()
    {
    }

    public void ShareVideo()
    {
    }

    /// <summary>Runs <paramref name="callback"/> when this session was opened from the host's sidebar.</summary>
    public void CheckSideBarScene(Action callback) => World?.TryGetService<IHostSidebar>()?.CheckEnteredFromSidebar(callback);

    /// <summary>Sends the player to the host platform's sidebar; returns at once.</summary>
    public void OnNavigateToScene() => World?.TryGetService<IHostSidebar>()?.NavigateToSidebar();

    public void StartCallback() => Log.Info("视频开始录制回调执行 ...");

    public void FailedCallback(int errCode, string errMsg) => Log.Info("录制视频失败回调执行 ... 错误码是：" + errCode + " ，错误消息是：" + errMsg);

    public void SuccessCallback(string videoPath) => Log.Info("视频录制完成实际路径：" + videoPath);

    protected override void Start()
    {
        if (World!.TryGetService<IHostSidebar>() is { } sidebar)
        {
            Action visited = () => DataManager.Instance.isHaveGoScark = true;
            sidebar.Visited += visited;
            Own(new Subscription(() => sidebar.Visited -= visited));
        }

        if (World.TryGetService<IScreenRecorder>() is { } recorder)
        {
            Action started = StartCallback;
            Action<int, string> failed = FailedCallback;
            Action<string> finished = SuccessCallback;
            recorder.Started += started;
            recorder.Failed += failed;
            recorder.Finished += finished;
            Own(new Subscription(() =>
            {
                recorder.Started -= started;
                recorder.Failed -= failed;
                recorder.Finished -= finished;
            }));
        }
    }
}
