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
            Box(
                    Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.86f))).Fill().Touchable(),
                    Motes(Theme.Amber, new(1000, 640)).At(Anchor.Center),
                    Column(
                            Box(
                                    AtlasSprite("glow").Square(520).Tinted(Theme.Amber).At(Anchor.Center),
                                    SpriteImage(out Image picture, ImageFit.Contain).Size(320, 440).At(Anchor.Center)
                                )
                                .Size(520, 440),
                            stars.Aligned(Anchor.Center),
                            Line(TextOf<UnitsText>("TalentAwakened"), TextLook.Headline).Aligned(Anchor.Center)
                        )
                        .Gap(14)
                        .At(Anchor.Center)
                )
                .Fill()
                .Hidden()
                .With(rootGroup)
                .As(out root)
        );
        characterImages.Add(picture);
    }
}
