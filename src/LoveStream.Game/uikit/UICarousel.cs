/*
 * Cycles the node's image through `sprites`. `OnEnable` starts a coroutine that adds up its waits
 * and swaps the picture once they reach `delay`, while `LoadPicture` fills the slots as sprites
 * arrive.
 */
using System.Collections;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Swaps its own image through <see cref="sprites"/>, one step every nine seconds.</summary>
public class UICarousel : Component
{
    public Sprite[] sprites = [];
    /// <summary>
    /// Both the wait in seconds and the index step: at 2, a swap would come after 10 seconds and
    /// skip every other picture.
    /// </summary>
    public int transitionTime = 1;
    private readonly int delay = 9;
    private int transitionTimer;
    private int curIndex;
    private Image? currentImage;

    /// <summary>Loads one picture of the carousel into its slot (the slots grow to hold it).</summary>
    public void LoadPicture(int index, string address)
    {
        if (sprites.Length <= index)
        {
            Array.Resize(ref sprites, index + 1);
        }

        // The callback reads the `sprites` field on arrival, so the picture lands in the current
        // array even if a later call has resized it.
        UiBuild.LoadSprite(address, s => sprites[index] = s);
    }

    protected override void OnEnable()
    {
        currentImage ??= Node.GetComponent<Image>();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        while (true)
        {
            yield return new WaitSeconds(transitionTime);
            transitionTimer += transitionTime;
            if (transitionTimer >= delay && sprites.Length > 0)
            {
                curIndex += transitionTime;
                if (curIndex > sprites.Length - 1)
                {
                    curIndex = 0;
                }

                if (currentImage != null)
                {
                    currentImage.Sprite = sprites[curIndex];
                }

                transitionTimer = 0;
            }
        }
    }
}
