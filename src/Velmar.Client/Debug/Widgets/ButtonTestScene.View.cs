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
                        // What the last tap, hold or refusal did, in a well of its own beside the key that undoes it.
                        Row(
                                Row(Line("Last action", TextLook.Caption), TesterFrame.Status(out status).Grow())
                                    .Gap(16)
                                    .Aligned(Anchor.Left)
                                    .Padded(new Insets(20, 0))
                                    .On(Surface.Well)
                                    .Size(height: Theme.SmallestTarget)
                                    .Grow(),
                                NegativeButton(out backButton, "Start again").Hidden()
                            )
                            .Gap(16)
                            .Aligned(Anchor.Center)
                    )
                    .Gap(24)
                    .Aligned(Anchor.TopLeft)
            )
        );
}
