/*
 * Connects the mission screen's nodes to its model: the tab index selects a mission group, whose
 * rows, time limit and receive-all state come back through subscriptions and redraw the view.
 * Initialize has to come before Run, which subscribes first and starts the tab bar afterwards.
 */
using Velmar.GameMissions;

namespace Velmar.BossBattleEvent;

/// <summary>The tabs, the missions of the chosen one and the button that receives them all.</summary>
public sealed partial class BossBattleEventMissionPresenter : GameMissionTopPresenterBase
{
    public TabListPresenter TabListPresenter { get; }

    /// <summary>The tabs themselves, one a kind, shown only while a group of that kind runs.</summary>
    public RectNode[] TabNodes { get; } = new RectNode[2];

    /// <summary>Each tab's caption in its chosen and its unchosen look.</summary>
    public Tab[] Tabs { get; } = new Tab[2];

    readonly Badge[] Badges = new Badge[2];
    /// <summary>
    /// Typed for the event and hiding the base's member; any other kind of model leaves it null,
    /// and Run then stops after the base's part.
    /// </summary>
    new BossBattleEventMissionModel? model;
    readonly MissionType[] missionTypes = [MissionType.SideStoryDaily, MissionType.SideStoryNormal];

    /// <summary>The event's movie in the view's back layer, which the scene plays.</summary>
    public BackgroundMoviePlayerPresenter MoviePlayer { get; }

    public override void Initialize(GameMissionTopModelBase model)
    {
        base.Initialize(model);
        this.model = model as BossBattleEventMissionModel;
    }

    public override void Run()
    {
        base.Run();
        if (this.model is not { } model)
            return;
        model.EnableAllGetButton.Subscribe(can => AllGetButton.SetInteractable(can)).AddTo(this);
        AllGetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnAllGet()));
        model
            .LimitTime.Subscribe(text =>
            {
                LimitTimeRoot.IsActive = text != "";
                LimitTimeText.Text = text;
            })
            .AddTo(this);
        model
            .GameMissionIconListModel.ItemModels.Subscribe(rows =>
            {
                foreach (var row in rows)
                    ((GameMissionIconModel)row.IconModel).SetInteractable(true);
                // With no rows the message shows, and the list is still updated below so that the
                // former tab's rows go.
                EmptyMessageRoot.IsActive = rows.Count == 0;
                IconScrollView.UpdateContents(rows);
            })
            .AddTo(this);
        // With index 1, chosen becomes SideStoryNormal: the second tab's mark shows, the first
        // one's goes, and the model is asked for the normal group.
        model
            .TabListModel.TabIndex.Subscribe(index =>
            {
                var chosen = missionTypes[index];
                for (var tab = 0; tab < Tabs.Length; tab++)
                {
                    Tabs[tab].ActiveDefinedRichText.IsActive = missionTypes[tab] == chosen;
                    Tabs[tab].DeactiveDefinedRichText.IsActive = missionTypes[tab] != chosen;
                }
                Scope.Current.Start(() =>
                    model.OnClick(model.GameMissionGroupListModel.GetGameMissionGroupData(chosen))
                );
            })
            .AddTo(this);
        TabListPresenter.Initialize(model.TabListModel);
        TabListPresenter.Run();
        FollowTabBadges(model.GameMissionGroupListModel, missionTypes, Badges);
        model.CompositeDisposable.AddTo(this);
        // Visibility was worked out in the model's constructor in TabTypes order, so a group that
        // starts or ends while the screen is open does not change the tabs.
        for (var tab = 0; tab < TabNodes.Length; tab++)
            TabNodes[tab].IsActive = model.TabVisibility[tab];
    }
}
