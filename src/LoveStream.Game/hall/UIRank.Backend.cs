/*
 * Sends the board's requests and copies each reply into the shared DataManager record, from which
 * the hall and the board redraw. Heart totals are taken from the server, not calculated here. A
 * vote reply also ends in checkExtraReward, whose offer can lead to another PostVote.
 */
using System.Globalization;
using LoveStream.Engine.Diagnostics;

namespace LoveStream.Game;

/// <summary>The board's exchanges: votes, hearts added, super support.</summary>
public partial class UIRank
{
    /// <summary>Gives <paramref name="scalarCount"/> hearts to a character; the reply redraws the board.</summary>
    public Task PostVote(int rankNum, string code, int scalarCount, bool isExtra)
    {
        // Remembered because the extra-support offer, shown after the reply, votes again for the
        // same character.
        curCode = code;
        curRankNum = rankNum;
        Log.Info(code);
        return BackendRequest.Exchange(
            "api/vote",
            () => BackendRequest.Body(("userId", BackendRequest.UserId()), ("code", code), ("scalar", scalarCount), ("additional", isExtra)),
            reply =>
            {
                Log.Info(reply.ToJson());
                var data = reply["data"];
                var record = DataManager.Instance;
                RankData.data = data["rank"];
                record.rankList = RankData.data;
                Log.Info("排行新数据");
                record.kouhongNum = data["scalar"].ToIntFromText();
                Log.Info("新爱心数" + record.kouhongNum.ToString(CultureInfo.InvariantCulture));
                record.superSstatus = data["status"].ToIntFromText();
                // Dispatched after the new total is stored, because the hall's listener reads
                // kouhongNum from the record.
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
                // A rank outside the particle array simply plays no effect; the vote still counts.
                if (rankNum >= 0 && rankNum < particle.Length)
                {
                    particle[rankNum]?.Play();
                }

                // In the request "additional" marks this vote as the extra one; in the reply it
                // says whether to offer one.
                isPopExtra = data["additional"].ToBoolFromText();
                isPopThanks = data["thinks"].ToBoolFromText();
                initView();
                checkExtraReward(isPopExtra, isPopThanks);
            });
    }

    /// <summary>Asks the server for <paramref name="scalarCount"/> hearts (the login reward, a watched video).</summary>
    public static Task PostAddKh(int scalarCount)
    {
        Log.Info("增加爱心");
        return BackendRequest.Exchange(
            "api/add-item",
            () => BackendRequest.Body(("userId", BackendRequest.UserId()), ("itemId", 1), ("scalar", scalarCount)),
            reply =>
            {
                Log.Info(reply.ToJson());
                // The reply's data is the new total and replaces the old one: with 300 hearts and
                // a reply of 500, the hall shows 500. The toast shows the amount requested. Being
                // static, this also serves the hall's login reward without a board.
                DataManager.Instance.kouhongNum = reply["data"].ToIntFromText();
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
                ToastManager.Instance?.pushIconMessage("获得爱心", scalarCount.ToString(CultureInfo.InvariantCulture) + "个！");
            });
    }

    /// <summary>Opens super support.</summary>
    public Task PostAssistance()
    {
        Log.Info("用户状态更新（超级应援状态）");
        return BackendRequest.Exchange(
            "api/assistance",
            () => BackendRequest.Body(("userId", BackendRequest.UserId())),
            reply =>
            {
                Log.Info("开启超级应援");
                Log.Info(reply.ToJson());
                // Set locally, not read from the reply, and before the button is refreshed; from
                // then on onClickSuperBtn takes its "already open" case.
                DataManager.Instance.superSstatus = 2;
                updateSuperBtnState();
                ToastManager.Instance?.pushMessage("您已开启超级应援！");
            });
    }
}
