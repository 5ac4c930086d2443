using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// "PlayAD": a rewarded video before an ad-locked choice. The script waits until the video was
/// watched (the choice's key becomes 1) or failed, and goes on either way. The wait belongs to the
/// chapter's play: when the story moves on without it or the player leaves the chapter, its
/// <c>FinishAD</c> handler is removed and the video's outcome no longer carries that chapter on.
/// </summary>
public sealed class PlayAD : StoryCommand
{
    /// <summary>The purpose key of the video.</summary>
    public const string Purpose = "choice";

    /// <inheritdoc />
    public override IReadOnlyList<StoryParameter> Parameters { get; } = StoryCommandSignatures.ParametersOf("PlayAD");

    /// <inheritdoc />
    public override Task ExecuteAsync(StoryCommandArguments arguments, CancellationToken cancellationToken)
    {
        Log.Info("播放广告");
        var choiceName = arguments.GetString("choiceName");
        var done = new TaskCompletionSource();
        var bus = GlobalEventSystem.Instance;
        var waiting = true;
        long key = 0;
        CancellationTokenRegistration whenSuperseded = default, whenLeft = default;
        void StopWaiting()
        {
            if (!waiting)
            {
                return;
            }

            waiting = false;
            bus.UnRegist(key);
            whenSuperseded.Unregister();
            whenLeft.Unregister();
        }

        key = bus.Register(EventType.FinishAD, data =>
        {
            if (data is FinishPlayAD { isFinish: true })
            {
                Unlock(choiceName);
            }

            done.TrySetResult();
            StopWaiting();
        });
        whenSuperseded = cancellationToken.Register(StopWaiting);
        whenLeft = (GameManager.Instance?.levelview?.ChapterVisit ?? CancellationToken.None).Register(StopWaiting);

        DataManager.Instance.androidADCode.TryGetValue(Purpose, out var code);
        VideoAdManager.Instance.ShowRewardVideoAd(
            () =>
            {
                Log.Info("看完广告选项");
                if (waiting)
                {
                    bus.Dispatch(EventType.FinishAD, new FinishPlayAD { isFinish = true });
                }
                else
                {
                    // Watched to the end after the chapter was left: the unlock is still earned.
                    Unlock(choiceName);
                }
            },
            () => Fail(waiting, bus),
            code ?? "",
            // A video that never loads counts as failed, so the chapter never waits for ever.
            () => Fail(waiting, bus));
        if (GameContext.World == null)
        {
            bus.Dispatch(EventType.FinishAD, new FinishPlayAD());
        }

        return done.Task;
    }

    private static void Fail(bool waiting, GlobalEventSystem bus)
    {
        if (waiting)
        {
            bus.Dispatch(EventType.FinishAD, new FinishPlayAD());
        }
    }

    private static void Unlock(string? choiceName)
    {
        if (choiceName != null)
        {
            GameContext.World?.TryGetService<IKeyValueStore>()?.SetInt(choiceName, 1);
        }
    }
}
