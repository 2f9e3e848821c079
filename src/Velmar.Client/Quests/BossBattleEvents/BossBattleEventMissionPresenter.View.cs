/*
 * Lays out the event's mission screen as a stack: the background image, the movie, then a row with
 * the character beside the column of tabs, missions and footer. TabOf makes each tab and files its
 * nodes by index in the class's arrays, while the constructor hands over the other nodes that Run
 * and the scene use later.
 */
using Velmar.GameMissions;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent;

public sealed partial class BossBattleEventMissionPresenter
{
    /// <summary>
    /// Holds the clock and its text together, so Run hides both by switching this one node when the
    /// limit text is empty.
    /// </summary>
    readonly RectNode LimitTimeRoot;
    readonly Label LimitTimeText;
    readonly ScrollView IconScrollView;
    readonly ButtonComponent AllGetButton;
    readonly RectNode EmptyMessageRoot;

    public BossBattleEventMissionPresenter()
    {
        // Get-only properties cannot be passed as out arguments, so the movie, like the tab bar,
        // lands in a local and is copied to its property after Build.
        BackgroundMoviePlayerPresenter movie;
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out movie).Fill(),
                Row(
                        Box(Embed(out Homes.HomeSkeletonPresenter character).Fill()).Size(width: 420),
                        Column(
                                TabGroup(
                                        out var tabBar,
                                        Row(
                                            TabOf(0, TextOf<GameMissionText>("EVENT_DAILY_MISSION_GROUP_TITLE")),
                                            TabOf(1, TextOf<GameMissionText>("EVENT_NORMAL_MISSION_GROUP_TITLE"))
                                        )
                                    )
                                    .Size(height: Theme.FieldHeight),
                                Box(
                                        ScrollList(
                                                out IconScrollView,
                                                () => new GameMissionScrollItemPresenter(),
                                                GameMissionScrollItemPresenter.RowHeight
                                            )
                                            .Fill(),
                                        Line(TextOf<GameMissionText>("EVENT_MISSION_EMPTY"), TextLook.Caption)
                                            .At(Anchor.Center)
                                            .As(out EmptyMessageRoot)
                                    )
                                    .Grow(),
                                Row(
                                        Row(
                                                Glyph(Glyphs.Clock, Theme.Cyan, 20),
                                                Line(out LimitTimeText, TextLook.Caption)
                                            )
                                            .Gap(6)
                                            .As(out LimitTimeRoot, "limitTimeRoot"),
                                        Spacer(),
                                        PositiveButton(out AllGetButton, TextOf<GameMissionText>("RECEIVE_ALL"))
                                    )
                                    .Aligned(Anchor.Center)
                            )
                            .Gap(12)
                            .Padded(new(20, 16))
                            .On(Surface.Hud)
                            .Grow()
                    )
                    .Gap(16)
                    .With(canvasGroup = new())
                    .BelowHeader()
            )
        );
        homeSkeletonPresenter = character;
        MoviePlayer = movie;
        TabListPresenter = tabBar;
        (TabNodes[0].Name, TabNodes[1].Name) = ("dailyTab", "normalTab");
        movie.Cover(background);
    }

    /// <summary>
    /// Index 0 has to be the daily tab and 1 the normal one, the order of missionTypes and of the
    /// model's TabTypes; a swap would put a caption over the other kind's missions. The arrays
    /// already exist here, as their initializers run before the constructor's body.
    /// </summary>
    RectNode TabOf(int index, Wording caption)
    {
        var (badgeNode, badge) = CountBadge();
        Badges[index] = badge;
        // Only the tab chosen carries the mark: one on every tab would tell nothing.
        var active = Glyph(Glyphs.Check, Theme.Amber, 18);
        // An empty box of the check's size: Run shows either it or the check, and the square
        // around them keeps the caption in place.
        var inactive = Box().Square(18).Hidden();
        Tabs[index] = new(active, inactive);
        return Tab(caption, Box(active, inactive).Square(18))
            .Grow()
            .Holding(badgeNode.At(Anchor.TopRight, -6, -6))
            .As(out TabNodes[index]);
    }
}
