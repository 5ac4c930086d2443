using LoveStream.Engine.Assets;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>The background: two full-canvas images, the new one fading in over the old.</summary>
public sealed class StoryBackgroundLayer : Component
{
    private int serial;
    private TaskCompletionSource? fading;

    /// <summary>The image shown (and faded from).</summary>
    public Image? Back { get; set; }

    /// <summary>The image the next background fades in on.</summary>
    public Image? Front { get; set; }

    /// <summary>The address shown, or null for none.</summary>
    public string? Address { get; private set; }

    /// <summary>Changes the background, cross-fading over the seconds given; completes when the fade ends.</summary>
    public async Task Change(string? address, double fadeSeconds)
    {
        var mine = ++serial;
        Address = address;
        StopAllCoroutines();
        Settle();
        fading?.TrySetResult();
        var sprite = address == null ? null : await StoryArt.LoadAsync(World?.TryGetService<AssetLoader>(), address);
        if (mine != serial || Back == null || Front == null || !IsActiveAndEnabled)
        {
            return;
        }

        if (fadeSeconds <= 0)
        {
            Back.Sprite = sprite;
            Back.Node.SetActive(sprite != null);
            return;
        }

        var done = fading = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Front.Sprite = sprite;
        Front.Node.SetActive(true);
        Front.Node.Alpha = 0;
        StartCoroutine(StoryTween.Alpha(Time, Front.Node, 1f, fadeSeconds, () =>
        {
            Settle();
            done.TrySetResult();
        }));
        await done.Task;
    }

    // Whatever the front image shows becomes the back image.
    private void Settle()
    {
        if (Back == null || Front == null || !Front.Node.ActiveSelf)
        {
            return;
        }

        Back.Sprite = Front.Sprite;
        Back.Node.SetActive(Front.Sprite != null);
        Front.Node.SetActive(false);
        Front.Node.Alpha = 1;
    }
}
