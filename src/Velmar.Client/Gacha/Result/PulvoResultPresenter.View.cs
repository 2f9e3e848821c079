namespace Velmar.Pulvo;

public sealed partial class PulvoResultPresenter
{
    const float ResultCellWidth = 232;

    /// <summary>A result's card, its name and what it brought, as the card lays them out.</summary>
    const float CardCellHeight = PulvoResultLergeIcon.Height;

    /// <summary>
    /// The keys of the way on, a little narrower than a dialog's, so that two bonus items beside the points still
    /// leave the three keys on the line.
    /// </summary>
    const float WayOnKeyWidth = 200;

    /// <summary>The gap from the last line of a row of results to the cards of the next.</summary>
    const float RowGap = 28;

    readonly Image background;
    readonly PulvoResultMovieManager movieManager;
    readonly PulvoIntroMoviePerformer introPerformer;
    PulvoResultPerformer performer;
    readonly RectNode arvCutRoot;
    readonly Image arvBackground;
    readonly ArvIndividualCutIntroductionPerformer arvIndividualCutIntroductionPerformer;
    readonly ArvIndividualCutPerformer arvIndividualCutPerformerFront;
    readonly PilotIndividualCutPresenter pilotIndividualCutPresenter;
    readonly SceneCardIndividualCutPerformer sceneCardIndividualCutPerformer;
    readonly RectNode black;
    readonly PulvoTransitionPerformer transitionPerformer;
    readonly ButtonComponent fullScreenButton;
    readonly ButtonComponent skipButton;
    readonly RectNode resultList;
    readonly RectNode resultGrid;
    readonly Label currentPoints;
    readonly Label newPoints;
    readonly RectNode pointsRoot;
    readonly ButtonComponent transitionPulvoTop;
    readonly PulvoButtonGroupPresenter buttonGroupPresenter;

    public PulvoResultPresenter() =>
        Build(
            Box(
                    SpriteImage(out background, ImageFit.Cover).Fill(),
                    Embed(out introPerformer).Fill(),
                    Embed(out performer).Fill(),
                    Embed(out sceneCardIndividualCutPerformer).Fill().Hidden(),
                    Embed(out pilotIndividualCutPresenter).Fill(),
                    Box(
                            Pane(Surface.Flat(Color.Black)).Fill(),
                            SpriteImage(out arvBackground, ImageFit.Cover).Fill(),
                            ArvIndividualCutPerformer.BesidePlate(Of(arvOnlyObject)).Hidden(),
                            Embed(out arvIndividualCutIntroductionPerformer).Hidden(),
                            Embed(out arvIndividualCutPerformerFront).Hidden()
                        )
                        .Fill()
                        .Hidden()
                        .As(out arvCutRoot),
                    // The card movies play over the Arv's cut, and the opening movie before the ring.
                    Pane(Surface.Flat(Color.Black)).Fill().Hidden().As(out black),
                    Embed(out movieManager).Fill().Hidden(),
                    Of(white).Fill(),
                    Box().Fill().Pressable(out fullScreenButton),
                    Column(
                            Line(TextOf<PulvoText>(PulvoText.PulvoResult), TextLook.Headline).Aligned(Anchor.Center),
                            // The cards stand in the middle of the room between the title and the way on, drawn
                            // larger where that room is larger than they need. Cells are wide enough that a card's
                            // name stands on one line under it, so that ten cards and the way on fit the screen
                            // however their names run.
                            Box(
                                    Grid(new(ResultCellWidth, CardCellHeight + RowGap), 5)
                                        .As(out resultGrid)
                                        // The last row's gap is room under it: half of it down keeps the cards
                                        // themselves in the middle, clear of the title.
                                        .At(Anchor.Center, 0, -RowGap / 2)
                                        .LargerWithRoom(most: 1.4f, margin: 2 * Theme.Unit)
                                )
                                .Grow(),
                            // The way on waits at the bottom, below however many cards were drawn, its keys' feet on
                            // one line however tall each is.
                            Row(
                                    Row(
                                            Line(TextOf<PulvoText>("RecruitPoints"), TextLook.Caption),
                                            Line(out currentPoints, TextLook.Title),
                                            Glyph(Glyphs.ChevronRight, Theme.Dim, 14),
                                            Line(out newPoints, TextLook.Title)
                                        )
                                        .Gap(8)
                                        .Size(height: Theme.ButtonHeight)
                                        .As(out pointsRoot),
                                    Spacer(),
                                    NegativeButton(out transitionPulvoTop, TextOf<PulvoText>("Back"))
                                        .Size(width: WayOnKeyWidth),
                                    // Its count and price on one line, as tall as the keys beside it.
                                    (buttonGroupPresenter = new(inline: true)).Node.NamedAfter(
                                        nameof(buttonGroupPresenter)
                                    )
                                )
                                // Closer than the margin, so that the points and the three keys keep
                                // to one line on the narrowest screen.
                                .Gap(3 * Theme.Unit)
                                .Aligned(Anchor.BottomLeft)
                        )
                        .Gap(Theme.Unit)
                        .Fill(new(Theme.Margin, 24, Theme.Margin, Theme.Margin))
                        .Hidden()
                        .As(out resultList),
                    // At the top right, where a story's and a tutorial's skips stand: the top left is where every
                    // other screen keeps its back key, and a skip there read as a way out of the draw.
                    SmallButton(out skipButton, TextOf<PulvoText>("SkipAll")).At(Anchor.TopRight, -Theme.Margin, -28),
                    Embed(out transitionPerformer).Fill()
                )
                .Fill()
        );
}
