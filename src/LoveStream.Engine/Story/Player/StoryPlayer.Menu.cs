using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Ui;
namespace LoveStream.Engine.Story.Player;

/// <summary>The quick menu and the menu panel's buttons (named after these handlers).</summary>
public sealed partial class StoryPlayer
{
    /// <summary>Opens the save screen.</summary>
    public void OnClickSave() => OpenSlots(saving: true);

    /// <summary>Opens the load screen.</summary>
    public void OnClickLoad() => OpenSlots(saving: false);

    /// <summary>Saves into the quick slot.</summary>
    public async void OnClickQuickSave()
    {
        if (Engine is not { IsInitialized: true } engine || engine.Runner.CurrentLine == null)
        {
            return;
        }

        var thumbnail = CaptureThumbnail();
        await Guarded(async () =>
        {
            await engine.QuickSaveAsync(thumbnail);
            ShowNotice("已快速存档。");
        });
    }

    /// <summary>Loads the quick slot.</summary>
    public async void OnClickQuickLoad()
    {
        if (Engine is not { IsInitialized: true } engine)
        {
            return;
        }

        await Guarded(async () =>
        {
            CloseAllScreens();
            if (await engine.QuickLoadAsync() == null)
            {
                ShowNotice("还没有快速存档。");
            }
        });
    }

    /// <summary>Turns auto-forward on or off.</summary>
    public void OnClickAuto()
    {
        if (Runner is { } runner)
        {
            runner.AutoForward = !runner.AutoForward;
        }
    }

    /// <summary>Turns skipping on or off (seen lines only, or all, as the preferences say).</summary>
    public void OnClickSkip() => ToggleSkip();

    /// <summary>Skips every line up to the next choice.</summary>
    public void OnClickSkipToChoice()
    {
        CloseAllScreens();
        if (Runner is { } runner)
        {
            runner.Skip = StorySkipMode.ToChoice;
        }
    }

    /// <summary>Opens the backlog.</summary>
    public void OnClickBacklog()
    {
        if (backlogScreen != null)
        {
            OpenScreen(backlogScreen);
        }
    }

    /// <summary>Opens the preferences.</summary>
    public void OnClickPrefs()
    {
        if (prefsScreen != null)
        {
            OpenScreen(prefsScreen);
        }
    }

    /// <summary>Hides the interface until the next tap.</summary>
    public void OnClickHide() => SetInterfaceHidden(true);

    /// <summary>Closes the menu and goes on with the story.</summary>
    public void OnClickResume() => CloseAllScreens();

    /// <summary>The host's way out of the story; the menu offers "离开剧情" only when it has a listener.</summary>
    public UiEvent OnLeave { get; private set; } = new();

    /// <summary>Writes an autosave where the player is, then hands over to the host.</summary>
    public async void OnClickLeave()
    {
        CloseAllScreens();
        try
        {
            await AutosaveOnCloseAsync();
        }
        catch (Exception e)
        {
            Log.Error("autosave before leaving failed", e);
        }

        OnLeave.Invoke();
    }

    private void OpenSlots(bool saving)
    {
        if (slotScreen == null || Engine == null)
        {
            return;
        }

        // The thumbnail shows the story as it was before any panel covered it.
        if (openScreens.Count == 0)
        {
            slotScreen.Thumbnail = CaptureThumbnail();
        }

        slotScreen.Saving = saving;
        OpenScreen(slotScreen);
    }

    private static async Task Guarded(Func<Task> action)
    {
        try
        {
            await action();
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error("story player action failed", e);
        }
    }

    private void RefreshModes()
    {
        var runner = Runner;
        var skipping = runner is { Skip: not StorySkipMode.Off };
        var auto = runner is { AutoForward: true };
        modeBadge?.SetActive(skipping || auto);
        if (textMode != null)
        {
            textMode.Text = skipping ? "快进中" : auto ? "自动中" : "";
        }

        if (autoCaption != null)
        {
            autoCaption.Color = auto ? StoryPlayerStyle.Pink : StoryPlayerStyle.Ink;
        }

        if (skipCaption != null)
        {
            skipCaption.Color = skipping ? StoryPlayerStyle.Pink : StoryPlayerStyle.Ink;
        }
    }
}
