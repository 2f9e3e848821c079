using Velmar.Common;
using Velmar.Test;

namespace Velmar;

/// <summary>The game's button by itself: click, long tap, pressed state, refusing and disabling.</summary>
public sealed class ButtonTestScene : RectComponent
{
    readonly ButtonComponent testButton;
    readonly ButtonComponent backButton;
    readonly ButtonComponent interactableTest;
    readonly ButtonComponent enableTest;
    readonly RectNode cardList;
    readonly RectNode transformButton;
    readonly Label status;

    public ButtonTestScene() =>
        Build(
            TesterFrame.Screen(
                "Button",
                "Tap, hold, refuse and disable the game's button",
                Column(
                        Row(
                                PositiveButton(out testButton, "Tap or hold"),
                                SmallButton(out interactableTest, "Refuse taps"),
                                SmallButton(out enableTest, "Switch off")
                            )
                            .Gap(16),
                        Row(
                                Card(Heading("Shown by a tap"), Line("The button changed by a tap.", TextLook.Caption))
                                    .As(out transformButton)
                                    .Hidden(),
                                Card(
                                        Heading("Shown by a long tap: the card list"),
                                        Row(AtlasSprite("icon_coin"), AtlasSprite("icon_stone"), AtlasSprite("icon_ap"))
                                            .Gap(12)
                                    )
                                    .As(out cardList)
                                    .Hidden()
                            )
                            .Gap(16),
                        NegativeButton(out backButton, "Start again").Hidden(),
                        TesterFrame.Status(out status)
                    )
                    .Gap(24)
            )
        );

    protected override void OnStart()
    {
        testButton.SetLongTapEnabled(true);
        testButton.OnClick.Subscribe(
            this,
            () =>
            {
                Report("Click");
                testButton.SetButtonText("Hold to show\nthe card list");
                transformButton.IsActive = true;
                backButton.Node.IsActive = true;
            }
        );
        testButton.OnLongTap.Subscribe(
            this,
            () =>
            {
                Report("LongTap");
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
                testButton.SetButtonText("Tap to show\nthe changed button");
                interactableTest.SetInteractable(true);
                enableTest.Enabled = true;
                Report("Back to the start");
            }
        );
        interactableTest.OnClick.Subscribe(
            this,
            () =>
            {
                Report("press interactable false");
                interactableTest.SetInteractable(false);
                backButton.Node.IsActive = true;
            }
        );
        enableTest.OnClick.Subscribe(
            this,
            () =>
            {
                Report("press enabled false");
                enableTest.Enabled = false;
                backButton.Node.IsActive = true;
            }
        );
    }

    void Report(string what)
    {
        Log.Info(what);
        status.Text = what;
    }
}
