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
                    // The commander's five tiles in one row; the game's and the account's four each in a square
                    // of their own side by side, so that no group's columns stand out of line with another's.
                    Column(
                            Group(
                                "GroupCommander",
                                columns: 5,
                                MenuTile(out userProfileButton, Glyphs.Person, Caption(MenuText.UserProfile)),
                                MenuTile(out titleButton, Glyphs.Star, Caption(MenuText.Title)),
                                MenuTile(out collectionButton, Glyphs.Heart, Caption("Collection")),
                                MenuTile(out itemButton, Glyphs.Gift, Caption(MenuText.Item)),
                                MenuTile(out exchangeButton, Glyphs.Exchange, Caption(MenuText.Exchange))
                            ),
                            Row(
                                    Group(
                                            "GroupGame",
                                            columns: 2,
                                            MenuTile(out settingButton, Glyphs.Gear, Caption(MenuText.Setting)),
                                            MenuTile(out helpButton, Glyphs.Book, Caption(MenuText.Help)),
                                            MenuTile(out downloadButton, Glyphs.ArrowDown, Caption(MenuText.Download)),
                                            MenuTile(out serialCode, Glyphs.Pencil, Caption(MenuText.SerialCode))
                                        )
                                        .Grow(),
                                    Group(
                                            "GroupAccount",
                                            columns: 2,
                                            MenuTile(
                                                out transitionButton,
                                                Glyphs.Refresh,
                                                Caption(MenuText.Transition)
                                            ),
                                            MenuTile(out inquiryButton, Glyphs.Info, Caption(MenuText.Inquiry)),
                                            MenuTile(out notationButton, Glyphs.Shield, Caption(MenuText.Notation)),
                                            MenuTile(out topButton, Glyphs.Home, Caption(MenuText.Top))
                                        )
                                        .Grow()
                                )
                                .Gap(16)
                        )
                        .Gap(16)
                        .Aligned(Anchor.Center)
                        .As(out groups)
                        .Grow(),
                    Box().WiderOnWideScreens(0, share: 0.35f)
                )
            )
        );

    static Wording Caption(string key) => TextOf<MenuText>(key);

    static RectNode Group(string headingKey, int columns, params RectNode[] tiles) =>
        Column(
                Heading(Caption(headingKey)),
                Column([
                        .. tiles
                            .Chunk(columns)
                            .Select(row => Row([.. row.Select(tile => tile.Grow())]).Gap(16).Size(height: 116)),
                    ])
                    .Gap(16)
            )
            .Gap(12)
            .Padded(new(24, 16))
            .On(Surface.Hud);
}
