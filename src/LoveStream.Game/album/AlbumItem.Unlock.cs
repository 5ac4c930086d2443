using System.Collections;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The unlock: the backend exchange, then the mask's fade and the hearts toast.</summary>
public partial class AlbumItem
{
    public async Task PostUnlockPhoto()
    {
        await BackendRequest.Exchange(
            "api/set-album",
            () =>
            {
                var status = WireJson.NewArray();
                foreach (var state in AlbumData.data)
                {
                    status.Add(state);
                }

                var body = BackendRequest.Body(("userId", BackendRequest.UserId()), ("status", status));
                Log.Info("解锁照片" + body.ToJson());
                return body;
            },
            reply =>
            {
                Log.Info(reply.ToJson());
                var data = reply["data"];
                var status = data["status"].ToIntList();
                Log.Info(data["status"].ToJson());
                AlbumData.data = [.. status];
                DataManager.Instance.kouhongNum = data["scalar"].ToIntFromText();
                RevealInClearView(IsActiveAndEnabled);
                ToastManager.Instance?.pushMessage("解锁照片成功！");
                GlobalEventSystem.Instance.Dispatch(EventType.RefreshHall, new RefreshHall());
                lockState = 1;
                StartThreeSecondTimer();
            });
    }

    public void StartThreeSecondTimer()
    {
        if (isTimerRunning)
        {
            return;
        }

        isTimerRunning = true;
        if (IsActiveAndEnabled)
        {
            StartCoroutine(Fade(timerTime));
        }
        else
        {
            // The album was closed before the reply came: the fade cannot play, so the unlock ends at once.
            FinishUnlock();
        }
    }

    public void OnTimerCompleted()
    {
        Log.Info("定时器已完成!");
        updateLock();
        ToastManager.Instance?.pushIconMessage("获得爱心", "500个！");
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Closing the album stops the fade; the unlock still ends, with its toast, exactly once.
        if (isTimerRunning)
        {
            FinishUnlock();
        }

        RevealInClearView(false);
    }

    // The photo being revealed is what the player looks at: the unlock's toasts rise clear of it for
    // the rest of this visit to the album.
    private void RevealInClearView(bool clear)
    {
        if (Node?.GetComponent<ToastAvoid>() is { } mark)
        {
            mark.Enabled = clear;
        }
    }

    private IEnumerator Fade(float duration)
    {
        var remaining = duration;
        var mask = lockMask?.GetComponent<Image>();
        while (remaining > 0)
        {
            remaining -= Time.DeltaTime;
            yield return null;
            if (mask != null)
            {
                mask.Color = Color4.White.WithAlpha(remaining / 3);
            }
        }

        FinishUnlock();
    }

    private void FinishUnlock()
    {
        isTimerRunning = false;
        OnTimerCompleted();
    }
}
