/*
 * Drives DialogManager through its show methods and checks which parts of a UIDialog are visible,
 * where they stand and which callbacks run. The tests open dialogs on the canvas built in the
 * constructor, step the harness, then tap by path or press a button component directly where a
 * reaction is wanted. Callbacks add words to the shared calls list, so its content shows both
 * which of them ran and in what order.
 */
using LoveStream.Engine.Ui;

namespace LoveStream.Game.Tests.uikit;

public sealed class DialogScenarioTests : GameTestWorld
{
    private readonly DialogManager manager;
    private readonly List<string> calls = [];

    public DialogScenarioTests()
    {
        var canvas = AddScreen("Canvas");
        manager = DialogManager.Create(canvas);
        Harness.Step();
    }

    /// <summary>
    /// Takes the first active dialog the world finds, not the uppermost by drawing order, so the
    /// tests read it only while a single dialog is open.
    /// </summary>
    private UIDialog Top => World.FindFirstActive<UIDialog>() ?? throw new InvalidOperationException("no dialog open");

    private Button AdButton => Harness.Find("//UIDialog/OnADClick").GetComponent<Button>()!;

    /// <summary>
    /// Walks the whole tree from the world's roots and counts active dialogs, so a copy that is
    /// hidden, or lies under a hidden parent, does not count.
    /// </summary>
    private int OpenDialogs()
    {
        var count = 0;
        foreach (var root in World.Roots)
        {
            root.Walk(n =>
            {
                if (n.ActiveInHierarchy && n.GetComponent<UIDialog>() != null)
                {
                    count++;
                }
            });
        }

        return count;
    }

    /// <summary>
    /// The ok callback has to close the dialog itself, the ad callback just records its call, and
    /// the last one would reveal a close that went through the close button.
    /// </summary>
    private void OpenDaily() => manager.showDoubleBtnDialog(
        "mrdl", "普通领取", "双倍领取", "500", d => { calls.Add("ok"); d.closeDialogUI(); }, d => calls.Add("ad"), () => calls.Add("close"));

    [Fact]
    public void The_daily_dialog_ignores_its_close_button_and_goes_by_its_own_callback()
    {
        OpenDaily();
        Harness.Step();
        Assert.Equal("X500", Harness.TextOf("//UIDialog/Num"));
        Assert.True(Harness.IsVisible("//UIDialog/OnOKClick"));
        Assert.False(Harness.IsVisible("//UIDialog/msg"));
        Assert.False(Harness.IsVisible("//UIDialog/tips"));
        // This layout puts the ad button at -120; the message layouts tested below have it at
        // -200.
        Assert.Equal(-120, Harness.Find("//UIDialog/OnADClick").LocalPosition.Y);

        Harness.Tap("//UIDialog/closeDialog");
        Harness.Wait(0.2);
        Assert.Equal(1, OpenDialogs());
        Assert.Empty(calls);

        Harness.Tap("//UIDialog/OnOKClick");
        Harness.Step();
        Assert.Equal(0, OpenDialogs());
        // closeDialogUI never runs the close callback.
        Assert.Equal(["ok"], calls);
    }

    /// <summary>
    /// The first row is the one pair that disables the button. The others change either the label
    /// or the code, which shows that both must match and that an unknown code leaves the button
    /// usable.
    /// </summary>
    public static TheoryData<string, string, bool> AdButtonStates => new()
    {
        { "cjyy", "已开启", false },
        { "cjyy", "前往开启", true },
        { "ewzs", "已开启", true },
        { "lqax", "已开启", true },
        { "zzzz", "已开启", true },
    };

    [Theory]
    [MemberData(nameof(AdButtonStates))]
    public void Only_super_support_labelled_already_on_disables_the_ad_button(string code, string label, bool interactable)
    {
        manager.showMesTopDialog(code, "说明", "unused", label, "0", d => calls.Add("ad"), null);
        Harness.Step();
        Assert.Equal(interactable, AdButton.Interactable);

        // Press goes to the component without a tap's hit test, so a disabled button has to ignore
        // the press by itself for calls to stay empty.
        Harness.Find("//UIDialog/OnADClick").GetComponent<Button>()!.Press();
        Assert.Equal(interactable ? ["ad"] : [], calls);
    }

    [Theory]
    [InlineData("mrdl", 0)]
    [InlineData("ewzs", 1)]
    [InlineData("lqax", 2)]
    [InlineData("cjyy", 3)]
    [InlineData("CJYY", 0)]
    [InlineData("", 0)]
    public void Title_codes_pick_their_image_case_sensitively(string code, int index)
    {
        // A code that is unknown, empty or in the wrong case falls back to index 0, the image of
        // "mrdl".
        Assert.Equal(index, UIDialog.TitleIndex(code));
        manager.showIconTopDialog(code, "m", "", "获取爱心", "200", null, null);
        Harness.Step();
        Assert.Same(Top.titleImgArr[index], Top.titleImg!.Sprite);
        // Without this check the comparison above would also pass if the array entry and the shown
        // sprite were both null.
        Assert.NotNull(Top.titleImg.Sprite);
    }

    [Fact]
    public void Super_support_hides_the_reward_panel_and_lifts_the_message()
    {
        manager.showMesTopDialog("cjyy", "开启超级应援", "", "前往开启", "500", null, null);
        Harness.Step();
        Assert.False(Harness.IsVisible("//UIDialog/iconPanelObject"));
        Assert.Equal(50, Harness.Find("//UIDialog/msgObject").LocalPosition.Y);
        Assert.Equal(-200, Harness.Find("//UIDialog/OnADClick").LocalPosition.Y);
        Assert.True(Harness.IsVisible("//UIDialog/tips"));
    }

    [Theory]
    [InlineData(UIDialog.DialogEnum.MesTop)]
    [InlineData(UIDialog.DialogEnum.IconTop)]
    public void Message_layouts_hide_the_ok_button_and_ignore_its_name(UIDialog.DialogEnum layout)
    {
        if (layout == UIDialog.DialogEnum.MesTop)
        {
            manager.showMesTopDialog("ewzs", "恭喜您！", "不该出现", "为她应援", "0", null, null);
        }
        else
        {
            manager.showIconTopDialog("lqax", "点击下方按钮可领取爱心", "不该出现", "获取爱心", "0", null, null);
        }

        Harness.Step();
        Assert.Equal(layout, Top.dialogType);
        Assert.False(Harness.IsVisible("//UIDialog/OnOKClick"));
        // The third argument is the ok button's name; these layouts have no such button on show,
        // so the text must not reach its label either.
        Assert.NotEqual("不该出现", Top.OKBtnName!.Text);
        Assert.True(Harness.IsVisible("//UIDialog/msg"));
        Assert.True(Harness.IsVisible("//UIDialog/iconPanelObject"));
        Assert.Equal("X0", Harness.TextOf("//UIDialog/Num"));
        Assert.Equal(-200, Harness.Find("//UIDialog/OnADClick").LocalPosition.Y);
    }

    [Fact]
    public void Closing_removes_the_dialog_before_its_callback_so_a_new_one_is_a_separate_copy()
    {
        UIDialog? first = null;
        manager.showMesTopDialog("ewzs", "第一个", "", "为她应援", "500", null, () =>
        {
            // Recording the count inside the callback proves the order: 0 means the old dialog had
            // already gone before the new one was opened.
            calls.Add("closed, open " + OpenDialogs());
            manager.showMesTopDialog("lqax", "第二个", "", "获取爱心", "200", null, null);
        });
        Harness.Step();
        first = Top;

        Harness.Tap("//UIDialog/closeDialog");
        Harness.Step();

        Assert.Equal(["closed, open 0"], calls);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, OpenDialogs());
        Assert.Equal("第二个", Harness.TextOf("//UIDialog/msg"));
    }

    [Fact]
    public void Dialogs_stack_and_each_keeps_its_own_callbacks()
    {
        manager.showMesTopDialog("ewzs", "A", "", "为她应援", "1", d => calls.Add("A"), null);
        manager.showMesTopDialog("ewzs", "B", "", "为她应援", "2", d => calls.Add("B"), null);
        Harness.Step();
        Assert.Equal(2, OpenDialogs());

        // Children come in the order they were added, so copies[0] is A and copies[1] is B. Nodes
        // without a UIDialog and inactive ones are filtered out first.
        var copies = manager.parent!.Children.Select(n => n.GetComponent<UIDialog>()).OfType<UIDialog>().Where(d => d.Node.ActiveInHierarchy).ToList();
        Assert.Equal(["A", "B"], copies.Select(d => d.msg!.Text));
        // The later copy lies on top: the earlier one's button is covered.
        Assert.Throws<Engine.Automation.AutomationException>(() => Harness.Tap("//UIDialog/OnADClick"));
        // Both dialogs share the same node paths, so B is reached through its own object. Once B
        // is closed, the same tap that threw above lands on A.
        copies[1].adBtnObject!.GetComponent<Button>()!.Press();
        copies[1].closeDialog();
        Harness.Step();
        Harness.Tap("//UIDialog/OnADClick");
        Assert.Equal(["B", "A"], calls);
    }

    [Fact]
    public void Buttons_without_callbacks_do_nothing()
    {
        manager.showMesTopDialog("lqax", "m", "", "获取爱心", "200", null, null);
        Harness.Step();
        // With a null callback the ad button leaves the dialog open, while the close button still
        // removes it.
        Harness.Tap("//UIDialog/OnADClick");
        Assert.Equal(1, OpenDialogs());
        Harness.Tap("//UIDialog/closeDialog");
        Harness.Step();
        Assert.Equal(0, OpenDialogs());
    }
}
