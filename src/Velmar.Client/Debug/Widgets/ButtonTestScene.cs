/*
 * Wires the test page's buttons once, at start, so that each press switches nodes on or off. The
 * state of the page lives in the nodes themselves: which are active, and whether a button takes
 * clicks. Every path that changes the page also shows backButton, whose handler undoes them all.
 */
namespace Velmar;

/// <summary>The game's button by itself: click, long tap, pressed state, refusing and disabling.</summary>
public sealed partial class ButtonTestScene : RectComponent
{
    protected override void OnStart()
    {
        testButton.SetLongTapEnabled(true);
        testButton.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Info("Click");
                testButton.SetButtonText("Long-press to\nshow the card list");
                transformButton.IsActive = true;
                backButton.Node.IsActive = true;
            }
        );
        testButton.OnLongTap.Subscribe(
            this,
            () =>
            {
                Log.Info("LongTap");
                // A click made before the hold may have left this card showing, so the hold hides
                // it before the card list appears.
                transformButton.IsActive = false;
                testButton.Node.IsActive = false;
                cardList.IsActive = true;
                backButton.Node.IsActive = true;
            }
        );
        testButton.IsPress.Subscribe(isPress => Log.Info($"IsPress{isPress}")).AddTo(this);
        backButton.OnClick.Subscribe(
            this,
            () =>
            {
                // Hides the pressed button along with both cards, whichever of them was showing.
                cardList.IsActive = transformButton.IsActive = backButton.Node.IsActive = false;
                testButton.Node.IsActive = true;
                testButton.SetButtonText("Button changed\nby a tap");
                // Both buttons are restored without asking which was pressed, so one press undoes
                // either or both.
                interactableTest.SetInteractable(true);
                enableTest.Enabled = true;
            }
        );
        interactableTest.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Error("press interactable false");
                interactableTest.SetInteractable(false);
                backButton.Node.IsActive = true;
            }
        );
        enableTest.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Error("press enabled false");
                enableTest.Enabled = false;
                backButton.Node.IsActive = true;
            }
        );
    }
}
