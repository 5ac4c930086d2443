/*
 * Adds an increment to the number in a label in one step, without counting up, then destroys the
 * node at once or after a delay.
 */
using System.Collections;
using System.Globalization;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Timing;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>Adds a value to the number its text shows, then removes its element.</summary>
public class NumberJumpEffect : Component
{
    public Label? numberText;
    public float delayAfterUpdate;

    public void StartJumpAnimation(float incrementValue)
    {
        if (numberText != null)
        {
            if (double.TryParse(numberText.Text, NumberStyles.Float, CultureInfo.CurrentCulture, out var shown))
            {
                // "F0" leaves no decimals: a label showing "12" with an increment of 5 becomes
                // "17".
                numberText.Text = (shown + incrementValue).ToString("F0", CultureInfo.CurrentCulture);
            }
            else
            {
                Log.Error("NumberJumpEffect: not a number: " + numberText.Text);
            }
        }

        // The wait runs as a coroutine on this component, so it is used only while the component
        // is active and enabled.
        if (delayAfterUpdate > 0 && IsActiveAndEnabled)
        {
            StartCoroutine(RemoveLater());
        }
        else
        {
            Node.Destroy();
        }
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitSeconds(delayAfterUpdate);
        Node.Destroy();
    }
}
