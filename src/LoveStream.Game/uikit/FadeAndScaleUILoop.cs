using System.Collections;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Endless loop: fade the target image in, hold, fade out, stay hidden, repeat.</summary>
public class FadeAndScaleUILoop : Component
{
    public Image? targetImage;
    public float fadeInDuration = 0.5f;
    public float showDuration = 2f;
    public float fadeOutDuration = 0.5f;
    private bool isAnimating;

    protected override void Start()
    {
        targetImage ??= Node.GetComponent<Image>();
        if (targetImage != null)
        {
            StartCoroutine(Loop(targetImage));
        }
    }

    private IEnumerator Loop(Image target)
    {
        while (true)
        {
            if (!isAnimating)
            {
                isAnimating = true;
                ShowTarget(target, true);
                yield return FadeColor(target, 0f, 1f, fadeInDuration);
            }

            yield return new WaitSeconds(showDuration);
            yield return FadeColor(target, 1f, 0f, fadeOutDuration);
            ShowTarget(target, false);
            yield return new WaitSeconds(fadeInDuration + showDuration + fadeOutDuration);
            isAnimating = false;
            yield return null;
        }
    }

    // The loop belongs to this widget: when the target sits on its own node, hiding it must not
    // hide the node that runs the loop, so only the image is switched off.
    private void ShowTarget(Image target, bool show)
    {
        if (target.Node == Node)
        {
            target.Enabled = show;
        }
        else
        {
            target.Node.SetActive(show);
        }
    }

    private IEnumerator FadeColor(Image target, float startAlpha, float endAlpha, float duration)
    {
        var start = target.Color.WithAlpha(startAlpha);
        var end = target.Color.WithAlpha(endAlpha);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            target.Color = Color4.Lerp(start, end, Math.Clamp(elapsed / duration, 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        target.Color = end;
    }
}
