using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// One album cell: the photo, blurred under a lock mask while locked. A tap on a locked photo offers
/// a rewarded video whose completion unlocks it on the backend; a tap on an unlocked one opens the viewer.
/// </summary>
public partial class AlbumItem : Component
{
    /// <summary>Blur strength of a locked photo.</summary>
    public const float LockedBlur = 4f;

    public Node? lockMask;
    public Node? albumIcon;
    public Node? photoView;
    public int lockState = -1;
    public int index;
    public bool isTimerRunning;
    public float timerTime = 1.5f;

    public void updateItem(int idx, int State)
    {
        index = idx;
        lockState = State;
        if (albumIcon?.GetComponent<Image>() is { } icon)
        {
            UiBuild.LoadSprite(icon, AlbumAssets.Photo(idx));
        }

        updateLock();
    }

    public void updateLock()
    {
        lockMask?.SetActive(lockState == 0);
        if (lockMask?.GetComponent<Image>() is { } mask)
        {
            mask.Color = Color4.White;
        }

        updateBlurMaskMaterial();
    }

    public void updateBlurMaskMaterial()
    {
        if (albumIcon?.GetComponent<Image>() is not { } icon)
        {
            return;
        }

        var material = new Material(Shaders.ImageBlur);
        material.SetFloat("_BlurSize", lockState == 0 ? LockedBlur : 0f);
        icon.Material = material;
    }

    public void onCLickItem()
    {
        Log.Info(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (isTimerRunning)
        {
            Log.Info("正在解锁动画中");
            return;
        }

        if (lockState == 1)
        {
            showPhotoview(index);
            return;
        }

        // Any other state (locked, or a value the backend may add) offers the video.
        DataManager.Instance.androidADCode.TryGetValue("cg", out var code);
        VideoAdManager.Instance.ShowRewardVideoAd(OnUnlockVideoWatched, OnUnlockVideoFailed, code ?? "");
    }

    public void showPhotoview(int Index)
    {
        var viewer = photoView?.GetComponent<UIPhotos>();
        if (viewer == null)
        {
            return;
        }

        viewer.updatePhotoview(Index);
        viewer.updateCapture(Index);
        photoView!.SetActive(true);
        photoView.SetAsLastSibling();
    }

    private void OnUnlockVideoWatched()
    {
        Log.Info("解锁照片");
        while (AlbumData.data.Count <= index)
        {
            AlbumData.data.Add(0);
        }

        AlbumData.data[index] = 1;
        _ = PostUnlockPhoto();
    }

    private void OnUnlockVideoFailed()
    {
        // A video not watched to its end unlocks nothing.
    }
}
