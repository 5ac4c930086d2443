using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Removes its element three seconds after the element starts.</summary>
public class ClickMdxItem : Component
{
    private readonly float selfDestructTime = 3f;
    private float timer;

    protected override void Start() => timer = selfDestructTime;

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0)
        {
            Node.Destroy();
        }
    }
}
