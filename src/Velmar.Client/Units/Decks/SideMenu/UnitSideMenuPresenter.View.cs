/*
 * Lays out the side menu: the status panel and page buttons in a row, and below them one card that
 * holds the stats, command skill and passive skill pages. The constructor only creates and places
 * these parts; UpdateContent then fills them, sets the background sprite and binds the buttons to
 * the editor's model.
 */
namespace Velmar.Decks;

public sealed partial class UnitSideMenuPresenter
{
    /// <summary>
    /// The three pages fill the same card with the same inset, so they share one area and rely on
    /// SwitchViewType to keep just the chosen one active.
    /// </summary>
    public UnitSideMenuPresenter() =>
        Build(
            Box(
                Pane(Surface.Backdrop).Fill().Touchable(),
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Column(
                        Row(
                                Embed(out unitStatus)
                                    .Set<UnitStatusPresenter>(panel =>
                                        panel.UnitStatusButtonType = UnitStatusButtonType.SideMenu
                                    )
                                    .Size(width: 420),
                                Row(
                                        statusButton.Node.Named(nameof(statusButton)),
                                        activeButton.Node.Named(nameof(activeButton)),
                                        passiveButton.Node.Named(nameof(passiveButton))
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.BottomLeft)
                                    .Grow()
                            )
                            .Gap(20)
                            .Aligned(Anchor.BottomLeft),
                        Pane(
                                Surface.Card,
                                Embed(out stats).Fill(20),
                                Embed(out activeSkills).Fill(20),
                                Embed(out passiveSkills).Fill(20)
                            )
                            .Grow()
                    )
                    .Gap(12)
                    .Fill(new(Theme.Margin, 20)),
                IconButton(out closeButton, Glyphs.Cross).At(Anchor.TopRight, -Theme.Margin, -20)
            )
        );
}
