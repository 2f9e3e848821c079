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
                // The season's picture and its facts fill the room under the header, whatever the screen's shape,
                // with the climb's one main action at the foot of the facts, in the screen's corner: held to a fixed
                // height in the middle, they floated in a band with empty night above and below on a taller screen.
                Row(
                        Pane(
                                Surface.Card,
                                Pane(Surface.Card, SpriteImage(out dungeonTitle, ImageFit.Cover).Fill())
                                    .With(new Mask { ShowsGraphic = false })
                                    .Fill(new(FrameWidth, FrameWidth))
                            )
                            .Grow()
                            // The panels stand still over the movie: each is kept as one picture.
                            .With(new LayerCache()),
                        Column(
                                // The facts' panel runs down to the key, its rows and notes together at its top:
                                // spread over its height they stood hollow between them, and a panel that hugged
                                // them left the column bare under it.
                                Column(
                                        StatRow(TextOf<DungeonText>(DungeonText.TopCurrentFloor), out currentFloor),
                                        StatRow(
                                            TextOf<DungeonText>(DungeonText.FirsrClear),
                                            out clearFloorMax,
                                            out floorMax
                                        ),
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
                                        Line(out eventData, TextLook.Caption),
                                        Spacer().Grow()
                                    )
                                    .Gap(12)
                                    .Padded(new(28, 24))
                                    .On(Surface.Dialog)
                                    .With(new LayerCache())
                                    .Grow(),
                                PositiveButton(out dungeonButton, TextOf<DungeonText>("Enter"))
                            )
                            .Gap(2 * Theme.Unit)
                            .Aligned(Anchor.Right)
                            .Size(width: FactsWidth)
                    )
                    .Gap(40)
                    .BelowHeader()
            )
        );
        MoviePlayer = movie;
    }

    const float FactsWidth = 520;

    /// <summary>The picture's border, which the card round it shows, as every other panel has one.</summary>
    const float FrameWidth = 4;
}
