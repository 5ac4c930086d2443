using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;

namespace LoveStream.Game;

/// <summary>
/// "PlayAD": a rewarded video before an ad-locked choice. The script waits until the video was
/// watched (the choice's key becomes 1) or failed, and goes on either way.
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
        long key = 0;
        key = bus.Register(EventType.FinishAD, data =>
        {
            if (data is FinishPlayAD { isFinish: true } && choiceName != null)
            {
                GameContext.World?.TryGetService<IKeyValueStore>()?.SetInt(choiceName, 1);
            }

            done.TrySetResult();
            bus.UnRegist(key);
        });
        DataManager.Instance.androidADCode.TryGetValue(Purpose, out var code);
        VideoAdManager.Instance.ShowRewardVideoAd(
            () =>
            {
                Log.Info("看完广告选项");
                bus.Dispatch(EventType.FinishAD, new FinishPlayAD { isFinish = true });
            },
            () => bus.Dispatch(EventType.FinishAD, new FinishPlayAD()),
            code ?? "",
            // A video that never loads counts as failed, so the chapter never waits for ever.
            () => bus.Dispatch(EventType.FinishAD, new FinishPlayAD()));
        if (GameContext.World == null)
        {
            bus.Dispatch(EventType.FinishAD, new FinishPlayAD());
        }

        return done.Task;
    }
}
