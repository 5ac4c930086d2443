using LoveStream.Engine.Host;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The desktop's stand-in for a host platform's sidebar: a panel over everything listing recent
/// games, ours among them; returning to the game from it reports the visit.
/// </summary>
public sealed class DesktopSidebar : Component, IHostSidebar, IBackHandler
{
    /// <summary>The sidebar's root name.</summary>
    public const string RootName = "HostSidebar";

    private bool visited;

    /// <inheritdoc />
    public event Action? Visited;

    /// <summary>Builds the sidebar (hidden) as a root kept across scene loads.</summary>
    public static DesktopSidebar Create(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = UiBuild.Screen(RootName);

        // Attached first, so its pictures load from this world's loader.
        world.AddRoot(root);
        world.DontDestroyOnLoad(root);
        var sidebar = root.AddComponent<DesktopSidebar>();
        UiBuild.Fill(root, "dimmer", 0, 0, World.CanvasWidth, World.CanvasHeight, new Color4(0.1f, 0.06f, 0.14f, 0.6f), takesTaps: true);
        var panel = UiBuild.Picture(root, "panel", "Assets/Ui/Share/sidebar_host.svg", -115, 0, 520, 1334, world: world).Node;
        panel.GetComponent<Image>()!.RaycastTarget = true;
        UiBuild.Text(panel, "header", "侧边栏", 0, 600, 300, 50, 34, Color4.White).Bold = true;
        UiBuild.Text(panel, "recent", "最近使用", -150, 420, 160, 36, 24, Color4.Hex("#7A7088"));
        UiBuild.Text(panel, "ourGame", "心动直播", 40, 170, 240, 40, 30, Color4.Hex("#7A3E65")).Bold = true;
        UiBuild.Text(panel, "ourGameHint", "从这里回到游戏", 40, 128, 240, 30, 20, Color4.Hex("#A0708C"));
        UiBuild.Button(panel, "Return", "Assets/Ui/Common/btn_pill_pink.svg", 0, -520, 320, 100, sidebar.Return, "返回游戏", 34, boldCaption: true);
        root.SetActive(false);
        return sidebar;
    }

    /// <inheritdoc />
    public void NavigateToSidebar()
    {
        Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    /// <summary>Back to the game from the sidebar: reports the visit.</summary>
    public void Return()
    {
        Node.SetActive(false);
        visited = true;
        Visited?.Invoke();
    }

    /// <inheritdoc />
    public void CheckEnteredFromSidebar(Action enteredFromSidebar)
    {
        ArgumentNullException.ThrowIfNull(enteredFromSidebar);
        if (visited)
        {
            enteredFromSidebar();
        }
    }

    bool IBackHandler.OnBack()
    {
        Return();
        return true;
    }
}
