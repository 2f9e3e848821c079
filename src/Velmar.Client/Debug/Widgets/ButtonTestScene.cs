namespace Velmar;

/// <summary>The game's button by itself: click, long tap, pressed state, refusing and disabling.</summary>
public sealed partial class ButtonTestScene : RectComponent
{
    protected override void OnStart()
    {
        status.Text = Waiting;
        testButton.SetLongTapEnabled(true);
        testButton.OnClick.Subscribe(
            this,
            () =>
            {
                Report("Click", "Click: the button changed its caption.");
                testButton.SetButtonText("Long-press to\nshow the card list");
                transformButton.IsActive = true;
                backButton.Node.IsActive = true;
            }
        );
        testButton.OnLongTap.Subscribe(
            this,
            () =>
            {
                Report("LongTap", "LongTap: the card list is shown.");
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
                cardList.IsActive = transformButton.IsActive = backButton.Node.IsActive = false;
                testButton.Node.IsActive = true;
                testButton.SetButtonText("Button changed\nby a tap");
                interactableTest.SetInteractable(true);
                enableTest.Enabled = true;
                status.Text = $"Back to the start. {Waiting}";
            }
        );
        interactableTest.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Error("press interactable false");
                status.Text = "Refused: a click now plays the refusal sound.";
                interactableTest.SetInteractable(false);
                backButton.Node.IsActive = true;
            }
        );
        enableTest.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Error("press enabled false");
                status.Text = "Switched off: the button takes no clicks.";
                enableTest.Enabled = false;
                backButton.Node.IsActive = true;
            }
        );
    }

    const string Waiting = "Nothing yet: click or hold the amber button.";

    /// <summary>The log gets the event's name; the tester's own line says what it did.</summary>
    void Report(string logged, string what)
    {
        Log.Info(logged);
        status.Text = what;
    }
}
