/*
 * Lays out the lose page: the tip performance fills it, and over it lies a box with the cost of
 * another try and the three buttons. That box becomes allButtonsRoot, which the page searches when
 * it locks or unlocks its buttons. The readonly fields are filled through out arguments, which
 * works only inside the constructor.
 */
namespace Velmar.Battles;

public sealed partial class LoseResultPresenter
{
    /// <summary>
    /// The cost's bottom offset is the margin plus half of what the button height exceeds 48: a
    /// button height of 64 would lift it by (64 - 48) / 2 = 8.
    /// </summary>
    public LoseResultPresenter() =>
        Build(
            Box(
                    Embed(out performer).Fill(),
                    Box(
                            // What another try costs stands apart at the left, level with the middle of the keys,
                            // which end at the bottom right with the main one.
                            Embed(out battlePointPresenter)
                                .Size(width: 320)
                                .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin + (Theme.ButtonHeight - 48) / 2),
                            Row(
                                    CaptionButton(
                                        ButtonLook.Negative,
                                        out gotoButton,
                                        out gotoButtonText,
                                        TextOf<BattleResultText>("StrengthenUnits")
                                    ),
                                    NegativeButton(out finishButton, TextOf<BattleResultText>("LeaveResult")),
                                    PositiveButton(out retryButton, TextOf<BattleResultText>("Retry"))
                                )
                                .Gap(Theme.Unit)
                                .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                        )
                        .Fill()
                        .As(out allButtonsRoot)
                )
                .Fill()
        );
}
