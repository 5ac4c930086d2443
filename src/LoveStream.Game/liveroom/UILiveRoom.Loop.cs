namespace LoveStream.Game;

// The frame step: each tick compares times and does at most one thing per frame.
public partial class UILiveRoom
{
    private const float OneSecond = 1f;
    private const float IdleReactionPeriod = 25f;

    protected override void Update()
    {
        var now = (float)Time.Time;
        var record = Record;
        UpdateAutoSendLeftTime();

        if (now - autoSendGiftTime >= OneSecond)
        {
            autoSendGiftTime = now;
            LiveRoomEconomy.Together(() => PayIncomeSecond(record));
        }

        if (now - lastUpdateTime >= CooldownHelper.CooldownDuration)
        {
            lastUpdateTime = now;
            if (record.autoSendState)
            {
                // The time left and the gift it sends are kept together.
                LiveRoomEconomy.Together(() =>
                {
                    record.SetLocalDataForKey(LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, record.autoSendLeftTime);
                    SendGift(false);
                });
            }
        }

        if (now - barrageTime >= barrageCoolTime)
        {
            barrageTime = now;
            var lines = record.CharacterDatas[record.curRoleId].Barrage;
            if (barrageIndex > lines.Count - 1)
            {
                barrageIndex = 0;
            }

            barrageManager?.AddBarrage(lines[barrageIndex]);
            barrageIndex += 1;
        }

        if (now - giftBarrageTime >= giftBarrageCoolTime)
        {
            giftBarrageTime = now;
            giftBarrageManager?.AddBarrage();
        }

        // The figure greets when it arrives and that starts the period: before then a reaction would
        // speak over an empty stage and the greeting would say it again.
        if (now - playRoleFeedbackTime >= IdleReactionPeriod && FigureShown)
        {
            playRoleFeedbackTime = now;
            PlayRoleFeedback("idle_03");
        }

        if (record.autoSendState != isAutoSendState)
        {
            isAutoSendState = record.autoSendState;
            PlayAutoSendAni();
        }

        HidePortraitOnceFigureShows();
    }

    // One second of income and, while auto-send runs, one second less of it (stored when it runs out).
    private void PayIncomeSecond(LiveRoomDataManager record)
    {
        AddIconNum();
        UpdateIconNum();
        if (record.autoSendState)
        {
            record.autoSendLeftTime -= 1;
            UpdateLeftTimeShow();
            if (record.autoSendLeftTime == 0)
            {
                record.SetLocalDataForKey(LiveRoomLocalKeyData.AUTOSEND_LEFTTIME, 0);
            }
        }
    }

    /// <summary>Shows the time left as mm:ss.</summary>
    public void UpdateAutoSendLeftTime()
    {
        var left = Record.autoSendLeftTime;
        if (textLeftTime != null && left != shownLeftTime)
        {
            shownLeftTime = left;
            textLeftTime.Text = ToolsManager.SecondsToMmSs(left);
        }
    }

    /// <summary>The time text is shown exactly while auto-send time is left.</summary>
    public void UpdateLeftTimeShow() => textLeftTime?.Node.SetActive(Record.autoSendLeftTime != 0);

    /// <summary>The indicator loops "animation_02" while auto-send runs, "animation_01" otherwise.</summary>
    public void PlayAutoSendAni()
    {
        // Until its skeleton arrives there is nothing to play; its arrival plays the right one.
        if (autoSendPuppet?.Data != null)
        {
            autoSendPuppet.SetAnimation(0, Record.autoSendState ? "animation_02" : "animation_01", true);
        }
    }
}
