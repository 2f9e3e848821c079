/*
 * Builds the node tree of the normal mission screen once, in the constructor, and sorts the nodes
 * that change later into three groups: the menu, the default missions and the packs. TopView and
 * SpecialView lay out the menu and the pack pages and hand their controls back through out
 * parameters. Run finds its controls in those groups and in packsButton, while background,
 * canvasGroup and homeSkeletonPresenter go to the base class. No model is read here: pictures,
 * counts and rows arrive once Run subscribes.
 */
using Velmar.Homes;

namespace Velmar.GameMissions;

public sealed partial class GameMissionTopPresenter
{
    /// <summary>
    /// The order is a contract: a key's position is also its place in the tabs and badges arrays,
    /// which RunDefaultMission and FollowTabBadges walk by the index of
    /// GameMissionTopModel.DefaultTabs. Moving a key here alone puts marks and badges on the wrong
    /// tab.
    /// </summary>
    static readonly string[] TabKeys = ["TAB_DAILY", "TAB_NORMAL", "TAB_TITLE", "TAB_EVENT"];

    public GameMissionTopPresenter()
    {
        // Both arrays hold the same nodes: tabMarks the box that goes into the layout, tabs the
        // two looks inside it that RunDefaultMission switches between. They must be filled before
        // Build, whose tab row reads tabMarks.
        RectNode[] tabMarks = new RectNode[TabKeys.Length];
        Tab[] tabs = new Tab[TabKeys.Length];
        for (var index = 0; index < TabKeys.Length; index++)
        {
            // Only the tab chosen carries the mark: one on every tab would tell nothing.
            var active = Glyph(Glyphs.Check, Theme.Amber, 18);
            // An empty box as large as the glyph, so that the mark takes up 18 by 18 whichever of
            // the two is active.
            var inactive = Box().Square(18).Hidden();
            tabs[index] = new(active, inactive);
            tabMarks[index] = Box(active, inactive).Square(18);
        }
        // ToArray makes the badges once. The layout takes the Node of a pair and defaultMission
        // its Badge, and both must come from the same CountBadge call, or counts would go to a
        // badge that is not on screen.
        var tabBadges = TabKeys.Select(_ => CountBadge()).ToArray();
        var (defaultBadge, specialBadge) = (CountBadge(), CountBadge());

        // The menu, the default column and the pack view share one box, and the view subscription
        // in Run turns on at most one. The menu and the packs start hidden, the default column
        // does not; a new view needs a starting state here and a line in that subscription.
        // canvasGroup sits on the row that holds both the character and the views, so what it does
        // to touches concerns both.
        Build(
            UnderHeader(
                out background,
                Row(
                        Box(Embed(out HomeSkeletonPresenter character).Fill()).Size(width: 420).As(out var figure),
                        Box(
                                TopView(
                                    out var topRoot,
                                    out var topBackground,
                                    out var toDefault,
                                    out var toSpecial,
                                    defaultBadge,
                                    specialBadge
                                ),
                                Column(
                                        TabGroup(
                                                out var tabBar,
                                                Row([
                                                    .. TabKeys.Select(
                                                        (key, index) =>
                                                            Tab(TextOf<GameMissionText>(key), tabMarks[index])
                                                                .Grow()
                                                                .Holding(
                                                                    tabBadges[index].Node.At(Anchor.TopRight, -6, -6)
                                                                )
                                                    ),
                                                ])
                                            )
                                            .Size(height: Theme.FieldHeight),
                                        Row(
                                                Row(
                                                        Glyph(Glyphs.Clock, Theme.Cyan, 20),
                                                        Line(out Label limit, TextLook.Caption)
                                                    )
                                                    .Gap(6)
                                                    .As(out var limitRoot),
                                                Spacer(),
                                                NegativeButton(
                                                        out ButtonComponent packs,
                                                        TextOf<GameMissionText>("TO_PACKS")
                                                    )
                                                    .Size(width: 220),
                                                PositiveButton(
                                                        out ButtonComponent allGet,
                                                        TextOf<GameMissionText>("RECEIVE_ALL")
                                                    )
                                                    .Size(width: 220)
                                            )
                                            .Gap(12)
                                            .Aligned(Anchor.Center),
                                        ScrollList(
                                                out var rows,
                                                () => new GameMissionScrollItemPresenter(),
                                                GameMissionScrollItemPresenter.RowHeight,
                                                empty: TextOf<GameMissionText>("EMPTY"),
                                                cachesCells: true
                                            )
                                            .Grow()
                                            .As(out var rowsView)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .On(Surface.Hud)
                                    .Fill()
                                    .As(out var defaultRoot),
                                SpecialView(out specialMission)
                            )
                            .Grow()
                    )
                    .Gap(16)
                    .With(canvasGroup = new())
            )
        );
        homeSkeletonPresenter = character;
        packsButton = packs;
        // Arguments go by position and neighbours share types: swapping toDefault with toSpecial,
        // or the two badges, would still compile and lead the player to the wrong view.
        top = new(topRoot, toDefault, toSpecial, defaultBadge.Badge, specialBadge.Badge, topBackground);
        // DeepFind looks for the notice by name inside rowsView, which is set only once the tree
        // is built. The ! checks nothing at run time: without a node of that name, the first
        // update of the rows would throw.
        defaultMission = new(
            defaultRoot,
            rows,
            // The list's own line says that it is empty: one sentence, not two over each other.
            (RectNode)rowsView.DeepFind(EmptyNoticeName)!,
            limitRoot,
            limit,
            allGet,
            tabBar,
            tabs,
            [.. tabBadges.Select(badge => badge.Badge)]
        );
        _ = figure;
    }

    /// <summary>
    /// Leads from the default missions straight to the packs; RunDefaultMission wires it to the
    /// same call as the menu's pack tile.
    /// </summary>
    readonly ButtonComponent packsButton;

    /// <summary>
    /// The badges come in ready made because the constructor also needs their Badge halves. root is
    /// the node returned, kept so that Run can show it; the picture gets its sprite in RunTop.
    /// </summary>
    static RectNode TopView(
        out RectNode root,
        out Image picture,
        out ButtonComponent toDefault,
        out ButtonComponent toSpecial,
        (RectNode Node, Badge Badge) defaultBadge,
        (RectNode Node, Badge Badge) specialBadge
    ) =>
        Box(
                SpriteImage(out picture, ImageFit.Cover).Fill(),
                Row(
                        BigTile(out toDefault, Glyphs.Check, "TOP_DEFAULT", defaultBadge.Node, "defaultMissionButton"),
                        BigTile(out toSpecial, Glyphs.Star, "TOP_SPECIAL", specialBadge.Node, "specialMissionButton")
                    )
                    .Gap(40)
                    .At(Anchor.Center)
            )
            .Fill()
            .Hidden()
            .As(out root);

    /// <summary>
    /// key is looked up as a text, while name goes to Pressable as it stands, so the two cannot be
    /// exchanged. The badge stays hidden until Show gives it a count above 0.
    /// </summary>
    static RectNode BigTile(out ButtonComponent button, Contour glyph, string key, RectNode badge, string name) =>
        Column(
                Box(Glyph(glyph, Theme.Amber, 72)).Size(height: 90),
                Line(TextOf<GameMissionText>(key), TextLook.Strong).Aligned(Anchor.Center)
            )
            .Gap(12)
            .Padded(24)
            .Aligned(Anchor.Center)
            .On(Surface.Card)
            .Size(320, 220)
            .Pressable(out button, name: name)
            .Holding(badge.At(Anchor.TopRight, -8, -8));

    /// <summary>
    /// Holds two pages, the list of packs and the missions of one pack, in a single hidden view.
    /// Showing a page therefore takes two switches: the view itself, then topList or missions. It
    /// runs while the constructor is still filling fields, so it must read none of them; it works
    /// on locals and returns the controls through group.
    /// </summary>
    RectNode SpecialView(out SpecialMission group)
    {
        // The NO_PACKS line lies over the pack list and is not hidden itself; RunSpecialMission
        // turns it off once there is a pack. List and banner use the same cell presenter, hence
        // the shared RowHeight.
        var view = Box(
                Column(
                        Heading(TextOf<GameMissionText>("PACKS_HEADING")),
                        Box(
                                ScrollList(
                                        out var packList,
                                        () => new GameMissionGroupPresenter(),
                                        GameMissionGroupPresenter.RowHeight
                                    )
                                    .Fill(),
                                Line(TextOf<GameMissionText>("NO_PACKS"), TextLook.Quiet)
                                    .At(Anchor.Center)
                                    .As(out var none)
                            )
                            .Grow()
                    )
                    .Gap(12)
                    .Padded(new(20, 16))
                    .Fill()
                    .As(out var topList),
                Column(
                        Row(
                                IconButton(out ButtonComponent left, Glyphs.ChevronLeft),
                                Carousel(out var banner, () => new GameMissionGroupPresenter()).Grow(),
                                IconButton(out ButtonComponent right, Glyphs.ChevronRight)
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center)
                            .Size(height: GameMissionGroupPresenter.RowHeight),
                        Row(
                                SmallButton(out ButtonComponent list, TextOf<GameMissionText>("PACK_LIST")),
                                Row(
                                        Paragraph(out Label buyText, TextLook.Caption).Grow(),
                                        PositiveButton(out ButtonComponent buy, TextOf<GameMissionText>("BUY"))
                                            .Size(width: 140)
                                    )
                                    .Gap(12)
                                    .Aligned(Anchor.Center)
                                    .Grow()
                                    .As(out var buyRoot),
                                PositiveButton(out ButtonComponent allGet, TextOf<GameMissionText>("RECEIVE_ALL"))
                                    .Size(width: 220)
                            )
                            .Gap(12)
                            .Aligned(Anchor.Center),
                        ScrollList(
                                out var rows,
                                () => new GameMissionScrollItemPresenter(),
                                GameMissionScrollItemPresenter.RowHeight,
                                cachesCells: true
                            )
                            .Grow()
                    )
                    .Gap(12)
                    .Padded(new(20, 16))
                    .Fill()
                    .As(out var missions)
            )
            .On(Surface.Hud)
            .Fill()
            .Hidden();
        // By position again: three scroll views and five buttons share their types, so a swap
        // would compile. Check the order against SpecialMission when adding one.
        group = new(
            view,
            topList,
            packList,
            missions,
            rows,
            none,
            allGet,
            list,
            banner,
            left,
            right,
            buyRoot,
            buyText,
            buy
        );
        return view;
    }
}
