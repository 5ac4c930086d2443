using System.Collections;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Timing;

namespace LoveStream.Game;

/// <summary>
/// The archive exchanges of the chapter map. Both are sequences of the map: hiding the map ends
/// one still waiting, and its reply is then not used (the request was already sent).
/// </summary>
public partial class UILevelView
{
    public const string ArchiveGetPath = "api/archive/get";
    public const string ArchiveSavePath = "api/archive/save-archive";

    // True once this showing has the backend's list (or knows it has none): only then may an unlock save.
    private bool archiveLoaded;
    private int pendingTap;
    private LoveStream.Engine.Timing.Sequence? fetch;
    private (int Role, int Chapter)? pendingUnlock;

    /// <summary>True once this showing of the map has had the archive's reply.</summary>
    public bool IsArchiveLoaded => archiveLoaded;

    /// <summary>Fetches the role's archive; its list replaces the defaults and the map is drawn again.</summary>
    public IEnumerator getArchive(int levelindex)
    {
        WireJson? received = null;
        var exchange = BackendRequest.Exchange(
            ArchiveGetPath,
            () =>
            {
                var body = BackendRequest.Body(("userId", BackendRequest.UserId()), ("code", ChapterStates.ArchiveCode(levelindex)));
                Log.Info(body.ToJson());
                return body;
            },
            reply => received = reply);
        yield return new WaitTask(exchange);
        if (!exchange.IsCompletedSuccessfully || !exchange.CompletedResult() || received == null)
        {
            yield break;
        }

        Log.Info(received.ToJson());
        if (received.TryGetMember("data", out var data) && data.IsObject && data.ContainsKey("chapter"))
        {
            var status = data["status"];
            Log.Info(status.ToJson());
            List<int> list;
            try
            {
                list = status.ToIntList();
            }
            catch (WireJsonException e)
            {
                Log.Error(ArchiveGetPath + ": reply not used past this point: " + e.Message);
                yield break;
            }

            curRoleChapStateArray = list;
            Log.Info(string.Join(",", list));
        }

        archiveLoaded = true;
        getArchiveDataComplete();
        ResumeWaitingTaps(levelindex);
    }

    /// <summary>Saves the whole chapter list of a role after an unlock; the reply is only logged.</summary>
    public IEnumerator saveArchive(int levelindex, int chapterIndex)
    {
        WireJson? received = null;
        var exchange = BackendRequest.Exchange(
            ArchiveSavePath,
            () =>
            {
                var body = BackendRequest.Body(
                    ("userId", BackendRequest.UserId()),
                    ("code", ChapterStates.ArchiveCode(levelindex)),
                    ("status", WireJson.FromInts(curRoleChapStateArray)));
                Log.Info("存档" + body.ToJson());
                return body;
            },
            reply => received = reply);
        yield return new WaitTask(exchange);
        if (!exchange.IsCompletedSuccessfully || !exchange.CompletedResult() || received == null)
        {
            yield break;
        }

        Log.Info(received.ToJson());
        Log.Info(received.ToString());
        if (!received.TryGetMember("code", out var code))
        {
            Log.Error(ArchiveSavePath + ": reply has no code");
            yield break;
        }

        var text = code.ToText();
        Log.Info(int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value) && value == 1000
            ? "解锁" + chapterIndex + "成功"
            : text);
    }

    // A locked tap or a watched video that came before the archive now goes on over the backend's list.
    private void ResumeWaitingTaps(int levelindex)
    {
        if (pendingUnlock is { } unlock && unlock.Role == levelindex)
        {
            pendingUnlock = null;
            if (ChapterStates.StateOf(curRoleChapStateArray, unlock.Chapter) == ChapterStates.Locked)
            {
                ApplyUnlock(unlock.Chapter);
                return;
            }
        }

        var tap = pendingTap;
        pendingTap = 0;
        if (tap > 0 && Node.ActiveInHierarchy)
        {
            if (ChapterStates.StateOf(curRoleChapStateArray, tap) == ChapterStates.Locked)
            {
                unLockArchive(tap);
            }
            else
            {
                joinGame();
            }
        }
    }
}
