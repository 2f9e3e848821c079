using AnimatorController = Velmar.Common.AnimatorController;

namespace Velmar.Battles;

public abstract partial class AnimatedCutInPerformer
{
    static readonly Contour Slant = new Contour.Path("M4 0H24L20 24H0Z");
    static readonly TextLook CaptionLook = new(40, Theme.Amber, IsBold: true, Outline: 3);

    /// <summary>
    /// The band's reach and its height over the foot of the screen: low on the left, over open ground, clear of the
    /// enemies at the back and of the acting unit, whom the camera frames right of the middle, and whose weapon
    /// reaches out to its left.
    /// </summary>
    const float BandWidth = 730;

    const float BandHeight = 150;

    const float BandBottom = 150;

    /// <summary>
    /// Where the caption starts: a clear gap past the right edge of the pilot's picture, even at the end of its drift,
    /// so that its first letter never touches the pilot's cheek; the band reaches far enough that the longest caption
    /// still ends inside its slant.
    /// </summary>
    const float CaptionLeft = 382;

    /// <summary>How far the caption drifts back towards the pilot while the band holds.</summary>
    const float CaptionDrift = 12;

    /// <summary>
    /// A slanted band low on the screen with the pilot and the caption on it. The band runs in battle time: it opens,
    /// lets the caller go, holds, and leaves.
    /// </summary>
    RectNode BuildView(string caption, out EffectElements elements)
    {
        elements = default;
        var root = Box(
                Box(
                        Pane(new(Slant, Theme.Amber)).Fill(new(0, -6)).Named("Edge"),
                        Pane(new(Slant, Color.Lerp(Theme.Steel, Theme.Blue, 0.3f), Theme.Ink.WithAlpha(0.95f)))
                            .Fill()
                            .Named("Face")
                    )
                    .Size(BandWidth, BandHeight)
                    .At(Anchor.BottomLeft, 0, BandBottom)
                    .As(out var band),
                // The whole bust, whose head rises over the band's top edge rather than being sliced off by it; only
                // its foot is cut, along the band's lower edge.
                Box(Embed(out elements.CutinCharacter).At(Anchor.Bottom).Named("Pilot"))
                    .Size(CutinCharacter.PictureSize.X, CutinCharacter.PictureSize.Y)
                    .At(Anchor.BottomLeft, 10, BandBottom)
                    .Clipped()
                    .As(out var pilot),
                Line(caption, CaptionLook).At(Anchor.BottomLeft, CaptionLeft, BandBottom + 50).As(out var title)
            )
            .Fill()
            .Named("View")
            .Hidden();
        var view = Box(root).Fill().Named("Content").Hidden();
        Build(Box(view).Fill());
        var clip = new AnimationClip("CutIn")
            .Animate(root, Property.Opacity, (0, 0), (0.15f, 1), (1.3f, 1), (1.6f, 0))
            .Animate(band, Property.X, (0, -BandWidth), (0.25f, 0, Ease.OutCubic), (1.3f, 0), (1.6f, 200, Ease.InCubic))
            .Animate(pilot, Property.X, (0, -480), (0.1f, -480), (0.4f, 10, Ease.OutCubic))
            .Animate(
                title,
                Property.X,
                (0, 900),
                (0.2f, 900),
                (0.45f, CaptionLeft, Ease.OutCubic),
                (1.3f, CaptionLeft - CaptionDrift)
            )
            .Raise(0.9f, nameof(AnimatorController.OnAnimationEvent), NextActionEvent)
            .Raise(1.6f, nameof(AnimatorController.OnAnimationEvent), CompletedEvent);
        var animator = root.Add(new Animator(new(new AnimatorState(clip))));
        root.Add(new AnimatorBattleSpeed { animator = animator });
        elements.AnimatorController = root.Add(new AnimatorController(animator));
        elements.RootObject = root;
        return view;
    }
}
