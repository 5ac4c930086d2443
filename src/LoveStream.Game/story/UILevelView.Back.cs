using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Esc on the chapter map does what its back button does: home to the hall.</summary>
public partial class UILevelView : IBackHandler
{
    bool IBackHandler.OnBack()
    {
        ClickBackHomeBtn();
        return true;
    }
}
