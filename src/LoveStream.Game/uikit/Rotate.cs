using System.Numerics;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Spins its element about the vertical axis at 100 degrees a second.</summary>
public class Rotate : Component
{
    private Vector3 angle;

    protected override void Start() => angle = Node.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += 100f * Time.DeltaTime;
        Node.LocalEulerAngles = new Vector3(angle.X, angle.Y, angle.Z);
    }
}
