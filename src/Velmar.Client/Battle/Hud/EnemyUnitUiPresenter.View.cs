/*
 * Builds an enemy's plate and the animation of its automatic-target frame. The constructor lays
 * out the variants for ordinary enemies, bosses and strong bosses together, over the same area,
 * and hands their nodes to fields so that the rest of the class can switch between them. Once the
 * tree stands, it gathers the related labels and bars into arrays and fetches the components it
 * needs from the finished nodes. The target frame is driven by an animator with the triggers
 * PlayIn and PlayOut.
 */
namespace Velmar.Battles;

public sealed partial class EnemyUnitUiPresenter
{
    public EnemyUnitUiPresenter()
    {
        // The outer box carries the size, the fading group and the button, while all that is drawn
        // lies within content. The three HP rows share one rectangle, and none of them is hidden
        // here; of the gauges, only the ordinary one starts visible. The position's mark and the
        // boss's mark also share one spot, so showing both would lay one over the other. The
        // barrier's row has the same insets as the HP rows but stands outside their group, so
        // fading the numbers leaves it alone.
        Build(
            Box(
                    Box(
                            Pane(
                                    HudLook.EnemyPlate,
                                    // The machine, with its pilot in the corner, as the player's panels show theirs the
                                    // other way about.
                                    Portrait(
                                        SpriteImage(out Image arvPicture, ImageFit.Cover),
                                        SpriteImage(out Image pilotPicture, ImageFit.Cover),
                                        26,
                                        out pilotFrame
                                    ),
                                    AttributeMarkHolder(),
                                    // The position's own mark, the one its turn-order icon wears, at the picture's
                                    // upper right: it is all that tells apart enemies of one machine.
                                    Box(AtlasSprite(out positionText, "enemy_icon_a").Fill())
                                        .Square(24)
                                        .At(Anchor.TopLeft, 56, -4)
                                        .As(out positionLabel),
                                    // A boss's mark on the label plate of its gauge type.
                                    AtlasSprite(out bossIconLabel, "enemy_icon")
                                        .Square(24)
                                        .At(Anchor.TopLeft, 56, -4)
                                        .Holding(
                                            Of(
                                                    bossIcon = new() { Style = new(Glyphs.Star, Theme.Amber) },
                                                    nameof(bossIcon)
                                                )
                                                .Fill(new(4, 4))
                                        )
                                        .Hidden(),
                                    Box(
                                            Percentage(out hpDisplay, out var percent).As(out hpRow),
                                            Percentage(out bossHpDisplay, out var bossPercent).As(out bossHpRow),
                                            Percentage(out strongBossHpDisplay, out var strongPercent)
                                                .As(out strongBossHpRow)
                                        )
                                        .Fill(new(86, 6, 10, 54))
                                        .With(new CanvasGroup())
                                        .As(out var hpNumber),
                                    BarrierRow(18, 6, 40).Fill(new(86, 6, 10, 54)),
                                    Box(HudLook.Bar(out hpGauge, Theme.Red, 9).Fill())
                                        .Fill(new(86, 50, 10, 31))
                                        .As(out gaugeRoot),
                                    Box(HudLook.Bar(out bossHpGauge, BossRed, 9).Fill())
                                        .Fill(new(86, 50, 10, 31))
                                        .As(out bossGaugeRoot)
                                        .Hidden(),
                                    Column(
                                            HudLook.Bar(out var upper, Theme.Purple, 5),
                                            HudLook.Bar(out var lower, Theme.Red, 5)
                                        )
                                        .Gap(2)
                                        .Fill(new(86, 48, 10, 28))
                                        .As(out strongBossGaugeRoot)
                                        .Hidden(),
                                    Embed(out statusEffectPresenter).Fill(new(86, 68, 10, 4)),
                                    Pane(HudLook.TargetFrame).Fill(new(-3, -3)).As(out autoTargetFrame).Hidden(),
                                    Pane(HudLook.ActingPlate).Fill().As(out actingFrame).Hidden(),
                                    Pane(new(Contour.Rectangle, Theme.Amber.WithAlpha(0.18f)))
                                        .Size(height: 10)
                                        .Along(Anchor.Bottom)
                                        .As(out actingLine)
                                        .Hidden()
                                )
                                .Fill()
                                .As(out frame),
                            Glyph(Glyphs.Warning, Theme.Red, 26).At(Anchor.TopRight, 4, 18).As(out danger).Hidden(),
                            Pane(
                                    new(new Contour.CutCorners(4, 0, 4, 0), Theme.Amber),
                                    Line("RE", HudLook.SmallNumber).Aligned(Anchor.Center).Fill()
                                )
                                .Size(28, 18)
                                .At(Anchor.TopLeft, -4, 14)
                                .As(out canReAction)
                                .Hidden(),
                            // Under the plate, in the middle, large enough to read over the field.
                            Line(out statusEffectText, HudLook.StatusName with { Size = 16, Color = Theme.Text })
                                .With(out statusEffectTextGroup)
                                .At(Anchor.Bottom, 0, -22)
                                .Hidden()
                        )
                        .Fill()
                        .As(out content)
                )
                .Size(InactiveSizeWidth, InactiveSizeHeight)
                .With(out panelGroup)
                .Pressable(out button)
        );
        // Index 0 is the upper, purple bar and index 1 the lower, red one; code that splits HP
        // between them depends on this order.
        strongBossHpGauge = [upper, lower];
        // These are the percent signs, not the numbers, in the order ordinary, boss, strong boss.
        // The numbers are in the three display fields.
        percentTexts = [percent, bossPercent, strongPercent];
        pilotThumbnail = pilotPicture;
        arvThumbnail = arvPicture;
        frameImage = frame.Get<Shape>()!;
        // The animator sits on the plate and not on the target frame, because its clips switch the
        // target frame's own IsActive on and off.
        autoTargetAnimation = frame.Add(AutoTargetAnimation(autoTargetFrame));
        // One group over all three HP rows, so a single alpha fades whichever is showing.
        hpNumberGroup = hpNumber.Get<CanvasGroup>()!;
    }

    /// <summary>
    /// The automatic target's frame closes in on the plate, and fades away when the target moves on; a frame that is
    /// not shown stays hidden.
    /// </summary>
    static Animator AutoTargetAnimation(RectNode targetFrame)
    {
        // Switches the frame on at time 0, then takes it from 1.25 times its size to its true size
        // in 0.15 s while it fades in.
        var playIn = new AnimationClip("PlayIn")
            .Animate(targetFrame, Property.IsActive, (0, true))
            .Animate(targetFrame, Property.Opacity, (0, 0f), (0.15f, 1f))
            .Animate(targetFrame, Property.Scale, (0, new Vector3(1.25f)), (0.15f, Vector3.One, Ease.OutCubic));
        // The frame is switched off at 0.15 s, the moment its opacity reaches 0, so it does not
        // vanish while still visible.
        var playOut = new AnimationClip("PlayOut")
            .Animate(targetFrame, Property.IsActive, (0, true), (0.15f, false))
            .Animate(targetFrame, Property.Opacity, (0, 1f), (0.15f, 0f));
        // Holds the last moment of PlayOut, where the frame is inactive and its opacity is 0.
        var hidden = playOut.Still("Stay", playOut.Length);
        // PlayIn is accepted from any state, but PlayOut plays its clip only from PlayIn. From
        // Stay or PlayOut the same trigger leads to the hidden pose instead. Otherwise a plate
        // that was never the target would flash its frame, since the clip begins with the frame
        // active and fully opaque.
        return new Animator(
            new(
                new AnimatorState(hidden)
                    .When(Condition.Trigger("PlayOut"), from: "Stay")
                    .When(Condition.Trigger("PlayOut"), from: "PlayOut"),
                new AnimatorState(playIn).When(Condition.Trigger("PlayIn")),
                new AnimatorState(playOut).When(Condition.Trigger("PlayOut"), from: "PlayIn")
            )
        )
        {
            // Keeps the target frame's state while the plate is switched off, so a plate that
            // comes back need not be sent its trigger again.
            KeepsStateWhenDisabled = true,
        };
    }

    /// <summary>A boss's bar, of a deeper red than the others'.</summary>
    static readonly Color BossRed = Color.Lerp(Theme.Red, Theme.Purple, 0.45f);

    /// <summary>A percentage of HP and its sign, beside it at a smaller size, at the right of the plate.</summary>
    static RectNode Percentage(out Label value, out Label sign)
    {
        // Aligned to the right, so the sign stays in place and the digits grow to the left, as
        // when 7 becomes 100.
        var row = Row(Line(out value, HudLook.HpNumber), Line(out sign, HudLook.SmallNumber))
            .Gap(1)
            .Aligned(Anchor.BottomRight)
            .Fill();
        // The sign never changes with the value, so it is written once here; it is handed out as
        // its own label so that the constructor can gather the signs in percentTexts.
        sign.Text = "%";
        return row;
    }
}
