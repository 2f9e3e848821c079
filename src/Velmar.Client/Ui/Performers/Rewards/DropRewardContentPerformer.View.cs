using Velmar;
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class DropRewardContentPerformer
{
    const float BoxSide = 104;
    const float NameGap = 4;

    /// <summary>A box with the room for its reward's name, in two lines, under it.</summary>
    public static readonly Vector2 CellSize = new(110, BoxSide + NameGap + CellCaptionHeight(TextLook.Caption));

    readonly Label rewardName;

    public DropRewardContentPerformer()
    {
        Build(
            Column(
                    Box(
                            SpriteImage(out imgScreenLight).Square(180),
                            SpriteImage(out AtlasImage closed).Fill(),
                            SpriteImage(out AtlasImage open).Fill(),
                            Embed(out rewardIconPresenter),
                            Box(Flourish(Theme.Amber, 80).As(out var flourish)).As(out var effect)
                        )
                        .Square(BoxSide),
                    // What came out of the box, named under it once it has opened.
                    CellCaption(out rewardName, TextLook.Caption).With(out CanvasGroup nameGroup)
                )
                .Gap(NameGap)
                .Size(CellSize.X, CellSize.Y)
        );
        imgBoxes = [closed, open];
        foreach (var image in imgBoxes.Append(imgScreenLight))
            image.SpriteAtlas = PackagedResources.Require<SpriteAtlas>(AtlasPath);
        animBoxOpenEffect = effect.Add(OneShot(new AnimationClip("Run").Fire(flourish, 0.01f)));

        var begin = new AnimationClip("Begin")
            .Animate(closed.Node, Property.Angle, (0, 0), (0.05f, 8), (0.1f, -8), (0.15f, 6), (0.2f, 0))
            .Animate(closed.Node, Property.IsActive, (0, true), (0.2f, false))
            .Animate(open.Node, Property.Opacity, (0.19f, 0), (0.2f, 1), (0.4f, 1), (0.55f, 0))
            .Animate(imgScreenLight.Node, Property.Opacity, (0.15f, 0), (0.3f, 1), (0.65f, 0))
            .Animate(imgScreenLight.Node, Property.Angle, (0.15f, 0), (0.65f, -40))
            .Raise(0.2f, nameof(_OnOpenEffect))
            .Pop(rewardIconPresenter.Node, 0.35f)
            .Animate(nameGroup.Node, Property.Opacity, (0, 0), (0.35f, 0), (0.5f, 1))
            .Raise(0.65f, nameof(_OnCompleteAnim));
        Animate(
            begin.Before("Closed").When(Trigger("Initialize")),
            new AnimatorState(begin).When(Trigger("Begin")),
            begin.Finished("Opened").When(Trigger("Skip"))
        );
    }
}
