using System.Collections;
using System.Numerics;
using LoveStream.Engine.Assets;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// One character on stage: its art (a pose may have art of its own), its stand point, fading in
/// and out, cross-fading between poses and sliding between stand points.
/// </summary>
public sealed class StoryCharacterView : Component
{
    /// <summary>How much smaller than its native size a portrait stands on the canvas.</summary>
    public const float PortraitScale = 0.92f;

    private int serial;
    private TaskCompletionSource? transition;

    /// <summary>The art image.</summary>
    public Image? Art { get; set; }

    /// <summary>The image a new pose fades in on.</summary>
    public Image? NextArt { get; set; }

    /// <summary>The puppet that draws the character when its art is a skeleton (created on first use).</summary>
    public PuppetView? Puppet { get; private set; }

    /// <summary>What the view shows now.</summary>
    public StoryCharacter? Current { get; private set; }

    /// <summary>The address of the art shown (the pose's own art when it has one).</summary>
    public string? ArtAddress { get; private set; }

    /// <summary>True once hiding started; the node goes when the fade ends.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Seconds of one breath of a standing picture character.</summary>
    public const double BreathSeconds = 3.6;

    /// <summary>How far a breath stretches the picture upwards (a share of its height).</summary>
    public const float BreathDepth = 0.009f;

    /// <summary>Seconds between two blinks of a picture that has a "_blink" variant.</summary>
    public const double BlinkEvery = 4.2;

    /// <summary>Seconds the eyes stay shut in a blink.</summary>
    public const double BlinkSeconds = 0.14;

    private Image? blink;
    private string? blinkFor;

    /// <summary>True while the picture's eyes are shut in a blink.</summary>
    public bool IsBlinking => blink is { Node.ActiveSelf: true };

    /// <inheritdoc />
    protected internal override void Update()
    {
        // A picture breathes gently while it stands (a puppet plays its own idle loop); each
        // character has its own phase so two on stage never breathe in step.
        if (Current == null || (Puppet != null && Puppet.Node.ActiveSelf))
        {
            Node.LocalScale = Vector3.One;
            blink?.Node.SetActive(false);
            return;
        }

        var phase = (Current.Who.Length * 0.7) + (Current.Who.Sum(c => c) % 17 * 0.37);
        var breath = (float)(0.5 - (0.5 * Math.Cos((Math.Tau * Time.Time / BreathSeconds) + phase)));
        Node.LocalScale = new Vector3(1 + (BreathDepth * 0.3f * breath), 1 + (BreathDepth * breath), 1);

        // Now and then she blinks: the picture's "_blink" variant over it for a moment (not while a pose fades in).
        if (blink != null)
        {
            var at = (Time.Time + (phase * 0.9)) % BlinkEvery;
            var shut = blinkFor == ArtAddress && blink.Sprite != null && NextArt is { Node.ActiveSelf: false } && at < BlinkSeconds;
            if (blink.Node.ActiveSelf != shut)
            {
                blink.Node.SetActive(shut);
            }
        }
    }

    // Loads the blink variant of the art shown, when there is one.
    private async Task LoadBlink(AssetLoader? loader, string address)
    {
        var variant = StoryArt.ForPose(loader, address, "blink");
        if (variant == address || Art == null)
        {
            blinkFor = null;
            blink?.Node.SetActive(false);
            return;
        }

        if (blink == null)
        {
            // A child of the picture, so it hops, fades and scales with it.
            blink = Art.Node.AddChild("artBlink").AddComponent<Image>();
            blink.RaycastTarget = false;
            blink.Node.SetActive(false);
        }

        blinkFor = null;
        var sprite = await StoryArt.LoadAsync(loader, variant);
        if (ArtAddress == address && blink != null)
        {
            blink.Sprite = sprite;
            blink.SetNativeSize();
            blinkFor = address;
        }
    }

    /// <summary>Shows the character as described, with transitions over the seconds given; completes when they end.</summary>
    public async Task Show(StoryCharacter character, double fadeSeconds)
    {
        var mine = Begin();
        var appearing = Current == null;
        var before = Current;
        Current = character;
        var loader = World?.TryGetService<AssetLoader>();
        var puppet = StoryPuppetStage.IsPuppet(character.Art);
        var address = puppet ? character.Art : StoryArt.ForPose(loader, character.Art, character.Pose);
        var artChanged = address != ArtAddress;
        ArtAddress = address;
        if (artChanged && !puppet)
        {
            _ = LoadBlink(loader, address);
        }
        var sprite = artChanged && !puppet ? await StoryArt.LoadAsync(loader, address) : null;
        var puppetData = artChanged && puppet ? await StoryPuppetStage.LoadAsync(loader, address) : null;
        if (mine != serial || Art == null || NextArt == null || !IsActiveAndEnabled)
        {
            return;
        }

        if (puppet)
        {
            ShowPuppet(puppetData, character.Pose);
        }
        else if (Puppet != null)
        {
            Puppet.Node.SetActive(false);
            Art.Node.SetActive(true);
        }

        var x = StoryPlayerStyle.CharacterX(character.Position);
        var routines = new List<IEnumerator>();
        if (appearing || before == null)
        {
            Place(Art, sprite);
            Node.SetLocalPosition(x, StoryPlayerStyle.CharacterY);
            Node.Alpha = fadeSeconds > 0 ? 0 : 1;
            routines.Add(StoryTween.Alpha(Time, Node, 1f, fadeSeconds));
        }
        else
        {
            if (artChanged && sprite != null)
            {
                Place(NextArt, sprite);
                NextArt.Node.SetActive(true);
                NextArt.Node.Alpha = 0;
                routines.Add(StoryTween.Alpha(Time, NextArt.Node, 1f, fadeSeconds, Settle));
            }
            else if (before.Pose != character.Pose && fadeSeconds > 0 && !puppet)
            {
                routines.Add(StoryTween.Hop(Time, Art.Node, 14f, 0.28));
            }

            if (before.Position != character.Position)
            {
                routines.Add(StoryTween.SlideX(Time, Node, x, fadeSeconds));
            }
        }

        await Run(routines);
    }

    /// <summary>Fades the character out, then removes its node; completes when it is gone.</summary>
    public async Task Hide(double fadeSeconds)
    {
        Begin();
        IsLeaving = true;
        await Run([StoryTween.Alpha(Time, Node, 0f, fadeSeconds)]);
        Node.Destroy();
    }

    /// <summary>Puts the character in place at once, with no transition.</summary>
    public async Task Restore(StoryCharacter character)
    {
        Current = null;
        ArtAddress = null;
        await Show(character, 0);
    }

    // Ends any running transition in its final state and starts a new one.
    private int Begin()
    {
        StopAllCoroutines();
        Settle();
        if (Current != null && !IsLeaving)
        {
            Node.Alpha = 1;
            Node.SetLocalPosition(StoryPlayerStyle.CharacterX(Current.Position), StoryPlayerStyle.CharacterY);
        }

        if (Art != null)
        {
            Art.Node.SetLocalPosition(0, 0);
        }

        transition?.TrySetResult();
        transition = null;
        return ++serial;
    }

    private async Task Run(List<IEnumerator> routines)
    {
        // A hidden stage runs no sequences; the next transition starts from the final state.
        if (routines.Count == 0 || !IsActiveAndEnabled)
        {
            return;
        }

        var done = transition = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var left = routines.Count;
        foreach (var routine in routines)
        {
            StartCoroutine(Then(routine, () =>
            {
                if (--left == 0)
                {
                    done.TrySetResult();
                }
            }));
        }

        await done.Task;
    }

    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }

    // The puppet takes the picture's place; its origin is the portrait's centre, so it stands where the picture would.
    private void ShowPuppet(PuppetData? data, string pose)
    {
        if (Puppet == null)
        {
            var node = Node.AddChild("puppet");
            node.LocalScale = new Vector3(PortraitScale, PortraitScale, 1);
            Puppet = node.AddComponent<PuppetView>();
        }

        Art!.Node.SetActive(false);
        NextArt!.Node.SetActive(false);
        Puppet.Node.SetActive(true);
        if (data != null)
        {
            Puppet.SetData(data);
            Puppet.SetAnimation(0, StoryPuppetStage.IdleAnimation, loop: true);
        }

        StoryPuppetStage.Pose(Puppet, pose);
    }

    private static void Place(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Node.LocalScale = new Vector3(PortraitScale, PortraitScale, 1);
    }

    private void Settle()
    {
        if (Art == null || NextArt == null || !NextArt.Node.ActiveSelf)
        {
            return;
        }

        Art.Sprite = NextArt.Sprite;
        Art.SetNativeSize();
        NextArt.Node.SetActive(false);
        NextArt.Node.Alpha = 1;
    }
}
