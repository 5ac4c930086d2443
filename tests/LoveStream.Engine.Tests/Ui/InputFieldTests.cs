/*
 * Types into an input field through the harness and checks its text, caret, shown label and
 * end-of-edit event. The constructor builds the smallest tree that works: a box with the field and
 * a child label that displays the text. Type addresses the box by path, while PressKey names no
 * target and acts on the field that Type left focused.
 */
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Ui;

public sealed class InputFieldTests : IDisposable
{
    private readonly GameHarness h = new();
    private readonly InputField field;
    private readonly List<string> ended = [];

    public InputFieldTests()
    {
        var root = h.World.AddRoot(new Node("Root") { Size = new Vector2(750, 1334) });
        var box = root.AddChild("account");
        box.Size = new Vector2(400, 80);
        box.AddComponent<Image>();
        var label = box.AddChild("text");
        label.Size = new Vector2(380, 60);
        field = box.AddComponent<InputField>();
        field.TextLabel = label.AddComponent<Label>();
        field.CharacterLimit = 6;
        field.OnEndEdit.AddListener(ended.Add);
    }

    public void Dispose() => h.Dispose();

    [Fact]
    public void Typing_goes_where_the_caret_is_and_the_arrow_keys_move_it()
    {
        h.Type("//account", "abc");
        h.PressKey(Key.Left);
        // Typing again must keep the caret where Left put it, between 'b' and 'c'.
        h.Type("//account", "X");
        Assert.Equal("abXc", field.Text);

        h.PressKey(Key.Home);
        // Delete removes the character after the caret, here 'a'; Backspace further down removes
        // the one before it, 'c'.
        h.PressKey(Key.Delete);
        Assert.Equal("bXc", field.Text);
        h.PressKey(Key.End);
        h.PressKey(Key.Backspace);
        Assert.Equal("bX", field.Text);

        h.PressKey(Key.Enter);
        Assert.Equal(["bX"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Chinese_text_counts_by_character_and_a_full_field_takes_no_more()
    {
        h.Type("//account", "心动直播");
        h.PressKey(Key.Home);
        // Four of the six allowed characters are taken, so only the first two of these three go
        // in, at the front, and the caret stops after them.
        h.Type("//account", "今晚好");
        Assert.Equal("今晚心动直播", field.Text);
        Assert.Equal(2, field.Caret);
    }

    [Fact]
    public void Password_fields_show_dots_and_keep_the_text()
    {
        field.ContentType = InputContentType.Password;
        h.Type("//account", "ab12");
        Assert.Equal("ab12", field.Text);
        // Only the label is masked, with one dot per character.
        Assert.Equal("●●●●", field.TextLabel!.Text);
    }
}
