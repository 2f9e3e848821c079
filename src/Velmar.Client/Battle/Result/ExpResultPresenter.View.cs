/*
 * Lays out the experience page in its constructor: the pilots' performance fills the page, the
 * bonus caption sits at the bottom left and the buttons at the bottom right. Build runs while the
 * readonly fields are still assignable, so the out arguments can fill them here. Run later decides
 * which of the hidden pieces appear.
 */
using static Performances.ResultPieces;

namespace Velmar.Battles;

public sealed partial class ExpResultPresenter
{
    /// <summary>
    /// A button must sit inside the row kept as allButtonsRoot to be locked and unlocked with the
    /// rest.
    /// </summary>
    public ExpResultPresenter() =>
        Build(
            Box(
                    Embed(out pilotResultPerformer).Fill(),
                    CaptionedFigure("PremiumBonusCaption", out premiumBonusValue)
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
                .Fill()
        );
}
