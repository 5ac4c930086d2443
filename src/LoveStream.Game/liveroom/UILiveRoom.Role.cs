using System.Collections;
using System.Numerics;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

// The streamer's reactions: figure animations, the idle cycle, the dialogue bubble and the voice.
public partial class UILiveRoom
{
    private const float TapCooldown = 10f;
    private const float BubbleGrowTime = 1f;
    private const float BubbleHoldTime = 2f;

    // The bubble's running sequence, so a new reaction restarts it instead of racing an older one;
    // held weakly, so a left room is not kept alive through its bubble.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Node, Sequence> BubbleSequences = new();

    /// <summary>Voice, bubble and animation, unless a reaction is already playing.</summary>
    public void PlayRoleFeedback(string aniName)
    {
        if (isPlayAni)
        {
            return;
        }

        PlayAudio();
        if (imgDialogues != null)
        {
            PlayDialogusAni(imgDialogues);
        }

        PlayAni(aniName);
    }

    /// <summary>Plays a reaction once; the idle cycle resumes when it completes.</summary>
    public void PlayAni(string aniName)
    {
        isPlayAni = true;

        // Before the figure arrives (a gift in the first frames of a showing) there is nothing to move.
        var entry = rolePuppet is { Data: not null } ? rolePuppet.SetAnimation(0, aniName, false) : null;
        if (entry == null)
        {
            // Without a figure (or that animation) there is nothing to wait for.
            isPlayAni = false;
            return;
        }

        entry.Complete += _ =>
        {
            isPlayAni = false;
            PlayIdleAni();
        };
    }

    /// <summary>"idle_01" twice, "idle_02" once, and again, until the next reaction.</summary>
    public void PlayIdleAni()
    {
        onIdle_01_Complete ??= _ =>
        {
            var c = playIdleAniCount;
            playIdleAniCount = c + 1;
            if (c == 1)
            {
                SetIdle("idle_02", onIdle_02_Complete!);
                playIdleAniCount = 0;
            }
        };
        onIdle_02_Complete ??= _ => SetIdle("idle_01", onIdle_01_Complete);
        SetIdle("idle_01", onIdle_01_Complete);
    }

    /// <summary>A tap on one of the streamer's touch areas; at most one reaction every ten seconds.</summary>
    public void OnClickRole(string aniName)
    {
        var now = (float)Time.Time;
        if (playRoleFeedbackTime != 0 && now - playRoleFeedbackTime <= TapCooldown)
        {
            Log.Info("点击人物冷却中");
            return;
        }

        playRoleFeedbackTime = now;
        PlayRoleFeedback(aniName);
    }

    /// <summary>Speaks the line of the streamer's dan: the voice script "id_dankey".</summary>
    public void PlayAudio()
    {
        Log.Info("PlayAudio");
        var record = Record;
        PlayScript(audioManager, record.curRoleId + "_" + record.danKeyList[record.curDan]);
    }

    /// <summary>Stops the voice.</summary>
    public void StopAudio() => PlayScript(stopAudioManager, null);

    /// <summary>Shows the bubble growing from its tail corner, then hides it two seconds after.</summary>
    public static void PlayDialogusAni(Node bubble)
    {
        bubble.SetActive(true);
        var owner = FindScreenComponent(bubble);
        if (owner == null)
        {
            Log.Error("PlayDialogusAni: no active screen component on or above " + bubble.Path);
            return;
        }

        if (BubbleSequences.TryGetValue(bubble, out var running))
        {
            BubbleSequences.Remove(bubble);
            running.Stop();
        }

        BubbleSequences.AddOrUpdate(bubble, owner.StartCoroutine(GrowBubble(bubble, owner)));
    }

    /// <summary>One second after the figure arrives she greets the player.</summary>
    public void DelayForOneSecond()
    {
        if (IsActiveAndEnabled)
        {
            StartCoroutine(GreetAfterOneSecond());
        }
    }

    private IEnumerator GreetAfterOneSecond()
    {
        yield return new WaitSeconds(1);
        greeted = true;
        playRoleFeedbackTime = (float)Time.Time;
        PlayRoleFeedback("idle_03");
    }

    private void SetIdle(string name, Action<PuppetTrackEntry> onComplete)
    {
        var entry = rolePuppet?.SetAnimation(0, name, true);
        if (entry != null)
        {
            entry.Complete += onComplete;
        }
    }

    // The bubble node sits at the bubble's tail corner, so scaling it grows the bubble from there.
    private static IEnumerator GrowBubble(Node bubble, Component owner)
    {
        bubble.LocalScale = Vector3.One;
        var startScale = new Vector3(0.8f, 0.8f, 1f);
        var t = 0f;
        while (t < 1f)
        {
            t += owner.World!.Clock.DeltaTime / BubbleGrowTime;
            var k = Math.Clamp(t, 0f, 1f);
            bubble.Alpha = 0.8f + (0.2f * k);
            bubble.LocalScale = Vector3.Lerp(startScale, Vector3.One, k);
            yield return null;
        }

        yield return new WaitSeconds(BubbleHoldTime);
        bubble.SetActive(false);
        BubbleSequences.Remove(bubble);
    }

    private static Component? FindScreenComponent(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c.IsActiveAndEnabled && c is not Graphic)
                {
                    return c;
                }
            }
        }

        return null;
    }
}
