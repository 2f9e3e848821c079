namespace Velmar.Battles;

public sealed partial class ExpResultPresenter
{
    public ExpResultPresenter() =>
        Build(
            Box(
                    Embed(out pilotResultPerformer).Fill(),
                    // Under the ends of the pilots' panels, which keep their width in the middle of a wider screen,
                    // as the rewards page's keys stand under its panels.
                    AtCanvasWidth(
                        Row(
                                Line(TextOf<BattleResultText>("PremiumBonusCaption"), TextLook.Caption),
                                Line(out premiumBonusValue, TextLook.Strong)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 8))
                            .On(Surface.Well)
                            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
                            .As(out premiumBonus)
                            .Hidden(),
                        Row(
                                Embed(out autoRoundTimerNode).Hidden(),
                                PositiveButton(out finishDungeonButton, TextOf<BattleResultText>("FinishDungeon"))
                                    .As(out dungeonNode)
                                    .Hidden(),
                                PositiveButton(out nextButton, TextOf<BattleResultText>("NextPage"))
                            )
                            .Gap(Theme.Margin)
                            .Aligned(Anchor.Center)
                            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                            .As(out allButtonsRoot)
                    )
                )
                .Fill()
        );
}
