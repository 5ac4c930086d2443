/*
 * Copies `Moldex` to the pointer's position on the frame a press begins, under a "ClickMdxPool"
 * child if there is one, else under its own node.
 */
using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Spawns a touch effect wherever the primary pointer goes down.</summary>
public class ClickToPlaceMdx : Component
{
    public Node? Moldex;

    protected override void Update()
    {
        if (Moldex == null || !World!.Input.PointerDownThisFrame)
        {
            return;
        }

        var pool = Node.FindChild("ClickMdxPool") ?? Node;
        var p = World.Input.PointerPosition;
        var copy = Node.Instantiate(Moldex, pool);
        copy.WorldPosition = new Vector3(p.X, p.Y, 0);
        copy.LocalEulerAngles = Vector3.Zero;
        // Shows the copy even when the template itself is kept inactive.
        copy.SetActive(true);
    }
}
