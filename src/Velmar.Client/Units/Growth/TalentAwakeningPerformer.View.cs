namespace Velmar.CharacterGrowing;

public sealed partial class TalentAwakeningPerformer
{
    readonly RectNode root;
    readonly ButtonComponent skip;

    /// <summary>How far up from the picture's foot it fades out.</summary>
    const float FootFade = 120;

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
                    // The pilot's picture ends at the belt: its foot fades into the light, where it was cut square.
                    [
                        Box(SpriteImage(out Image picture, ImageFit.Contain).Fill())
                            .Size(320, 440)
                            .At(Anchor.Center)
                            .Clipped(new Insets(0, 0, 0, FootFade)),
                    ],
                    stars.Aligned(Anchor.Center),
                    Line(TextOf<UnitsText>("TalentAwakened"), TextLook.Headline).Aligned(Anchor.Center)
                )
                .Holding(
                    // At the top right, where the draw's and a story's skips stand.
                    SmallButton(out skip, TextOf<CommonText>("SkipPage")).At(Anchor.TopRight, -Theme.Margin, -28)
                )
                .With(rootGroup)
                .As(out root)
        );
        characterImages.Add(picture);
        skip.OnClick.Subscribe(this, Skip);
    }
}
