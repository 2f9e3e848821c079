namespace Velmar.Menus;

public sealed partial class MenuPresenter
{
    public MenuPresenter() =>
        Build(
            UnderHeader(
                out background,
                // A wider screen's room goes to either side of the panels, so that their tiles keep their size.
                Row(
                    Box().WiderOnWideScreens(0, share: 0.35f),
                    // Three panels side by side, a tile a row in each, so that every tile has one size and the
                    // tiles of one row stand level across the panels; the panels stand as tall as the tallest, so that
                    // they read as one block, with the shorter groups' room left under their last tiles.
                    Column(
                            Row(
                                    Group(
                                        "GroupCommander",
                                        MenuTile(out userProfileButton, Glyphs.Person, Caption(MenuText.UserProfile)),
                                        MenuTile(out titleButton, Glyphs.Star, Caption(MenuText.Title)),
                                        MenuTile(out collectionButton, Glyphs.Heart, Caption("Collection")),
                                        MenuTile(out itemButton, Glyphs.Case, Caption(MenuText.Item)),
                                        MenuTile(out exchangeButton, Glyphs.Exchange, Caption(MenuText.Exchange))
                                    ),
                                    Group(
                                        "GroupGame",
                                        MenuTile(out settingButton, Glyphs.Gear, Caption(MenuText.Setting)),
                                        MenuTile(out helpButton, Glyphs.Book, Caption(MenuText.Help)),
                                        MenuTile(out downloadButton, Glyphs.ArrowDown, Caption(MenuText.Download)),
                                        MenuTile(out serialCode, Glyphs.Pencil, Caption(MenuText.SerialCode))
                                    ),
                                    Group(
                                        "GroupAccount",
                                        MenuTile(out transitionButton, Glyphs.Refresh, Caption(MenuText.Transition)),
                                        MenuTile(out inquiryButton, Glyphs.Info, Caption(MenuText.Inquiry)),
                                        MenuTile(out notationButton, Glyphs.Shield, Caption(MenuText.Notation)),
                                        MenuTile(out topButton, Glyphs.Home, Caption(MenuText.Top))
                                    )
                                )
                                .Gap(16)
                                .Aligned(Anchor.Top)
                                .As(out groups)
                        )
                        // At the top, where the open main menu's bar covers their headings whole at every shape.
                        .Aligned(Anchor.Top)
                        .Grow(),
                    Box().WiderOnWideScreens(0, share: 0.35f)
                )
            )
        );

    static Wording Caption(string key) => TextOf<MenuText>(key);

    static RectNode Group(string headingKey, params RectNode[] tiles) =>
        Column(Heading(Caption(headingKey)), Column([.. tiles.Select(tile => tile.Size(height: 96))]).Gap(12))
            .Gap(12)
            .Padded(new(24, 16))
            .On(Surface.Hud)
            .Size(width: 380);
}
