using Velmar.Skeletons;

namespace Velmar.Homes;

public sealed partial class HomeSkeletonPresenter
{
    readonly ButtonComponent touchButton;
    readonly SkeletonPresenter skeletonPresenter;
    readonly TalkMessageWindow talkMessageWindow;

    public HomeSkeletonPresenter() =>
        Build(
            Box(
                Embed(out skeletonPresenter)
                    .Size(FigureWidth, FigureHeight)
                    .At(Anchor.Bottom)
                    .Pressable(out touchButton),
                // Above the row of menu tiles, which reaches under the figure once six of them stand there.
                Box(Embed(out talkMessageWindow).Fill())
                    .Size(TalkMessageWindow.Width, TalkMessageWindow.Height)
                    .At(Anchor.Bottom, 0, 160)
                    .With(voiceGroup = new())
            )
        );
}
