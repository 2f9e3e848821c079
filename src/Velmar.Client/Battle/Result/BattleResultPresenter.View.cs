namespace Velmar.Battles;

public sealed partial class BattleResultPresenter
{
    public BattleResultPresenter()
    {
        Build(
            Box(
                    Embed(out winResultPresenter).Fill().Hidden(),
                    Embed(out loseResultPresenter).Fill().Hidden(),
                    Row(
                            Line(TextOf<BattleResultText>("AutoRoundCaption"), TextLook.Caption),
                            Line(out autoRoundCountText, TextLook.Strong)
                        )
                        .Gap(Theme.Unit)
                        .Padded(new(20, 8))
                        .On(Surface.Well)
                        .At(Anchor.TopRight, -Theme.Margin, -28)
                        .As(out autoRoundInfo)
                        .Hidden(),
                    Box().Fill().Touchable().Pressable(out fullScreenButton).Hidden()
                )
                .Fill()
        );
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
