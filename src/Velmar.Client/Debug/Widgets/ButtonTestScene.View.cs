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
                        // What the last click, hold or refusal did, in a well of its own beside the key that undoes it.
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
