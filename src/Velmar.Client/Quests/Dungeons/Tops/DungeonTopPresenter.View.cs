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
                // The season's picture and its facts stand together in the middle, whatever the screen's shape, with
                // the climb's one main action at the foot of the facts: below the panel at the screen's corner it left
                // a dark band between the two, and its foot stood apart from the picture's.
                Row(
                        Pane(Surface.CardHead, SpriteImage(out dungeonTitle, ImageFit.Cover).Fill())
                            .With(new Mask { ShowsGraphic = false })
                            .Size(700, PictureHeight)
                            // The panels stand still over the movie: each is kept as one picture.
                            .With(new LayerCache()),
                        Column(
                                // The facts' panel hugs its rows and notes: stretched to the picture's height it stood
                                // hollow between them.
                                Column(
                                        StatRow(TextOf<DungeonText>(DungeonText.TopCurrentFloor), out currentFloor),
                                        StatRow(TextOf<DungeonText>(DungeonText.FirsrClear), out clearFloorMax),
                                        StatRow(TextOf<DungeonText>("Floors"), out floorMax),
                                        StatRow(
                                            TextOf<DungeonText>(DungeonText.ChallengeCount),
                                            out RemainingChallengeCount
                                        ),
                                        Divider(),
                                        Row(
                                                Glyph(Glyphs.Star, Theme.Amber, 24),
                                                Line(TextOf<DungeonText>(DungeonText.AllFloorClear), TextLook.Strong)
                                            )
                                            .Gap(Theme.Unit)
                                            .As(out DungeonComplete),
                                        Line(TextOf<DungeonText>("NotYetComplete"), TextLook.Caption)
                                            .As(out DungeonNoComplete),
                                        Paragraph(out resetTime, TextLook.Caption).Aligned(Anchor.Left),
                                        // The season's dates are a fact of the climb too: alone under the picture they
                                        // floated over an empty band.
                                        Line(out eventData, TextLook.Caption)
                                    )
                                    .Gap(12)
                                    .Padded(new(28, 24))
                                    .On(Surface.Dialog)
                                    .Size(width: 520)
                                    .With(new LayerCache()),
                                Spacer().Grow(),
                                PositiveButton(out dungeonButton, TextOf<DungeonText>("Enter"))
                            )
                            .Aligned(Anchor.Right)
                            .Size(height: PictureHeight)
                    )
                    .Gap(40)
                    .Aligned(Anchor.Top)
                    .At(Anchor.Center, 0, -6)
            )
        );
        MoviePlayer = movie;
    }

    /// <summary>Most of the room under the header: the facts' panel, and the main action at its foot.</summary>
    const float PictureHeight = 560;
}
