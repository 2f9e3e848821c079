/*
 * Lays out the player's unit panel and binds its parts to fields, so that the rest of the class
 * and its base can work on them without searching the tree. The constructor makes the rage bar's
 * two light effects first, nests everything in one Build call that fills fields through out
 * arguments, and then fetches the components that hang on those nodes. Fields declared in the
 * base, such as frame, content and actingLine, are set here too, so the base's methods depend on
 * this having run. AimedAtIndicator makes the warning sign that ShowIndicator later plays.
 */
namespace Velmar.Battles;

public sealed partial class UnitUiPresenter
{
    /// <summary>
    /// Readonly fields can be passed as out arguments only inside a constructor, so the tree has to
    /// be built here and not in a later method.
    /// </summary>
    public UnitUiPresenter()
    {
        // Made ahead of Build because it goes in as a child of the rage bar. The per-frame
        // subscription in SetupCore switches its node on and off to match isRageMaxEffectPlaying.
        var glow = Pane(new(Contour.Rectangle, Theme.Cyan.WithAlpha(0.35f))).Fill(new(-2, -2)).Named("RageMax");
        rageGaugeUpEffect = glow;
        // The flare is driven by its group's alpha instead: it starts at 0, and
        // PlayRageAddAnimation sets it to 1 and fades it back over 0.45 seconds.
        var flare = Pane(new(Contour.Rectangle, Color.White.WithAlpha(0.8f)))
            .Fill(new(-2, -3))
            .With(new CanvasGroup { Alpha = 0 })
            .Named("RageAdd");
        rageAddEffectGroup = flare.Get<CanvasGroup>()!;
        // The nesting keeps movements apart: Appear slides content, while ArrowActivate slides
        // only frame inside it. The combo text, cooperation text and indicator are siblings of the
        // clipped frame, so they are neither cut off by it nor raised with it. The HP number and
        // the barrier row share one rectangle because BarrierAnimation fades one out as the other
        // comes in.
        Build(
            Box(
                    Box(
                            Pane(
                                    HudLook.Plate,
                                    // The machine the pilot flies, in the portrait's corner: small enough to stay off
                                    // the pilot's chin.
                                    Portrait(
                                        Of(
                                            pilotThumbnail = new ImageWithOriginalUv { Fit = ImageFit.Cover },
                                            nameof(pilotThumbnail)
                                        ),
                                        Of(
                                            arvThumbnail = new ImageWithOriginalUv { Fit = ImageFit.Cover },
                                            nameof(arvThumbnail)
                                        ),
                                        24,
                                        out _
                                    ),
                                    AttributeMarkHolder(),
                                    Box(Line(out hpDisplay, HudLook.HpNumber).Aligned(Anchor.Right).Fill())
                                        .Fill(new(86, 6, 10, 54))
                                        .With(new CanvasGroup())
                                        .As(out var hpNumber),
                                    BarrierRow(18, 6, 40).Fill(new(86, 6, 10, 54)),
                                    Column(
                                            HudLook.Bar(out hpGauge, Theme.Green, 9),
                                            HudLook.Bar(out rageGauge, Theme.Cyan, 5).Holding(glow, flare)
                                        )
                                        .Gap(5)
                                        .Fill(new(86, 50, 10, 26)),
                                    Embed(out statusEffectPresenter).Fill(new(86, 68, 10, 4)),
                                    Line(out statusEffectText, HudLook.StatusName)
                                        .With(out statusEffectTextGroup)
                                        .At(Anchor.BottomLeft, 8, -20),
                                    Pane(new(new Contour.CutCorners(10, 0, 10, 0), Theme.Red.WithAlpha(0.3f)))
                                        .Fill()
                                        .As(out constEffect),
                                    Pane(HudLook.ActingPlate).Fill().As(out actingFrame).Hidden(),
                                    Pane(new(Contour.Rectangle, Theme.Amber.WithAlpha(0.22f)))
                                        .Size(height: 10)
                                        .Along(Anchor.Bottom)
                                        .As(out actingLine)
                                        .Hidden()
                                )
                                .Clipped()
                                .Fill()
                                .As(out frame),
                            // Clear of the plate's top edge, which its count otherwise sat on.
                            Embed(out comboTextPerformer).At(Anchor.TopLeft, 78, 26),
                            Embed(out coopTextPerformer).At(Anchor.Top, 0, 30),
                            AimedAtIndicator(out indicator)
                        )
                        .Fill()
                        .As(out content)
                )
                .Size(170, 90)
                .With(out panelGroup)
                .Pressable(out button)
        );
        frameImage = frame.Get<Shape>()!;
        // Takes both pictures, so it has to come after Build has set them. The base's UpdateHp
        // plays it when HP drops.
        damagePerformer = Node.Add(
            new UnitUiDamagePerformer { pilotThumbnail = pilotThumbnail, unitThumbnail = arvThumbnail }
        );
        hpGaugeFill = hpGauge.Fill!;
        rageGaugeFill = rageGauge.Fill!;
        hpNumberGroup = hpNumber.Get<CanvasGroup>()!;
    }

    /// <summary>
    /// The sign that an enemy's blow is aimed at this unit: a mark drops onto the plate's top edge as a red frame closes
    /// on the plate, both flaring up and going again, for nothing else takes them down.
    /// </summary>
    static RectNode AimedAtIndicator(out UiSimpleAnimateIn indicator)
    {
        // Keys run from 0 to 1 over the 1.6-second fade: full at 0.24 seconds, held until 1.2,
        // gone at 1.6. The 0.25-second movements therefore end just as the sign is fully lit.
        var flare = new Curve(new(0, 0), new(0.15f, 1), new(0.75f, 1), new(1, 0));
        var frameGroup = new CanvasGroup { Alpha = 0 };
        var closing = new UiSimpleAnimateIn
        {
            canvasGroup = frameGroup,
            startScale = new(1.08f, 1.15f, 1),
            scaleDuration = 0.25f,
            fadeDuration = 1.6f,
            fadeCurve = flare,
        };
        var markGroup = new CanvasGroup { Alpha = 0 };
        // ShowIndicator calls Appear on this animation alone; the frame's closing is listed as its
        // sub-animation so that the two go together.
        indicator = new UiSimpleAnimateIn
        {
            canvasGroup = markGroup,
            startAnchorOffset = new(0, 16),
            moveDuration = 0.25f,
            fadeDuration = 1.6f,
            fadeCurve = flare,
            subAnimations = [closing],
        };
        return Box(
                Pane(HudLook.AimedAtFrame).Fill(new(-2, -2)).With(frameGroup).With(closing).Named("AimedAtFrame"),
                Glyph(Glyphs.ChevronDown, Theme.Red, 40)
                    .At(Anchor.Top, 0, 40)
                    .With(markGroup)
                    .With(indicator)
                    .Named(nameof(indicator))
            )
            .Fill();
    }
}
