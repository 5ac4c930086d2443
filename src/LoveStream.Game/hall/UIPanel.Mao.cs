using System.Numerics;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>
/// The hall's cat: walks the strip -240..-80 at 0.4 units a frame, rests 20 s at the right end
/// (a new expression after 16 s), watches the fish tank 20 s at the left end, and jumps when tapped.
/// Stepped once per frame, not by time, so a slower frame rate makes a slower cat.
/// </summary>
public partial class UIPanel
{
    private const string Walk = "walk";
    private const string Idle = "idle";
    private const string Idle01 = "idle01";
    private const string Kanyugang = "kanyugang";
    private const string Jump = "jump";

    private readonly int maoOriPosX = -240;
    private readonly int maoPosY = 120;
    private readonly int maoMaxFarPosX = -80;
    private string moveState = Walk;
    private bool moving;
    private float maoLookTime = 20;
    private float maoChangeExpressionTime = 16;
    private int maoDirection = 1;
    private float maoIdleTime = 20;
    private string lastState = Walk;
    private readonly float maoSpeed = 0.4f;
    private readonly float maoScale = 0.2f;

    /// <summary>The cat's current state ("walk", "idle", "idle01", "kanyugang", "jump").</summary>
    internal string MaoMoveState => moveState;

    /// <summary>Places the cat at the left end of its strip.</summary>
    public void initMaoPos()
    {
        if (maoSkel != null)
        {
            maoSkel.Node.LocalPosition = new Vector3(maoOriPosX, maoPosY, 0);
        }
    }

    /// <summary>Plays an animation on the cat's track 0; nothing when the cat has no widget.</summary>
    public void playMaoAni(string aniName, bool isLoop) => maoSkel?.SetAnimation(0, aniName, isLoop);

    /// <summary>A tap on the cat: one jump, then back to what it was doing.</summary>
    public void OnClickMao()
    {
        if (moveState == Jump)
        {
            return;
        }

        Log.Info("点猫");
        var oldState = moveState;
        moveState = Jump;
        moving = false;
        var entry = maoSkel?.SetAnimation(0, Side() + "_jump", false);
        if (entry != null)
        {
            entry.Complete += _ =>
            {
                lastState = moveState;
                moveState = oldState;
                Log.Info("动画播放完毕" + moveState);
            };
        }
    }

    private string Side() => maoDirection == 1 ? "L" : "R";

    private void MaoStep(float deltaTime)
    {
        if (maoSkel == null)
        {
            return;
        }

        var node = maoSkel.Node;
        var x = node.LocalPosition.X;
        if (x >= maoMaxFarPosX && maoDirection == 1)
        {
            moving = false;
            maoLookTime -= deltaTime;
            maoChangeExpressionTime -= deltaTime;
            EnterState(Idle, Side() + "_idle", Idle, Idle01, Jump);
            if (maoChangeExpressionTime <= 0)
            {
                EnterState(Idle01, Side() + "_idle01", Idle01, Jump);
            }

            if (maoLookTime <= 0)
            {
                lastState = moveState;
                maoLookTime = 20;
                maoChangeExpressionTime = 16;
                maoDirection = -1;
                moveState = Walk;
                node.LocalScale = new Vector3(-maoScale, maoScale, 0);
            }
        }
        else if (x <= maoOriPosX && maoDirection == -1)
        {
            moving = false;
            maoIdleTime -= deltaTime;
            EnterState(Kanyugang, Side() + "_kanyugang", Kanyugang, Jump);
            if (maoIdleTime <= 0)
            {
                lastState = moveState;
                maoDirection = 1;
                maoIdleTime = 20;
                moveState = Walk;
                node.LocalScale = new Vector3(maoScale, maoScale, 0);
            }
        }

        if (moveState == Walk)
        {
            node.LocalPosition = new Vector3(x + (maoSpeed * maoDirection), maoPosY, 0);
            if (!moving)
            {
                playMaoAni(Side() + "_walk", true);
                moving = true;
            }
        }
    }

    // Enters a state unless already in one of the listed ones; a jump just ended always re-enters.
    private void EnterState(string state, string animation, params string[] unless)
    {
        if (Array.IndexOf(unless, moveState) < 0 || lastState == Jump)
        {
            playMaoAni(animation, true);
            lastState = moveState;
            moveState = state;
        }
    }
}
