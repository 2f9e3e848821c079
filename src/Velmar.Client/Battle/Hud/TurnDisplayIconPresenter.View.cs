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

    readonly BattleGaugeTypeBundle gaugeTypeBundle = BattleGaugeTypeBundle.Default;
    readonly Image thumbnail;
    readonly AtlasImage background;
    readonly AtlasImage frame;
    readonly AtlasImage actingFrame;
    readonly Shape dangerActionBadge;
    readonly AtlasImage label;
    readonly AtlasImage enemyNumber;
    readonly Shape enemyBossIcon;
    readonly Shape autoTargetFrame;
    readonly CanvasGroup canvasGroup;
    readonly ButtonComponent button;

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
                            Of(autoTargetFrame = new() { Style = HudLook.TargetFrame }, nameof(autoTargetFrame))
                                .Fill(new(-6, -6))
                                .Hidden(),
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
        LayOutMarks(faceShown: true);
    }

    /// <summary>Under a face, the letter or boss mark sits on its plate in a corner; with none, it fills the middle.</summary>
    void LayOutMarks(bool faceShown)
    {
        foreach (var mark in (ReadOnlySpan<RectNode>)[enemyNumber.Node, enemyBossIcon.Node])
            if (faceShown)
                mark.Square(26).At(Anchor.BottomRight, -6, -1);
            else
                mark.Square(38).At(Anchor.Center);
        label.Node.Size(38, 24).At(Anchor.BottomRight, -1, 1);
        if (!faceShown)
            label.Node.IsActive = false;
    }
}
