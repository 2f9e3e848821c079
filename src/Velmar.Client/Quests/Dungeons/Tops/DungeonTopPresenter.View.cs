namespace Velmar.Dungeons;

public sealed partial class DungeonTopPresenter
{
    public DungeonTopPresenter()
    {
        BackgroundMoviePlayerPresenter movie;
        Build(
            Box(
                Embed(out movie).Fill(),
                Pane(Surface.Veil).Fill(),
                // The season's picture and its facts stand together in the middle, whatever the screen's shape.
                Row(
                        Column(
                                Pane(Surface.CardHead, SpriteImage(out dungeonTitle, ImageFit.Cover).Fill())
                                    .With(new Mask { ShowsGraphic = false })
                                    .Size(700, PictureHeight),
                                Line(out eventData, TextLook.Caption).Aligned(Anchor.Center)
                            )
                            .Gap(12),
                        // The facts' panel stands as tall as the picture beside it, its notes at its foot, so that
                        // the two read as one spread rather than a short panel beside a tall picture.
                        Column(
                                StatRow(TextOf<DungeonText>(DungeonText.TopCurrentFloor), out currentFloor),
                                StatRow(TextOf<DungeonText>(DungeonText.FirsrClear), out clearFloorMax),
                                StatRow(TextOf<DungeonText>("Floors"), out floorMax),
                                StatRow(TextOf<DungeonText>(DungeonText.ChallengeCount), out RemainingChallengeCount),
                                Spacer().Grow(),
                                Divider(),
                                Row(
                                        Glyph(Glyphs.Star, Theme.Amber, 24),
                                        Line(TextOf<DungeonText>(DungeonText.AllFloorClear), TextLook.Strong)
                                    )
                                    .Gap(Theme.Unit)
                                    .As(out DungeonComplete),
                                Line(TextOf<DungeonText>("NotYetComplete"), TextLook.Caption).As(out DungeonNoComplete),
                                Paragraph(out resetTime, TextLook.Caption).Aligned(Anchor.Left)
                            )
                            .Gap(12)
                            .Padded(new(28, 24))
                            .On(Surface.Dialog)
                            .Size(width: 520, height: PictureHeight)
                    )
                    .Gap(40)
                    .Aligned(Anchor.Top)
                    .At(Anchor.Center, 0, 24)
                    // The panels stand still over the movie: each is kept as one picture.
                    .With(new LayerCache()),
                // The screen's one main action stands where every other screen has it.
                PositiveButton(out dungeonButton, TextOf<DungeonText>("Enter"))
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            )
        );
        MoviePlayer = movie;
    }

    const float PictureHeight = 448;
}
