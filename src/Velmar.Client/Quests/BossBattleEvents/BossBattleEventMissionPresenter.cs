using Stowmere;
using Velmar.GameMissions;
using Velmar.Networks;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent;

/// <summary>The tabs, the missions of the chosen one and the button that receives them all.</summary>
public sealed class BossBattleEventMissionPresenter : GameMissionTopPresenterBase
{
    readonly ButtonComponent[] tabs = new ButtonComponent[2];

    /// <summary>The tabs themselves, one a kind, shown only while a group of that kind of the event runs.</summary>
    public RectNode[] TabNodes { get; } = new RectNode[2];
    readonly RectNode[] selected = new RectNode[2];
    readonly Badge[] badges = new Badge[2];
    readonly RectNode limitTimeRoot;
    readonly Label limitTimeText;
    readonly ScrollView missionList;
    readonly ButtonComponent allGetButton;
    readonly RectNode emptyMessage;
    BossBattleEventMissionModel? screen;

    /// <summary>The event's own movie behind its missions, as behind its top.</summary>
    public BackgroundMoviePlayerPresenter MoviePlayer { get; }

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
                Pane(Surface.Highlight).Fill().As(out selected[index]),
                Row(Line(caption, TextLook.SmallButton)).Aligned(Anchor.Center).Padded(new(16, 0))
            )
            .On(Surface.SmallButton)
            .Size(height: Theme.FieldHeight)
            .Grow()
            .Holding(badgeNode.At(Anchor.TopRight, -6, -6))
            .Pressable(out tabs[index], name: name)
            .As(out TabNodes[index], name);
    }

    public override void Initialize(GameMissionTopModelBase model)
    {
        base.Initialize(model);
        screen = model as BossBattleEventMissionModel;
    }

    public override void Run()
    {
        base.Run();
        if (screen is not { } model)
            return;
        var shown = model.TabVisibility;
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            var type = BossBattleEventMissionModel.TabTypes[tab];
            TabNodes[tab].IsActive = shown[tab];
            tabs[tab].OnClick.Subscribe(this, () => Scope.Current.Start(() => model.SetTab(type)));
        }
        model
            .SelectedType.Subscribe(type =>
            {
                for (var tab = 0; tab < tabs.Length; tab++)
                    selected[tab].IsActive = BossBattleEventMissionModel.TabTypes[tab] == type;
            })
            .AddTo(this);
        model
            .GameMissionIconListModel.ItemModels.Subscribe(rows =>
            {
                foreach (var row in rows)
                    ((GameMissionIconModel)row.IconModel).SetInteractable(true);
                emptyMessage.IsActive = rows.Count == 0;
                missionList.UpdateContents(rows);
            })
            .AddTo(this);
        model.EnableAllGetButton.Subscribe(can => allGetButton.SetInteractable(can)).AddTo(this);
        model
            .LimitTime.Subscribe(text =>
            {
                limitTimeRoot.IsActive = text != "";
                limitTimeText.Text = text;
            })
            .AddTo(this);
        FollowTabBadges(model.GameMissionGroupListModel, BossBattleEventMissionModel.TabTypes, badges);
        allGetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnAllGet()));
        model.CompositeDisposable.AddTo(this);
    }
}
