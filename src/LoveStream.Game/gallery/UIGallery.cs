/*
 * Answers the gallery's widgets: taps push toasts, load scenes, play the burst or run the number
 * jump, and changed values rewrite a label. BuildScene fills the widget fields before Start runs;
 * Start then begins the delayed welcome toast and calls the three change handlers once with the
 * widgets' current values. A handler skips a label or widget that is null.
 */
using System.Collections;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The widget gallery: every widget of the toolkit and the UI kit on one screen, to see that they work.</summary>
public partial class UIGallery : Component
{
    public Label? textLinkResult;
    public Label? textSliderValue;
    public Label? textToggleState;
    public Label? textInputEcho;
    public Label? textJump;
    public Slider? slider;
    public Toggle? toggle;
    public InputField? inputName;
    public ParticleBurst? burst;
    public Node? jumpTemplate;
    private int roundTaps;

    private static IEnumerator Welcome()
    {
        yield return new WaitSeconds(0.5);
        ToastManager.Instance?.pushMessage("欢迎来到组件陈列室");
    }

    public void OnClickToast() => ToastManager.Instance?.pushMessage("等级提升");

    public void OnClickIconToast() => ToastManager.Instance?.pushIconMessage("获得爱心", "500个！");

    public void OnClickLiveRoomToast() => ToastManager.Instance?.pushLiveRoomMessage("获得心动券", "9.94万张");

    public void OnClickBurst() => burst?.Play();

    public void OnClickOpenLiveRoom() => _ = World?.LoadSceneAsync(SceneNames.LiveRoom);

    public void OnClickOpenStory() => _ = World?.LoadSceneAsync(SceneNames.Beginner);

    /// <summary>
    /// Each tap clones the hidden template, seeds the clone with the current total and lets it jump
    /// by 5.6. The total is read back right after the call, so it takes whatever the effect has put
    /// in its label by then, and the next tap starts from that.
    /// </summary>
    public void OnClickJump()
    {
        if (jumpTemplate == null)
        {
            return;
        }

        var copy = Node.Instantiate(jumpTemplate, jumpTemplate.Parent);
        copy.SetActive(true);
        var effect = copy.GetComponent<NumberJumpEffect>();
        if (effect?.numberText != null && textJump != null)
        {
            effect.numberText.Text = textJump.Text;
        }

        effect?.StartJumpAnimation(5.6f);
        if (textJump != null && effect?.numberText != null)
        {
            textJump.Text = effect.numberText.Text;
        }
    }

    /// <summary>
    /// Writes to the same label as OnLink, so the later of the two replaces the other's text.
    /// </summary>
    public void OnClickRound()
    {
        roundTaps++;
        if (textLinkResult != null)
        {
            textLinkResult.Text = "圆形按钮：" + roundTaps + " 次";
        }
    }

    public void OnLink(string name)
    {
        if (textLinkResult != null)
        {
            textLinkResult.Text = "点击了链接：" + name;
        }
    }

    public void OnSlider(float value)
    {
        if (textSliderValue != null)
        {
            // Rounds before the cast, which alone would cut 99.9 down to 99; exact halves go to
            // the even number, so 0.125 shows 12%.
            textSliderValue.Text = "音量 " + (int)MathF.Round(value * 100) + "%";
        }
    }

    public void OnToggle(bool on)
    {
        if (textToggleState != null)
        {
            textToggleState.Text = on ? "自动播放：开" : "自动播放：关";
        }
    }

    public void OnNameChanged(string value)
    {
        if (textInputEcho != null)
        {
            textInputEcho.Text = value.Length == 0 ? "你好，陌生人" : "你好，" + value;
        }
    }

    protected override void Start()
    {
        StartCoroutine(Welcome());
        // The builder leaves these three labels empty, so they get their first text here; its
        // slider value of 0.6 becomes 60%.
        OnSlider(slider?.Value ?? 0);
        OnToggle(toggle?.IsOn ?? false);
        OnNameChanged(inputName?.Text ?? "");
    }
}
