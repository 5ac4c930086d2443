using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The main scene's hall node with the spot the role selection sits in.</summary>
public class MainHall : Component
{
    /// <summary>Where the role selection goes.</summary>
    public Node RoleSpot { get; private set; } = null!;

    /// <summary>Builds the hall under <paramref name="parent"/>.</summary>
    public static MainHall Create(Node parent)
    {
        var root = UiBuild.Group(parent, "UIPanel", 0, 0, World.CanvasWidth, World.CanvasHeight);
        var hall = root.AddComponent<MainHall>();
        UiBuild.Image(root, "bg", "Assets/Ui/Common/gallery_bg.svg", 0, 0, World.CanvasWidth, World.CanvasHeight).RaycastTarget = true;
        UiBuild.Text(root, "textTitle", "心动直播", 0, 520, 600, 90, 60, Color4.Hex("#7A3E65")).Bold = true;
        hall.RoleSpot = UiBuild.Group(root, "roleSpot", 0, -60, LevelCtrl.Width, LevelCtrl.Height);
        return hall;
    }
}
