/*
 * Lets the player change the stored preferences with five sliders and two skip buttons. Build lays
 * out the rows; OpenScreen later sets Player and calls Opened, which subscribes to Changed and
 * fills in the values. A slider move is turned from a 0 to 1 position into the preference's own
 * unit and written, then Refresh reads the preferences back, so the screen shows the rounded,
 * clamped value rather than the raw position. The skip buttons rely on Changed to bring about that
 * redraw.
 */
using System.Globalization;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;
using static LoveStream.Engine.Story.Player.StoryPlayerStyle;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// The preferences: text speed, auto-forward delay, music and sound volume, text size (with a
/// sample line), and whether skip passes unseen lines. Changes are kept at once.
/// </summary>
public sealed class StoryPreferencesScreen : StoryPanel
{
    private readonly Dictionary<string, (Slider Slider, Label Value)> rows = [];
    private Label? sample;
    private Button? skipSeen;
    private Button? skipAll;
    /// <summary>
    /// True while Refresh moves the sliders, so that their listeners do not write those values back
    /// as if the player had dragged them.
    /// </summary>
    private bool refreshing;

    /// <summary>The slider of a row by its node name ("sliderTextSpeed", "sliderAutoDelay", "sliderMusicVolume", "sliderSoundVolume", "sliderTextSize").</summary>
    public Slider? SliderOf(string name) => rows.TryGetValue(name, out var row) ? row.Slider : null;

    /// <summary>Skip passes only lines seen before.</summary>
    public void OnClickSkipSeen() => Player?.Preferences.SetSkipUnseen(false);

    /// <summary>Skip passes every line.</summary>
    public void OnClickSkipAll() => Player?.Preferences.SetSkipUnseen(true);

    internal static StoryPreferencesScreen Build(Node parent)
    {
        var screen = BuildFrame<StoryPreferencesScreen>(parent, "设置");
        screen.AddRow("sliderTextSpeed", "文字速度", 400, (s, v) => s.SetTextSpeed((int)MathF.Round(v * StoryPreferences.InstantTextSpeed)));
        // 45 steps of 100 ms span 500 to 5000: v = 0.5 gives 22.5, which rounds to the even 22,
        // hence 2700 ms.
        screen.AddRow("sliderAutoDelay", "自动前进等待", 270, (s, v) => s.SetAutoDelay(500 + ((int)MathF.Round(v * 45) * 100)));
        screen.AddRow("sliderMusicVolume", "音乐音量", 140, (s, v) => s.SetMusicVolume((int)MathF.Round(v * 100)));
        screen.AddRow("sliderSoundVolume", "音效音量", 10, (s, v) => s.SetSoundVolume((int)MathF.Round(v * 100)));
        screen.AddRow("sliderTextSize", "文字大小", -120, (s, v) => s.SetTextSize(StoryPreferences.MinTextSize + (int)MathF.Round(v * (StoryPreferences.MaxTextSize - StoryPreferences.MinTextSize))));
        screen.sample = UiBuild.Text(screen.Node, "textSample", "这是对话文字的大小，读起来舒服吗？", 0, -225, 600, 60, 30, Ink);
        UiBuild.Text(screen.Node, "textSkipCaption", "快进范围", -180, -330, 200, 50, 30, Ink, HorizontalAlignment.Left).Bold = true;
        screen.skipSeen = UiBuild.Button(screen.Node, nameof(OnClickSkipSeen), Art + "tab_off.svg", 40, -330, 160, 64, screen.OnClickSkipSeen, "仅已读", 26, Ink, boldCaption: true);
        screen.skipAll = UiBuild.Button(screen.Node, nameof(OnClickSkipAll), Art + "tab_off.svg", 200, -330, 160, 64, screen.OnClickSkipAll, "全部", 26, Ink, boldCaption: true);
        UiBuild.Text(screen.Node, "textHint", "空格/回车：继续　滚轮上/PgUp：回退\n按住 Ctrl：快进　Tab：切换快进　H：隐藏界面\nEsc/右键：菜单", 0, -460, 620, 130, 22, SoftInk);
        return screen;
    }

    /// <inheritdoc />
    protected internal override void Opened()
    {
        if (Player != null)
        {
            // Removing first keeps a reopened screen from being subscribed twice; removing a
            // handler that is not there does nothing.
            Player.Preferences.Changed -= Refresh;
            Player.Preferences.Changed += Refresh;
        }

        Refresh();
    }

    /// <summary>
    /// The name must begin with "slider": that prefix is cut off to name the labels, so
    /// sliderTextSpeed yields textTextSpeedCaption and textTextSpeedValue. The whole name is the
    /// key that Refresh and SliderOf use.
    /// </summary>
    private void AddRow(string name, string caption, float y, Action<StoryPreferences, float> apply)
    {
        UiBuild.Text(Node, "text" + name["slider".Length..] + "Caption", caption, -100, y + 22, 360, 46, 30, Ink, HorizontalAlignment.Left).Bold = true;
        var value = UiBuild.Text(Node, "text" + name["slider".Length..] + "Value", "", 170, y + 22, 220, 46, 26, Violet, HorizontalAlignment.Right);
        var track = UiBuild.Image(Node, name, Art + "slider_track.svg", 0, y - 28, 560, 28, takesTaps: true);
        var fill = UiBuild.Image(track.Node, "fill", Art + "slider_fill.svg", 0, 0, 560, 28, takesTaps: false);
        var knob = UiBuild.Image(track.Node, "handle", Art + "slider_knob.svg", 0, 0, 52, 52, takesTaps: false);
        var slider = track.Node.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = knob.Node;
        slider.OnValueChanged.AddListener(v =>
        {
            if (!refreshing && Player != null)
            {
                apply(Player.Preferences, v);
                // Changed is not raised when the rounded value is already stored, so this call is
                // what snaps the knob back: at text size 31, a drag to 0.52 rounds to 31 again and
                // returns to 0.5.
                Refresh();
            }
        });
        rows[name] = (slider, value);
    }

    private void Refresh()
    {
        if (Player == null)
        {
            return;
        }

        var p = Player.Preferences;
        refreshing = true;
        // The position undoes the mapping given in Build. Speed 45 gives 8 + 41.4 = 49.4, shown as
        // 49; at 100 the rate is infinite, so a fixed text replaces the number.
        Set("sliderTextSpeed", p.TextSpeed / (float)StoryPreferences.InstantTextSpeed, p.TextSpeed >= StoryPreferences.InstantTextSpeed ? "瞬间显示" : "每秒 " + (int)p.CharactersPerSecond + " 字");
        Set("sliderAutoDelay", (p.AutoDelayMilliseconds - 500) / 4500f, (p.AutoDelayMilliseconds / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + " 秒");
        Set("sliderMusicVolume", p.MusicVolume / 100f, p.MusicVolume + "%");
        Set("sliderSoundVolume", p.SoundVolume / 100f, p.SoundVolume + "%");
        Set("sliderTextSize", (p.TextSize - StoryPreferences.MinTextSize) / (float)(StoryPreferences.MaxTextSize - StoryPreferences.MinTextSize), p.TextSize + " 号");
        refreshing = false;
        if (sample != null)
        {
            sample.FontSize = p.TextSize;
        }

        Mark(skipSeen, !p.SkipUnseen);
        Mark(skipAll, p.SkipUnseen);
    }

    private void Set(string name, float value, string text)
    {
        // Throws for a name that AddRow has not registered, so the names in Refresh and Build must
        // match.
        var (slider, label) = rows[name];
        slider.Value = value;
        label.Text = text;
    }

    private void Mark(Button? button, bool on)
    {
        if (button?.Node.GetComponent<Image>() is not { } plate)
        {
            return;
        }

        UiBuild.LoadSprite(plate, Art + (on ? "tab_on.svg" : "tab_off.svg"));
        // The caption is found by its node name; without such a child the plate alone shows the
        // state.
        if (button.Node.FindChild("text")?.GetComponent<Label>() is { } caption)
        {
            caption.Color = on ? Color4.White : Ink;
        }
    }
}
