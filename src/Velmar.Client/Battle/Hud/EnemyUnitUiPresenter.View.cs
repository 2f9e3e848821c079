namespace Velmar.Battles;

public sealed partial class EnemyUnitUiPresenter
{
    public EnemyUnitUiPresenter()
    {
        Build(
            Box(
                    Box(
                            Pane(
                                    HudLook.EnemyPlate,
                                    Row(
                                            Box().Square(22).With(new CanvasGroup()).As(out attributeMark),
                                            // The position's own mark, the one its turn-order icon wears, so that
                                            // the letter reads as where the enemy stands rather than as a word of its
                                            // name. It is all that tells apart enemies of one name, so it stands a
                                            // little larger than the attribute's mark beside it.
                                            Box(AtlasSprite(out positionText, "enemy_icon_a").Fill())
                                                .Square(28)
                                                .As(out positionLabel),
                                            Glyph(Glyphs.Star, Theme.Amber, 22).As(out bossIconLabel).Hidden(),
                                            Line(out nameText, HudLook.Name).Grow(),
                                            Box(Line(out hpDisplay, HudLook.SmallNumber).Aligned(Anchor.Right).Fill())
                                                .Size(48)
                                                .With(new CanvasGroup())
                                                .As(out var hpNumber)
                                        )
                                        .Gap(4)
                                        .Fill(new(8, 6, 8, 22)),
                                    Box(HudLook.Bar(out hpGauge, Theme.Red, 8).Fill())
                                        .Fill(new(8, 42, 8, 8))
                                        .As(out gaugeRoot),
                                    Column(
                                            HudLook.Bar(out var upper, Theme.Purple, 4),
                                            HudLook.Bar(out var lower, Theme.Red, 4)
                                        )
                                        .Gap(2)
                                        .Fill(new(8, 40, 8, 6))
                                        .As(out strongBossGaugeRoot)
                                        .Hidden(),
                                    BarrierRow(16, 5, 32).Fill(new(120, 6, 8, 22)),
                                    Pane(HudLook.TargetFrame).Fill(new(-3, -3)).As(out autoTargetFrame).Hidden(),
                                    Pane(HudLook.ActingPlate).Fill().As(out actingFrame).Hidden(),
                                    Pane(new(Contour.Rectangle, Theme.Amber.WithAlpha(0.18f)))
                                        .Size(height: 8)
                                        .Along(Anchor.Bottom)
                                        .As(out actingLine)
                                        .Hidden()
                                )
                                .Fill()
                                .As(out frame),
                            Glyph(Glyphs.Warning, Theme.Red, 26).At(Anchor.TopRight, 4, 18).As(out dangerMark).Hidden(),
                            Pane(
                                    new(new Contour.CutCorners(4, 0, 4, 0), Theme.Amber),
                                    Line("RE", HudLook.SmallNumber).Aligned(Anchor.Center).Fill()
                                )
                                .Size(28, 18)
                                .At(Anchor.TopLeft, -4, 14)
                                .As(out canReAction)
                                .Hidden(),
                            Embed(out statusEffectPresenter)
                                .Size(height: 18)
                                .Along(Anchor.Bottom)
                                .At(Anchor.Bottom, 0, -22),
                            // Under the marks it names, in the middle as they stand, large enough to read over the field.
                            Line(out statusEffectText, HudLook.StatusName with { Size = 16, Color = Theme.Text })
                                .With(out statusEffectTextGroup)
                                .At(Anchor.Bottom, 0, -44)
                                .Hidden(),
                            SpriteImage(out pilotThumbnail).Hidden()
                        )
                        .Fill()
                        .As(out content)
                )
                .Size(RestingWidth, Height)
                .With(out panelGroup)
                .Pressable(out button)
        );
        strongBossGauges = [upper, lower];
        frameImage = frame.Get<Shape>()!;
        hpNumberGroup = hpNumber.Get<CanvasGroup>()!;
    }
}
