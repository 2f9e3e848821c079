namespace Velmar.CharacterGrowing;

public sealed partial class TalentAwakeningPerformer
{
    readonly RectNode root;

    public TalentAwakeningPerformer()
    {
        var stars = Row().Gap(Theme.Unit);
        for (var index = 0; index < Dialogs.CharacterTalentAwakeningDecisionDialogModel.MostStars; index++)
        {
            var star = new TalentAwakeningStarPerformer();
            starPerformers.Add(star);
            stars.Holding(star.Node);
        }
        Build(
            GrowthStage(
                    Theme.Amber,
                    520,
                    out _,
                    [SpriteImage(out Image picture, ImageFit.Contain).Size(320, 440).At(Anchor.Center)],
                    stars.Aligned(Anchor.Center),
                    Line(TextOf<UnitsText>("TalentAwakened"), TextLook.Headline).Aligned(Anchor.Center)
                )
                .With(rootGroup)
                .As(out root)
        );
        characterImages.Add(picture);
    }
}
