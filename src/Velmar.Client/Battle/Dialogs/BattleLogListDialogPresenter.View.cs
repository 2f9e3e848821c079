/*
 * Builds the layouts of the log dialog and of a single log line, and hands out the nodes that
 * their Run methods fill or switch. The dialog starts with an empty column, to which Run adds the
 * headings and lines.
 */
namespace Velmar.Dialogs;

public sealed partial class BattleLogListDialogPresenter
{
    /// <summary>
    /// The notice for an empty log shares a box with the scroll area and starts hidden. Run shows
    /// it when no wave was logged.
    /// </summary>
    public BattleLogListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<BattleText>("LogTitle"),
                body: Box(
                        Scrolling(out scrollView, Column().Gap(12).Padded(new(8, 8)).As(out content)).Fill(),
                        Line(TextOf<BattleText>("LogEmpty"), TextLook.Caption)
                            .At(Anchor.Center)
                            .As(out noLogText)
                            .Hidden()
                    )
                    .Size(height: 460),
                footer: CloseFooter(out closeButton)
            )
        );
}

public sealed partial class BattleLogDialogItemPresenter
{
    /// <summary>
    /// The unit group and the drop chest share one box of width 140, so the text starts at the same
    /// place whichever is shown; the group needs 28 + 48 + 48 and two gaps of 4, which is 132. The
    /// place badge and the boss badge share a square of 28 in the same way, so Run must never leave
    /// both active. The sprite names given here are starting values, which stay wherever Run sets
    /// no other.
    /// </summary>
    public BattleLogDialogItemPresenter() =>
        Build(
            Row(
                    AtlasSprite(out baseImage, "log_blue").Size(8, 48),
                    Box(
                            Row(
                                    Box(
                                            AtlasSprite(out positionText, "enemy_icon_a")
                                                .Square(28)
                                                .As(out positionLabel),
                                            AtlasSprite(out bossIconLabel, "enemy_icon")
                                                .Square(28)
                                                .Holding(
                                                    Of(
                                                            bossIcon = new() { Style = new(Glyphs.Star, Theme.Amber) },
                                                            nameof(bossIcon)
                                                        )
                                                        .Fill(new(7, 7))
                                                )
                                        )
                                        .Square(28),
                                    SpriteImage(out unitThumbnail).Square(48),
                                    SpriteImage(out pilotThumbnail).Square(48)
                                )
                                .Gap(4)
                                .As(out skillRoot),
                            AtlasSprite(out dropItemThumbnail, "icon_Chest01").Square(40).As(out dropRoot).Hidden()
                        )
                        .Size(width: 140),
                    Glyph(Glyphs.ChevronRight, Theme.Amber, 20).As(out targetIcon).Hidden(),
                    Line(out logText, TextLook.Body).Aligned(Anchor.Left).Grow()
                )
                .Gap(Theme.Unit)
                .Aligned(Anchor.Left)
                .Size(height: 52)
        );
}
