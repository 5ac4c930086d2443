/*
 * Turns taps, the wheel, the back action and keys into calls on the runner and the stack of open
 * panels. Taps and scrolling arrive through the handlers, while Update polls the keys once a
 * frame, after it has stepped the story's waits and the cards. Taps and keys test the same states
 * in the same order: open panels first, then a hidden interface, and only then the story itself.
 */
using LoveStream.Engine.Input;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Story.Player;

/// <summary>
/// Input as players expect: tap, Space or Enter advance; wheel-up or PgUp roll back; Ctrl held
/// skips, Tab toggles skipping; H hides the interface; Esc or right-click close the top panel or
/// open the menu.
/// </summary>
public sealed partial class StoryPlayer
{
    /// <summary>
    /// Set by the Ctrl press in Update, so that letting go of Ctrl ends the skip it began, while a
    /// skip started by Tab alone runs on.
    /// </summary>
    private bool skippingWhileCtrlHeld;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != 0 || openScreens.Count > 0)
        {
            return;
        }

        if (IsInterfaceHidden)
        {
            SetInterfaceHidden(false);
            return;
        }

        if (Runner is { Skip: not StorySkipMode.Off } runner)
        {
            // A tap while skipping stops the skipping and nothing else.
            runner.Skip = StorySkipMode.Off;
            return;
        }

        Advance();
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData e)
    {
        if (openScreens.Count == 0 && e.Wheel > 0)
        {
            RollBack();
        }
    }

    /// <inheritdoc />
    public bool OnBack()
    {
        if (openScreens.Count > 0)
        {
            // The last panel in the list is the top one, so each call takes away one layer.
            CloseScreen(openScreens[^1]);
        }
        else if (IsInterfaceHidden)
        {
            SetInterfaceHidden(false);
        }
        else if (gameMenu != null)
        {
            OpenScreen(gameMenu);
        }

        return true;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        // Runs before the early returns below, so the story's waits still come due while a panel
        // is open or the interface is hidden.
        frameDelay?.Step();
        UpdateCards();
        var input = World!.Input;
        if (input.SecondaryDownThisFrame)
        {
            OnBack();
            return;
        }

        // Polls the held state ahead of the panel check, so Ctrl released over an open panel still
        // stops the skipping.
        if (!input.ControlHeld && skippingWhileCtrlHeld)
        {
            skippingWhileCtrlHeld = false;
            if (Runner != null)
            {
                Runner.Skip = StorySkipMode.Off;
            }
        }

        if (openScreens.Count > 0 || Runner is not { } runner)
        {
            return;
        }

        if (IsInterfaceHidden)
        {
            // The key that brings the interface back does only that: the return keeps Space or
            // Enter from also advancing the line.
            if (Pressed(input, Key.H) || Pressed(input, Key.Space) || Pressed(input, Key.Enter))
            {
                SetInterfaceHidden(false);
            }

            return;
        }

        if (Pressed(input, Key.Space) || Pressed(input, Key.Enter))
        {
            Advance();
        }

        if (Pressed(input, Key.PageUp))
        {
            RollBack();
        }

        if (Pressed(input, Key.Tab))
        {
            ToggleSkip();
        }

        if (Pressed(input, Key.H))
        {
            SetInterfaceHidden(true);
        }

        if (Pressed(input, Key.LeftControl) || Pressed(input, Key.RightControl))
        {
            skippingWhileCtrlHeld = true;
            runner.Skip = Preferences.SkipMode;
        }
    }

    private static bool Pressed(InputState input, Key key)
    {
        if (!input.WasPressed(key))
        {
            return false;
        }

        input.Consume(key);
        return true;
    }

    private void RollBack()
    {
        if (Runner is not { } runner)
        {
            return;
        }

        if (!runner.Rollback(1))
        {
            ShowNotice("已经无法再往回了。");
        }
    }

    private void ToggleSkip()
    {
        if (Runner is { } runner)
        {
            // Any running mode, ToChoice included, goes to Off; only from Off does the preferred
            // mode apply.
            runner.Skip = runner.Skip == StorySkipMode.Off ? Preferences.SkipMode : StorySkipMode.Off;
        }
    }

    private void SetInterfaceHidden(bool hidden)
    {
        IsInterfaceHidden = hidden;
        ui?.SetActive(!hidden);
    }
}
