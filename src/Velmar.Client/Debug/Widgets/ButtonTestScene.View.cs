/*
 * Lays out the button test page and keeps the nodes that the handlers of OnStart later switch. The
 * top row holds the three buttons to try, the middle row two cards, and the last row the way back.
 * Both cards and the back button start hidden, so the page opens with only the top row to press.
 */
using Velmar.Test;

namespace Velmar;

public sealed partial class ButtonTestScene
{
    readonly ButtonComponent testButton;
    readonly ButtonComponent backButton;
    readonly ButtonComponent interactableTest;
    readonly ButtonComponent enableTest;
    /// <summary>
    /// Shown by a hold on testButton, and hidden again by backButton.
    /// </summary>
    readonly RectNode cardList;
    /// <summary>
    /// A card, not a button: a click on testButton shows it, and a hold hides it again.
    /// </summary>
    readonly RectNode transformButton;

    /// <summary>
    /// The out arguments fill readonly fields, which C# allows only directly in the constructor,
    /// not in a lambda or a helper method.
    /// </summary>
    public ButtonTestScene() =>
        Build(
            TesterFrame.Screen(
                "Button",
                "Click, hold, refuse and disable the game's button",
                Column(
                        Row(
                                PositiveButton(out testButton, "Click or hold"),
                                NegativeButton(out interactableTest, "Refuse clicks"),
                                NegativeButton(out enableTest, "Switch off")
                            )
                            .Gap(16),
                        Row(
                                Card(
                                        Heading("Shown by a click"),
                                        Line("The button changed by a click.", TextLook.Caption)
                                    )
                                    .As(out transformButton)
                                    .Hidden(),
                                Card(
                                        Heading("Shown by a hold: the card list"),
                                        Row(AtlasSprite("icon_coin"), AtlasSprite("icon_stone"), AtlasSprite("icon_ap"))
                                            .Gap(12)
                                    )
                                    .As(out cardList)
                                    .Hidden()
                            )
                            .Gap(16),
                        Row(NegativeButton(out backButton, "Start again").Hidden()).Aligned(Anchor.Center)
                    )
                    .Gap(24)
                    .Aligned(Anchor.TopLeft)
            )
        );
}
