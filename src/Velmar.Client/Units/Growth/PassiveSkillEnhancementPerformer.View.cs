namespace Velmar.Enhance;

public sealed partial class PassiveSkillEnhancementPerformer
{
    readonly RectNode root;
    readonly Image picture;
    readonly RectNode ring;

    public PassiveSkillEnhancementPerformer() =>
        Build(
            GrowthStage(
                    Theme.Cyan,
                    520,
                    out _,
                    [
                        SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                        Flourish(Theme.Cyan, 280).At(Anchor.Center).As(out ring),
                    ]
                )
                .With(rootGroup)
                .As(out root)
        );
}
