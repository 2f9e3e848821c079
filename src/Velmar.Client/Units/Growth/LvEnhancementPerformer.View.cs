namespace Velmar.Enhance;

public sealed partial class LvEnhancementPerformer
{
    readonly RectNode root;
    readonly Image picture;
    readonly RectNode pictureRoot;
    readonly RectNode burst;
    readonly Label title;

    public LvEnhancementPerformer() =>
        Build(
            GrowthStage(
                    Theme.Amber,
                    560,
                    out pictureRoot,
                    [
                        SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                        Flourish(Theme.LevelUp, 300).At(Anchor.Center).Hidden().As(out burst),
                    ],
                    Line(out title, TextLook.Headline, "").Aligned(Anchor.Center),
                    gaugePresenter.Node
                )
                .With(rootGroup)
                .As(out root)
        );
}
