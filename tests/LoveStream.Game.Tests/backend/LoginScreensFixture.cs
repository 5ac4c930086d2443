using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.backend;

/// <summary>The loading and login scene on a recording network, with a story engine the test makes ready.</summary>
public class LoginScreensFixture : GameTestWorld
{
    public LoginScreensFixture()
    {
        DataManager.DestoryInstance();
        World.SetService<IKeyValueStore>(Store);
        World.RegisterScene(SceneNames.Loading, UILoading.BuildScene);
        World.RegisterScene(SceneNames.Login, UILoading.BuildLoginScene);
        World.RegisterScene(SceneNames.ChapBeginnerScene, w =>
        {
            NextSceneLoads++;
            return UiBuild.Screen("ChapBeginnerScene");
        });
    }

    public MemoryKeyValueStore Store { get; } = new();

    internal CapturedLog Log { get; } = new();

    public TaskCompletionSource EngineReady { get; private set; } = new();

    public int NextSceneLoads { get; private set; }

    /// <summary>Opens the loading scene; the story engine counts as started once <see cref="EngineReady"/> completes.</summary>
    public UILoading OpenLoading(string scene = SceneNames.Loading)
    {
        EngineReady = new TaskCompletionSource();
        World.LoadScene(scene);
        var loading = World.FindFirstActive<UILoading>()!;
        loading.RunTimeInit = () => EngineReady.Task;
        return loading;
    }

    /// <summary>Opens the login screens as a player meets them: loading done, engine ready, 3 s on the clock.</summary>
    public void OpenLoginScreens()
    {
        OpenLoading(SceneNames.Login);
        EngineReady.SetResult();
        Harness.Step();
    }

    /// <summary>The text of the newest plain toast on screen, or null.</summary>
    public string? LastToast()
    {
        var toasts = ToastManager.Instance?.Node.Children.Where(c => c.Name == "layer" && c.ActiveInHierarchy && !c.IsDestroyed).ToList();
        return toasts is { Count: > 0 } ? toasts[^1].FindChild("text")!.GetComponent<Label>()!.Text : null;
    }

    public override void Dispose()
    {
        Log.Dispose();
        DataManager.DestoryInstance();
        base.Dispose();
    }
}
