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
                                    .Size(640, 360),
                                Line(out eventData, TextLook.Caption).Aligned(Anchor.Center)
                            )
                            .Gap(12),
                        Column(
                                StatRow(TextOf<DungeonText>(DungeonText.TopCurrentFloor), out currentFloor),
                                StatRow(TextOf<DungeonText>(DungeonText.FirsrClear), out clearFloorMax),
                                StatRow(TextOf<DungeonText>("Floors"), out floorMax),
                                StatRow(TextOf<DungeonText>(DungeonText.ChallengeCount), out RemainingChallengeCount),
                                Row(
                                        Glyph(Glyphs.Star, Theme.Amber, 24),
                                        Line(TextOf<DungeonText>(DungeonText.AllFloorClear), TextLook.Strong)
                                    )
                                    .Gap(Theme.Unit)
                                    .As(out DungeonComplete),
                                Line(TextOf<DungeonText>("NotYetComplete"), TextLook.Caption).As(out DungeonNoComplete),
                                Paragraph(out resetTime, TextLook.Caption).Aligned(Anchor.Left),
                                PositiveButton(out dungeonButton, TextOf<DungeonText>("Enter"))
                            )
                            .Gap(12)
                            .Padded(new(28, 24))
                            .On(Surface.Dialog)
                            .Size(width: 520)
                    )
                    .Gap(48)
                    .Aligned(Anchor.Center)
                    .At(Anchor.Center, 0, 24)
                    // The panels stand still over the movie: each is kept as one picture.
                    .With(new LayerCache())
            )
        );
        MoviePlayer = movie;
    }
}
