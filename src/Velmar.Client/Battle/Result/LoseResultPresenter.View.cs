namespace Velmar.Battles;

public sealed partial class LoseResultPresenter
{
    public LoseResultPresenter() =>
        Build(
            Box(
                    Embed(out performer).Fill(),
                    Row(
                            Card(Embed(out battlePointPresenter)).Size(width: 360),
                            Column(
                                    CaptionButton(
                                        ButtonLook.Negative,
                                        out gotoButton,
                                        out gotoButtonText,
                                        TextOf<BattleResultText>("StrengthenUnits")
                                    ),
                                    Row(
                                            NegativeButton(out finishButton, TextOf<BattleResultText>("LeaveResult")),
                                            PositiveButton(out retryButton, TextOf<BattleResultText>("Retry"))
                                        )
                                        .Gap(Theme.Unit)
                                )
                                .Gap(Theme.Unit)
                        )
                        .Gap(Theme.Margin)
                        .Aligned(Anchor.Bottom)
                        .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                        .As(out allButtonsRoot)
                )
                .Fill()
        );
}
