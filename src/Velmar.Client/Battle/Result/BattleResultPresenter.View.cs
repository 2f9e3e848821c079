/*
 * Builds the presenter's node tree with the win part, the lose part, the round counter and the
 * touch area all hidden, so that nothing shows before Run picks what the outcome needs.
 */
using static Performances.ResultPieces;

namespace Velmar.Battles;

public sealed partial class BattleResultPresenter
{
    public BattleResultPresenter()
    {
        Build(
            Box(
                    Embed(out winResultPresenter).Fill().Hidden(),
                    Embed(out loseResultPresenter).Fill().Hidden(),
                    CaptionedFigure("AutoRoundCaption", out autoRoundCountText)
                        .At(Anchor.TopRight, -Theme.Margin, -28)
                        .As(out autoRoundInfo)
                        .Hidden(),
                    Box().Fill().Touchable().Pressable(out fullScreenButton).Hidden()
                )
                .Fill()
        );
        // Comes after Build, because it takes pieces of the win part, which exists only once Build
        // has filled the out fields.
        tutorialBattleResult = Node.Add(
            new TutorialBattleResult(
                winResultPresenter.PilotResultPerformer,
                winResultPresenter.RewardPerformer,
                winResultPresenter.NextButton,
                winResultPresenter.FinishButton,
                winResultPresenter.RewardPerformer.DropRewardContents
            )
        );
    }
}
