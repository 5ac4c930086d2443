using LoveStream.Engine.Rendering;
using LoveStream.Engine.Text;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The start scene's node tree: the key art, the logo, the bar and its label, the waiting cover,
// then the login screens over them.
public partial class UILoading
{
    internal const string Art = "Assets/Ui/Loading/";
    internal static readonly Color4 Plum = Color4.Hex("#7A3E65");
    internal static readonly Color4 SoftPlum = Color4.Hex("#A0708C");

    /// <summary>The loading scene: the 3 s bar, then the login screens.</summary>
    public static Node BuildScene(World world) => Build(world, minimumSeconds: 3f);

    /// <summary>The login screens at once: the loading ends as soon as the engine and the backend are ready.</summary>
    public static Node BuildLoginScene(World world) => Build(world, minimumSeconds: 0f);

    private static Node Build(World world, float minimumSeconds)
    {
        GameContext.World = world;
        var canvas = world.AddRoot(UiBuild.Screen("Canvas"));
        ToastManager.EnsureCreated(world);
        UiBuild.Image(canvas, "bg", Art + "key_art.svg", 0, 0, 750, 1334, takesTaps: false);

        var root = UiBuild.Group(canvas, nameof(UILoading), 0, 0, 750, 1334);
        var loading = root.AddComponent<UILoading>();
        loading.LoadTime = minimumSeconds;
        loading.RunTimeInit = () => StoryBoot.EnsureEngine(world).InitializeAsync();
        BuildLogo(root);

        var bar = UiBuild.Image(root, "slider", Art + "bar_frame.svg", 0, -470, 580, 48, takesTaps: false);
        var fill = UiBuild.Image(bar.Node, "fill", Art + "bar_fill.svg", 0, 0, 556, 26, takesTaps: false);
        fill.FillAmount = 0;
        var slider = bar.Node.AddComponent<Slider>();
        slider.Fill = fill;
        // Not greyed out as a non-interactable slider would be: the bar takes no taps, so it cannot be dragged.
        loading.slider = slider;
        loading.loadingTxt = UiBuild.Text(bar.Node, "loadingTxt", LoadingText + "0%", 0, -52, 500, 44, 28, Plum);
        loading.loadingTxt.Wrap = false;

        // The host platform's own login buttons: no host platform on the desktop, so they stay hidden.
        loading.wxLoginButton = HiddenButton(root, "wxLoginButton", -150);
        loading.tapLoginButton = HiddenButton(root, "tapLoginButton", 150);

        UILoginManager.Build(canvas);

        var waiting = UiBuild.Group(canvas, "waitingBG", 0, 0, 750, 1334);
        UiBuild.Fill(waiting, "mask", 0, 0, 750, 1334, new Color4(0.16f, 0.06f, 0.14f, 0.45f), takesTaps: true);
        UiBuild.Image(waiting, "plate", Art + "waiting_plate.svg", 0, 0, 360, 140, takesTaps: false);
        UiBuild.Text(waiting, "text", "登录中…", 0, 0, 320, 60, 32, Plum).Bold = true;
        waiting.SetActive(false);
        loading.waitingBG = waiting;
        return canvas;
    }

    private static void BuildLogo(Node root)
    {
        var logo = UiBuild.Group(root, "logo", 0, 372, 600, 380);
        UiBuild.Image(logo, "emblem", Art + "logo.svg", 0, 40, 600, 300, takesTaps: false);
        var title = UiBuild.Text(logo, "textTitle", "心动直播", 0, -30, 420, 84, 66, Color4.White);
        title.Bold = true;
        title.Wrap = false;
        var subtitle = UiBuild.Text(logo, "textSubtitle", "L O V E   S T R E A M", 0, -140, 520, 44, 26, Plum);
        subtitle.Wrap = false;
    }

    private static Button HiddenButton(Node root, string name, float x)
    {
        var button = UiBuild.Button(root, name, "Assets/Ui/Common/btn_pill_violet.svg", x, -600, 240, 84, null);
        button.Node.SetActive(false);
        return button;
    }
}
