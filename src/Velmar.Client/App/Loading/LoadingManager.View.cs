/*
 * Builds the tree of the loading overlay and fills the fields that LoadingManager switches on and
 * off. Covers, gauges and indicators share loadingCanvasGroup, whose opacity shows or hides them
 * together, while their own active states decide which of them is seen.
 */
namespace Velmar;

public sealed partial class LoadingManager
{
    /// <summary>
    /// The touch blocker stands outside loadingCanvasGroup, so Switch can block touches at once,
    /// before the group turns opaque at the next tween update, and Initialize can leave it up. What
    /// is added inside the group is switched off by Initialize, which spares the resource loading
    /// presenter alone.
    /// </summary>
    public LoadingManager() =>
        Build(
            Box(
                    Box().Fill().Touchable().As(out blockBackground),
                    Box(
                            // The plain cover, between any two screens: the game's own emblem, as the battle's cover
                            // bears it, over its frontier.
                            Pane(
                                    Surface.Flat(Theme.Ink),
                                    SpriteImage(out coverScene, ImageFit.Cover).Fill(),
                                    SpriteImage(out coverLogo).Square(160).At(Anchor.Center, 0, 110)
                                )
                                .Fill()
                                .With(new SlowToAppear(0))
                                .As(out background),
                            Pane(Surface.Backdrop).Fill().With(new SlowToAppear()).As(out resourceLoadingBackground),
                            Embed(out movieLoadingPerformer).Fill(),
                            Embed(out sceneLoadingBPerformer).Fill(),
                            Embed(out sceneLoadingCPerformer).Fill(),
                            Embed(out battleSceneLoadingPerformer).Fill(),
                            Embed(out battleSceneWinLoadingPerformer).Fill(),
                            Embed(out battleSceneLoseLoadingPerformer).Fill(),
                            NowLoading(Theme.Amber).As(out objLoadingParent),
                            NowLoading(Theme.Cyan).As(out objStoryBrakmereParent),
                            Embed(out resourceLoadingPresenter).Fill(),
                            Embed(out connectingPerformer).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                        )
                        .Fill()
                        .With(out loadingCanvasGroup)
                )
                .With(new Canvas { SortOrder = CanvasOrder.Loading })
        );

    /// <summary>
    /// Called twice, for an amber and a cyan row: Loading shows the cyan one for Brakmere and the
    /// amber one for the other types that get that far.
    /// </summary>
    static RectNode NowLoading(Color accent)
    {
        RectNode[] marks = [.. Enumerable.Range(0, 3).Select(_ => Glyph(Glyphs.Diamond, accent, 14))];
        var wave = new AnimationClip("Wave", length: 1.2f) { Loops = true };
        // Each mark starts 0.2 s after the one before. The second is dim at 0.2 s, full at 0.45 s
        // and dim again at 0.9 s; the third ends at 1.1 s, inside the 1.2 s loop. More marks or a
        // longer delay would need a longer clip.
        foreach (var (index, mark) in marks.Index())
            wave.Animate(
                mark,
                Property.Opacity,
                (index * 0.2f, 0.25f),
                (index * 0.2f + 0.25f, 1),
                (index * 0.2f + 0.7f, 0.25f)
            );
        return Row([Line(TextOf<CommonText>(CommonText.NowLoading), TextLook.Strong), .. marks])
            .Gap(Theme.Unit)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            .With(new Animator(new(new AnimatorState(wave))))
            .With(new SlowToAppear());
    }
}
