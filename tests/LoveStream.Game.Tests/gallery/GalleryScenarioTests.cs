/*
 * Drives the gallery scene through the harness: sprites, toasts, links, text fields and a short
 * automation script. The constructor loads the scene in a fresh harness for each test, and Dispose
 * releases it. The background-loading test makes a second harness, because it switches asset
 * loading to asynchronous before the scene is loaded.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

public sealed class GalleryScenarioTests : IDisposable
{
    private readonly GameHarness harness = new();

    public GalleryScenarioTests()
    {
        harness.World.RegisterScene("gallery", UIGallery.BuildScene);
        harness.World.LoadScene("gallery");
        harness.Wait(0.2);
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Images_receive_their_sprites_when_loaded_in_the_background()
    {
        using var h = new GameHarness();
        h.Assets.Synchronous = false;
        h.World.RegisterScene("gallery", UIGallery.BuildScene);
        h.World.LoadScene("gallery");
        var image = h.Find("//bg").GetComponent<Image>()!;
        var deadline = Environment.TickCount64 + 10_000;
        // Loading runs in real time, so the loop sleeps between frames for up to 10 seconds. A
        // timeout only ends the loop; the assertion below then reports it.
        while (image.Sprite == null && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(2);
            h.Step();
        }

        Assert.NotNull(image.Sprite);
    }

    [Fact]
    public void Images_receive_their_sprites()
    {
        Assert.NotNull(harness.Find("//bg").GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData("OnClickToast", "layer")]
    [InlineData("OnClickIconToast", "iconLayer")]
    [InlineData("OnClickLiveRoomToast", "LiveRoomLayer")]
    public void Each_toast_button_raises_its_kind_of_toast(string button, string template)
    {
        harness.Wait(1.5);
        harness.Tap("//" + button);
        var root = ToastManager.Instance!.Node;
        // Only active children count, so exactly one toast of the expected kind must be showing,
        // whatever inactive nodes share its name.
        Assert.Single(root.Children, c => c.Name == template && c.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_on_a_link_reports_its_name_and_a_tap_beside_it_does_nothing()
    {
        var link = harness.Find("//textLink").GetComponent<HyperlinkLabel>()!;
        var rect = link.Layout().Links.ToArray().First(l => l.Name == "privacy").Rect;
        // The link rectangles are in the label's own space, so the centre goes through the node's
        // world matrix to become the point to press.
        var centre = Vector2.Transform(new Vector2(rect.Left + (rect.Width / 2), rect.Bottom + (rect.Height / 2)), link.Node.WorldMatrix);
        harness.World.Input.FeedPointer(PointerEventKind.Down, centre);
        harness.World.Input.FeedPointer(PointerEventKind.Up, centre);
        harness.Step();
        Assert.Equal("点击了链接：privacy", harness.TextOf("//textLinkResult"));
        // The miss is checked by asking LinkAt for a point at x = -360, not by a second tap.
        Assert.Null(link.LinkAt(new Vector2(-360, link.Node.WorldPosition.Y)));
    }

    [Fact]
    public void Typing_a_name_greets_it_and_a_password_shows_only_dots()
    {
        harness.Type("//inputName", "小桃");
        Assert.Equal("你好，小桃", harness.TextOf("//textInputEcho"));
        harness.Type("//inputPassword", "abc123");
        Assert.Equal("abc123", harness.Find("//inputPassword").GetComponent<InputField>()!.Text);
        // The dots exist only in the child label, one for each of the six characters; the field's
        // own Text keeps what was typed.
        Assert.Equal("●●●●●●", harness.Find("//inputPassword/text").GetComponent<Label>()!.Text);
        // The key press names no node, so it goes to the field typed into last and removes the
        // final 3.
        harness.PressKey(Key.Backspace);
        Assert.Equal("abc12", harness.Find("//inputPassword").GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void The_script_language_drives_the_gallery()
    {
        // Each line is one command, and state carries over between them: a tap changes the text
        // that the next expect-text compares. A null Failure means the whole script held.
        var runner = harness.RunScript("tap //OnClickJump\nexpect-text //textJump \"126\"\ntap //toggle\nexpect-text //textToggleState \"自动播放：开\"\ntap //OnClickRound\nexpect-text //textLinkResult \"圆形按钮：1 次\"");
        Assert.Null(runner.Failure);
    }
}
