namespace Velmar.Battles;

public sealed partial class LoseResultPresenter
{
    public LoseResultPresenter() =>
        Build(
            Box(
                    Embed(out performer).Fill(),
                    Row(
                            Embed(out battlePointPresenter).Size(width: 320),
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
                        .Aligned(Anchor.Center)
                        .At(Anchor.Bottom, 0, 20)
                        .As(out allButtonsRoot)
                )
                .Fill()
        );
}
