using Velmar.Test;

namespace Velmar;

public sealed partial class ButtonTestScene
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
                                NegativeButton(out interactableTest, "Refuse taps"),
                                NegativeButton(out enableTest, "Switch off")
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
                    .Aligned(Anchor.TopLeft)
            )
        );
}
