using LoveStream.Engine.Puppets;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// One gift animation, played once where the gift landed. The item removes itself when the animation
/// completes, so hours of sending keep a bounded number of them.
/// </summary>
public class UIGiftItem : Component
{
    // Removes an item whose animation never arrives or never ends (a missing or broken skeleton).
    private const float MaxLifetime = 6f;

    public PuppetView? giftSkel;
    public readonly string[] giftPath = ["hua", "hua", "aixin", "huojian"];
    private float age;

    /// <summary>Loads the skeleton of the current gift kind, or of the rocket, and plays it once.</summary>
    public void UpdateSkelData(bool isRocket)
    {
        var index = isRocket ? 3 : LiveRoomDataManager.Instance.curPropGrade;
        var name = giftPath[index];
        UiBuild.Load<PuppetData>(LiveRoomSkeletons.GiftAddress(name), data =>
        {
            if (giftSkel == null || giftSkel.IsDestroyed)
            {
                return;
            }

            giftSkel.SetData(data);
            PlayAni();
        });
    }

    /// <summary>Plays "animation" once on track 0; the item goes when it completes.</summary>
    public void PlayAni()
    {
        var entry = giftSkel?.SetAnimation(0, "animation", false);
        if (entry != null)
        {
            entry.Complete += _ => Node.Destroy();
        }
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age > MaxLifetime)
        {
            Node.Destroy();
        }
    }
}
