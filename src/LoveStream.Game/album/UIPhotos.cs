using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Puppets;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>
/// The photo viewer: one unlocked photo as an animated puppet with its title. Every opening plays the
/// entrance "001" then "01" and settles into "idle"; a photo's first opening on the device blurs the
/// puppet under a still card, later ones show the controls with the share button. The same viewer
/// plays the album's first-entry introduction and then closes with a hearts toast.
/// </summary>
public partial class UIPhotos : Component, IBackHandler
{
    /// <summary>Blur of the animated photo under the still card.</summary>
    public const float FirstOpeningBlur = 2.5f;

    public Node? photoCapture;
    public Node? photoUI;
    public Node? photoIcon;
    public Node? imgTitle;
    public Node? imageTitle;
    public PuppetView? photoPuppet;
    public Node? shareTips;
    public Node? image_shareTips;
    public Label? shareTimes;
    public Label? image_shareTimes;
    public Label? textTitle;
    public Label? textCardTitle;
    public int index;
    public bool firstenter;

    // Loads answer in the order asked; only the latest photo's may land.
    private int loadGeneration;

    // An entrance asked for before the widget had its skeleton: it plays when the skeleton arrives.
    private bool? pendingEntrance;

    public void updatePhotoview(int idx)
    {
        index = idx;
        foreach (var title in new[] { textTitle, textCardTitle })
        {
            if (title != null)
            {
                title.Text = AlbumAssets.TitleText(idx);
            }
        }

        updatePuppetData();
        updateImgTitle();
    }

    public void updatePuppetData()
    {
        photoCapture?.SetActive(false);
        photoPuppet?.Node.SetActive(false);
        photoUI?.SetActive(false);
        var generation = ++loadGeneration;
        UiBuild.Load<PuppetData>(AlbumAssets.Skeleton(index), data =>
        {
            if (generation != loadGeneration || photoPuppet == null || photoPuppet.IsDestroyed)
            {
                return;
            }

            photoPuppet.SetData(data);
            photoPuppet.Initialize();
            playPuppet(false);
        });
    }

    public void updateImgTitle()
    {
        UiBuild.LoadSprite(AlbumAssets.Title(index), sprite =>
        {
            SetSprite(imgTitle, sprite);
            SetSprite(imageTitle, sprite);
        });
    }

    public void updateCapture(int idx)
    {
        UiBuild.LoadSprite(AlbumAssets.Photo(idx), sprite => SetSprite(photoIcon, sprite));
        photoPuppet?.Node.SetActive(false);
    }

    public void playPuppet(bool isFirstEnter)
    {
        firstenter = isFirstEnter;
        if (photoPuppet == null)
        {
            return;
        }

        photoPuppet.Node.SetActive(true);
        updateMaterial(0);
        if (photoPuppet.Data == null)
        {
            pendingEntrance = isFirstEnter;
            return;
        }

        pendingEntrance = null;
        var entrance = photoPuppet.SetAnimation(0, "001", loop: false);
        if (entrance == null)
        {
            Log.Error("photo puppet has no entrance animation \"001\"");
            return;
        }

        entrance.Complete += _ =>
        {
            Log.Info("001动画播放完毕");
            var second = photoPuppet.SetAnimation(0, "01", loop: false);
            if (second != null)
            {
                second.Complete += _ => OnEntranceDone(isFirstEnter);
            }
        };
    }

    public void checkFirstUnlock()
    {
        var key = "first_unlockPhoto" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var store = World?.TryGetService<IKeyValueStore>();
        if (store?.GetInt(key, 0) == 1)
        {
            Log.Info("不是第一次解锁照片");
            updateMaterial(0);
            photoUI?.SetActive(true);
            photoCapture?.SetActive(false);
            return;
        }

        Log.Info("是第一次解锁照片");
        updateMaterial(FirstOpeningBlur);
        photoCapture?.SetActive(true);
        store?.SetInt(key, 1);
    }

    public void updateMaterial(float size)
    {
        if (photoPuppet == null)
        {
            return;
        }

        photoPuppet.Material ??= new Material(Shaders.SkeletonBlur);
        photoPuppet.Material.SetFloat("_blurSizeX", size);
        photoPuppet.Material.SetFloat("_blurSizeY", size);
    }

    public void onClose()
    {
        Log.Info("onClose");
        if (!firstenter && photoPuppet?.AnimationName is { } playing)
        {
            Log.Info("当前播放的Puppet动画是: " + playing);
            if (playing != "idle")
            {
                photoPuppet.Initialize();
                photoPuppet.SetAnimation(0, "idle", loop: true);
                checkFirstUnlock();
                return;
            }
        }

        // No animation yet (the skeleton is still loading): nothing to skip to, so the viewer closes.
        Node.SetActive(false);
    }

    /// <summary>Gives the widget its first skeleton (the template's, photo 0) and plays an entrance that was waiting for it.</summary>
    public void SetInitialSkeleton(PuppetData data)
    {
        if (photoPuppet is not { IsDestroyed: false, Data: null })
        {
            return;
        }

        photoPuppet.SetData(data);
        if (pendingEntrance is { } first && Node.ActiveInHierarchy)
        {
            playPuppet(first);
        }
    }

    bool IBackHandler.OnBack()
    {
        onClose();
        return true;
    }

    private static void SetSprite(Node? node, Sprite sprite)
    {
        if (node?.GetComponent<Image>() is { IsDestroyed: false } image)
        {
            image.Sprite = sprite;
        }
    }

    private void OnEntranceDone(bool isFirstEnter)
    {
        if (isFirstEnter)
        {
            Log.Info("人物1动画播放完毕");
            Node.SetActive(false);
            ToastManager.Instance?.pushIconMessage("获得爱心", "500个！");
            return;
        }

        Log.Info("站立动画播放");
        photoPuppet?.SetAnimation(0, "idle", loop: true);
        checkFirstUnlock();
    }
}
