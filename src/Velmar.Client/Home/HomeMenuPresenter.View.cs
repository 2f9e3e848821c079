/*
 * Builds the home menu's layout and fills the fields that the rest of the class connects to the
 * model. The outer box holds three groups: the bottom row of tiles ending in the quest button, the
 * side column above it, and a hidden row of two buttons. Tile and CampaignMark make the repeated
 * pieces. Offsets count from the named anchor, with positive x to the right and positive y
 * upwards, so a negative y at a top anchor moves a piece down into its parent. The nodes captured
 * here are switched on and off in Run.
 */
using Velmar.Presents;

namespace Velmar.Homes;

public sealed partial class HomeMenuPresenter
{
    readonly PresentBoxPresenter presentBoxPresenter;
    readonly ButtonComponent guildButton;
    readonly ButtonComponent shopButton;
    readonly ButtonComponent missionButton;
    readonly ButtonComponent informationButton;
    readonly ButtonComponent begennerMissionButton;
    readonly ButtonComponent battleButton;
    readonly ButtonComponent storyButton;
    readonly ButtonComponent unitButton;
    readonly ButtonComponent baseCampButton;
    readonly ButtonComponent pulvoButton;
    readonly ButtonComponent menuButton;
    /// <summary>
    /// Hangs 4 below the bottom edge of the shop tile and is shown while the model's IsOnSale is
    /// true.
    /// </summary>
    readonly RectNode onSaleLabel;
    /// <summary>
    /// Sits inside the top left corner of the mission tile, 8 from each edge, opposite the count
    /// badge in the right corner.
    /// </summary>
    readonly RectNode newMissionIcon;
    /// <summary>
    /// Each campaign mark belongs to one button, the quest button or the unit tile, and follows the
    /// visibility of its own campaign badge model.
    /// </summary>
    readonly RectNode questCampaignBadge;
    readonly RectNode unitCampaignBadge;
    readonly CountBadgePresenter shopCountBadge;
    readonly CountBadgePresenter beginnerMissionCountBadge;
    readonly CountBadgePresenter gameMissionCountBadge;
    readonly CountBadgePresenter pulvoCountBadge;
    readonly CountBadgePresenter storyCountBadge;
    readonly CountBadgePresenter questCountBadge;
    /// <summary>
    /// Embedded in the unit tile, despite its name; baseCampButton lies in the hidden row and
    /// carries no badge.
    /// </summary>
    readonly CountBadgePresenter baseCampCountBadgePresenter;
    /// <summary>
    /// The whole tile rather than the button alone, so hiding it takes the count badge away as
    /// well.
    /// </summary>
    readonly RectNode beginnerMissionTile;
    /// <summary>
    /// MenuButtons lists the direct children of this row and then those of sideMenu. A node added
    /// directly to either joins the play-in, and its place among the children sets its turn.
    /// </summary>
    readonly RectNode menuRow;
    readonly RectNode sideMenu;

    /// <summary>
    /// The quest button is put together by hand because it is wider than a tile, 260 by 112, and
    /// carries two lines of text; its count badge repeats the offset used in Tile, so change both
    /// together. The side column shares the row's right margin and starts at the row's own bottom
    /// margin plus 112 plus two units, which leaves a gap of two units between them. That sum
    /// follows TileSize, so a new tile size moves the column too. The hidden row stands outside
    /// both groups and thus outside MenuButtons.
    /// </summary>
    public HomeMenuPresenter() =>
        Build(
            Box(
                Row(
                        Tile(
                                out begennerMissionButton,
                                Glyphs.Star,
                                "BeginnerMissionButton",
                                out beginnerMissionCountBadge
                            )
                            .As(out beginnerMissionTile),
                        Tile(out missionButton, Glyphs.Check, "MissionButton", out gameMissionCountBadge)
                            .Holding(
                                Glyph(Glyphs.Warning, Theme.Amber, 20).At(Anchor.TopLeft, 8, -8).As(out newMissionIcon)
                            ),
                        Tile(out shopButton, Glyphs.Exchange, "ShopButton", out shopCountBadge)
                            .Holding(
                                Line(TextOf<HomeText>("OnSale"), TextLook.Tag)
                                    .At(Anchor.Bottom, 0, -4)
                                    .As(out onSaleLabel)
                            ),
                        Tile(out pulvoButton, Glyphs.Diamond, "PulvoButton", out pulvoCountBadge),
                        Tile(out storyButton, Glyphs.Book, "StoryButton", out storyCountBadge),
                        Tile(out unitButton, Glyphs.Helm, "UnitButton", out baseCampCountBadgePresenter)
                            .Holding(CampaignMark().As(out unitCampaignBadge)),
                        Box(
                                Row(
                                        Glyph(Glyphs.Flag, Theme.Ink, 44),
                                        Column(
                                                Line(
                                                    TextOf<HomeText>(HomeText.QuestButton),
                                                    TextLook.Title with
                                                    {
                                                        Color = Theme.Ink,
                                                    }
                                                ),
                                                Line(
                                                    TextOf<HomeText>("QuestCaption"),
                                                    TextLook.Caption with
                                                    {
                                                        Color = Theme.Ink,
                                                    }
                                                )
                                            )
                                            .Aligned(Anchor.Left)
                                    )
                                    .Gap(16)
                                    .Aligned(Anchor.Center)
                                    .On(Surface.Positive)
                                    .Fill()
                                    .Pressable(out battleButton, KitSounds.Decide),
                                Embed(out questCountBadge).At(Anchor.TopRight, -6, -6),
                                CampaignMark().As(out questCampaignBadge)
                            )
                            .Size(260, TileSize)
                            .Named("QuestButton")
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                    .Named("MenuRow")
                    // Both groups stand still over the moving stage: each is kept as one picture.
                    .With(new LayerCache())
                    .As(out menuRow),
                Column(
                        MenuTile(out informationButton, Glyphs.Info, TextOf<HomeText>("News")).Square(96),
                        Embed(out presentBoxPresenter).Square(96),
                        MenuTile(out menuButton, Glyphs.Menu, TextOf<HomeText>("MenuButton")).Square(96)
                    )
                    .Gap(Theme.Unit)
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin + TileSize + 2 * Theme.Unit)
                    .Named("SideMenu")
                    .With(new LayerCache())
                    .As(out sideMenu),
                // The guild and the base camp have no screens; their buttons stay out of sight.
                Row(
                        Box().Square(Theme.SmallestTarget).Pressable(out guildButton),
                        Box().Square(Theme.SmallestTarget).Pressable(out baseCampButton)
                    )
                    .Hidden()
            )
        );

    /// <summary>
    /// The badge is a sibling laid over the button, not part of it, and comes second so that it is
    /// drawn on top. At the top right anchor, -6 and -6 put it 6 in from the right edge and 6 down
    /// from the top. The returned box can take further marks through Holding, as the mission, shop
    /// and unit tiles do.
    /// </summary>
    static RectNode Tile(out ButtonComponent button, Contour glyph, string captionKey, out CountBadgePresenter badge) =>
        Box(
                MenuTile(out button, glyph, TextOf<HomeText>(captionKey)).Fill(),
                Embed(out badge).At(Anchor.TopRight, -6, -6)
            )
            .Square(TileSize);

    /// <summary>
    /// Makes a new mark at each call, since the quest button and the unit tile each need a node of
    /// their own to show or hide. With an overhang of 6 and 10 it is placed at -6 and 10 from the
    /// top left corner, that is 6 to the left of the edge and 10 above it.
    /// </summary>
    static RectNode CampaignMark() =>
        Row(
                Glyph(Glyphs.Gift, Theme.Ink, 16),
                Line(TextOf<HomeText>("Campaign"), TextLook.Tag with { Color = Theme.Ink })
            )
            .Gap(4)
            .Padded(new(8, 2))
            .On(Surface.Tag(Theme.Amber))
            .At(Anchor.TopLeft, -CampaignOverhang.X, CampaignOverhang.Y);

    /// <summary>How far the campaign's mark stands out past its key's left and top edges.</summary>
    static readonly Vector2 CampaignOverhang = new(6, 10);
}
