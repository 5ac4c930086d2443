namespace LoveStream.Game.Tests.gallery;

public sealed class GalleryDialogTests : GameTestWorld
{
    public GalleryDialogTests()
    {
        World.RegisterScene(SceneNames.Gallery, UIGallery.BuildScene);
        World.LoadScene(SceneNames.Gallery);
        Harness.Wait(0.2);
    }

    public static TheoryData<string, string, UIDialog.DialogEnum, string, string> Uses => new()
    {
        { "OnClickDialogDaily", "mrdl", UIDialog.DialogEnum.DoubleBtn, "双倍领取", "X500" },
        { "OnClickDialogClaim", "lqax", UIDialog.DialogEnum.IconTop, "获取爱心", "X200" },
        { "OnClickDialogSuper", "cjyy", UIDialog.DialogEnum.MesTop, "前往开启", "X500" },
        { "OnClickDialogSuperOn", "cjyy", UIDialog.DialogEnum.MesTop, "已开启", "X0" },
        { "OnClickDialogExtra", "ewzs", UIDialog.DialogEnum.MesTop, "为她应援", "X500" },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void Each_button_opens_the_dialog_as_its_caller_does_and_the_dialog_closes_again(string button, string code, UIDialog.DialogEnum layout, string adLabel, string count)
    {
        Harness.Tap("//" + button);
        var dialog = World.FindFirstActive<UIDialog>()!;
        Assert.Equal((code, layout), (dialog.dialogTitleStr, dialog.dialogType));
        Assert.Equal(adLabel, Harness.TextOf("//UIDialog/ADBtnName"));
        // Read from the copy itself: super support hides the reward panel that holds the count.
        Assert.Equal(count, dialog.Num!.Text);

        // The daily dialog only goes by its claim button; the others by the close button too.
        Harness.Tap(code == "mrdl" ? "//UIDialog/OnOKClick" : "//UIDialog/closeDialog");
        Harness.Step();
        Assert.Null(World.FindFirstActive<UIDialog>());
    }
}
