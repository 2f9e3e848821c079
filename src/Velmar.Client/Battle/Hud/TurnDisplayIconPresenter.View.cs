namespace Velmar.Battles;

public sealed partial class TurnDisplayIconPresenter
{
    /// <summary>So large that a waiting icon, drawn at <see cref="INACTIVE_ICON_SCALE"/>, is still a 44 px target.</summary>
    const float Side = 64;

    /// <summary>
    /// The face stands this far inside the target: the column's zig-zag steps less than a waiting target across and
    /// down, so drawn to the target's edges each face would lie over a corner of the next.
    /// </summary>
    const float FaceInset = 5;

    const string PlayIn = "PlayIn";
    const string PlayOut = "PlayOut";
    const string Shown = "Shown";

    readonly Image thumbnail;
    readonly AtlasImage background;
    readonly AtlasImage frame;
    readonly AtlasImage actingFrame;
    readonly Shape dangerActionBadge;
    readonly AtlasImage label;
    readonly AtlasImage enemyNumber;
    readonly Shape enemyBossIcon;
    readonly CanvasGroup canvasGroup;
    readonly Animator autoTargetFrameAnimator;
    readonly ButtonComponent button;
    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;

    public TurnDisplayIconPresenter()
    {
        Build(
            Box(
                    Box(
                            AtlasSprite(out background, "timeline_bg_white", ImageFit.Stretch).Fill(),
                            Box(SpriteImage(out thumbnail, ImageFit.Cover).Fill()).Clipped().Fill(new(3, 3)),
                            AtlasSprite(out frame, "timeline_frame_white", ImageFit.Stretch).Fill(),
                            AtlasSprite(out label, "timeline_enemy_number_bg_black", ImageFit.Stretch).Hidden(),
                            AtlasSprite(out enemyNumber, "enemy_icon_a").Hidden(),
                            Of(enemyBossIcon = new() { Style = new(Glyphs.Star, Theme.Amber) }, nameof(enemyBossIcon))
                                .Hidden(),
                            AtlasSprite(out actingFrame, "battle_timeline_frame_blue", ImageFit.Stretch)
                                .Fill(new(-3, -3))
                                .Hidden(),
                            Of(new Shape { Style = HudLook.TargetFrame }, "autoTargetFrame")
                                .Fill(new(-6, -6))
                                .As(out var autoTargetFrame),
                            Of(
                                    dangerActionBadge = new() { Style = new(Glyphs.Warning, Theme.Red) },
                                    nameof(dangerActionBadge)
                                )
                                .Square(22)
                                .At(Anchor.TopRight, 6, 8)
                                .Hidden()
                        )
                        .Fill(new(FaceInset, FaceInset))
                )
                .Size(Side, Side)
                .With(out canvasGroup)
                .Pressable(out button)
        );
        Node.Pivot = Anchor.TopLeft;
        Node.AnchorMin = Node.AnchorMax = Anchor.TopLeft;
        // The letter or boss mark sits on its plate in the face's lower corner.
        foreach (var mark in (ReadOnlySpan<RectNode>)[enemyNumber.Node, enemyBossIcon.Node])
            mark.Square(26).At(Anchor.BottomRight, -6, -1);
        label.Node.Size(38, 24).At(Anchor.BottomRight, -1, 1);
        autoTargetFrameAnimator = autoTargetFrame.Add(FrameAnimator(autoTargetFrame));
    }

    /// <summary>The automatic target's frame: it closes in onto the icon on "PlayIn" and fades on "PlayOut".</summary>
    static Animator FrameAnimator(RectNode frame)
    {
        var hidden = new AnimationClip("Hidden").Animate(frame, Property.Opacity, (0, 0));
        var playIn = new AnimationClip(PlayIn)
            .Animate(frame, Property.Opacity, (0, 0), (0.15f, 1))
            .Animate(frame, Property.Zoom, (0, 1.25f), (0.15f, 1, Ease.OutCubic));
        var shown = new AnimationClip(Shown).Animate(frame, Property.Opacity, (0, 1));
        var playOut = new AnimationClip(PlayOut).Animate(frame, Property.Opacity, (0, 1), (0.15f, 0));
        return new(
            new(
                new AnimatorState(hidden).After(PlayOut),
                new AnimatorState(playIn)
                    .When(Condition.Trigger(PlayIn), "Hidden")
                    .When(Condition.Trigger(PlayIn), PlayOut),
                new AnimatorState(shown).After(PlayIn),
                new AnimatorState(playOut)
                    .When(Condition.Trigger(PlayOut), Shown)
                    .When(Condition.Trigger(PlayOut), PlayIn)
            )
        );
    }
}
