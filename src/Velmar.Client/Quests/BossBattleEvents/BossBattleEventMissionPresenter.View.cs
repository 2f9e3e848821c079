using Velmar.GameMissions;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent;

public sealed partial class BossBattleEventMissionPresenter
{
    readonly RectNode limitTimeRoot;
    readonly Label limitTimeText;
    readonly ScrollView missionList;
    readonly ButtonComponent allGetButton;
    readonly RectNode emptyMessage;

    public BossBattleEventMissionPresenter()
    {
        BackgroundMoviePlayerPresenter movie;
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Embed(out movie).Fill(),
                Row(
                        Box(Embed(out Homes.HomeSkeletonPresenter character).Fill()).Size(width: 420),
                        Column(
                                Row(
                                        TabOf(
                                            0,
                                            TextOf<GameMissionText>("EVENT_DAILY_MISSION_GROUP_TITLE"),
                                            "dailyTab"
                                        ),
                                        TabOf(
                                            1,
                                            TextOf<GameMissionText>("EVENT_NORMAL_MISSION_GROUP_TITLE"),
                                            "normalTab"
                                        )
                                    )
                                    .Gap(Theme.Unit),
                                Box(
                                        ScrollList(
                                                out missionList,
                                                () => new GameMissionScrollItemPresenter(),
                                                GameMissionScrollItemPresenter.RowHeight
                                            )
                                            .Fill(),
                                        Line(TextOf<GameMissionText>("EVENT_MISSION_EMPTY"), TextLook.Caption)
                                            .At(Anchor.Center)
                                            .As(out emptyMessage)
                                    )
                                    .Grow(),
                                Row(
                                        Row(
                                                Glyph(Glyphs.Clock, Theme.Cyan, 20),
                                                Line(out limitTimeText, TextLook.Caption)
                                            )
                                            .Gap(6)
                                            .As(out limitTimeRoot, "limitTimeRoot"),
                                        Spacer(),
                                        PositiveButton(out allGetButton, TextOf<GameMissionText>("RECEIVE_ALL"))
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
        movie.Cover(background);
    }

    RectNode TabOf(int index, Wording caption, string name)
    {
        var (badgeNode, badge) = CountBadge();
        badges[index] = badge;
        return Box(
                // The chosen tab wears the chosen plate, as every other screen's tabs do.
                Pane(Surface.Chosen).Fill().As(out selected[index]),
                Row(Line(caption, TextLook.SmallButton)).Aligned(Anchor.Center).Padded(new(16, 0))
            )
            .On(Surface.SmallButton)
            .Size(height: Theme.FieldHeight)
            .Grow()
            .Holding(badgeNode.At(Anchor.TopRight, -6, -6))
            .Pressable(out tabs[index], name: name)
            .As(out TabNodes[index], name);
    }
}
