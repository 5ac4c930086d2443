using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Net;
using LoveStream.Engine.Rendering;

namespace LoveStream.Game;

/// <summary>The hall's backend exchanges and the daily login reward.</summary>
public partial class UIPanel
{
    public void OnClickRank()
    {
        Log.Info("OnClickRank");
        _ = PostRank();
    }

    public void OnClickAlbum()
    {
        Log.Info("OnClickAlbum");
        // The album shows when its reply arrives; its photos, let go while it was hidden, are drawn meanwhile.
        if (UIAlbum != null)
        {
            World?.TryGetService<IArtWarmup>()?.Warm(UIAlbum);
        }

        _ = PostAlbum();
    }

    /// <summary>Fetches the rank list; the board opens when it arrives.</summary>
    public Task PostRank()
    {
        Log.Info(DataManager.Instance.postUrl + "DataManager.postUrl====");
        return BackendRequest.Exchange(
            "api/rank",
            () => BackendRequest.Body(("userId", BackendRequest.UserId())),
            reply =>
            {
                RankData.data = reply["data"]["rank"];
                Log.Info(RankData.data.ToJson());
                ShowRank();
            });
    }

    /// <summary>Fetches the photo states; the album opens when they arrive.</summary>
    public Task PostAlbum()
    {
        Log.Info(DataManager.Instance.postUrl + "DataManager.postUrl====");
        return BackendRequest.Exchange(
            "api/get-album",
            () => BackendRequest.Body(("userId", BackendRequest.UserId())),
            reply =>
            {
                Log.Info("请求相册返回");
                var data = reply["data"];
                AlbumData.data = data["status"].ToIntList();
                var record = DataManager.Instance;
                if (!record.isUnlockAlbum)
                {
                    record.isUnlockAlbum = true;
                    record.kouhongNum = data["scalar"].ToIntFromText();
                    updateKhCount();
                }

                UIAlbum?.SetActive(true);
            });
    }

    /// <summary>A second after start: the daily login reward, when the login said this is the day's first.</summary>
    public void checkPopFirstLogin()
    {
        if (!DataManager.Instance.first_login)
        {
            return;
        }

        Log.Info("首次登陆弹出每日登陆奖励");
        DialogManager.Instance?.showDoubleBtnDialog(
            "mrdl",
            "普通领取",
            "双倍领取",
            "500",
            dialog =>
            {
                Log.Info("普通领取");
                _ = Game.UIRank.PostAddKh(500);
                dialog.closeDialogUI();
            },
            dialog =>
            {
                VideoAdManager.Instance.ShowRewardVideoAd(
                    () =>
                    {
                        Log.Info("双倍领取");
                        _ = Game.UIRank.PostAddKh(1000);
                    },
                    null,
                    DataManager.Instance.androidADCode.GetValueOrDefault("loginDouble", ""));
                dialog.closeDialogUI();
            },
            () => { });
    }
}
