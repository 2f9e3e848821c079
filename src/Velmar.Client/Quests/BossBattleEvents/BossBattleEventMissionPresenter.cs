using Velmar.GameMissions;

namespace Velmar.BossBattleEvent;

/// <summary>The tabs, the missions of the chosen one and the button that receives them all.</summary>
public sealed partial class BossBattleEventMissionPresenter : GameMissionTopPresenterBase
{
    readonly ButtonComponent[] tabs = new ButtonComponent[2];

    /// <summary>The tabs themselves, one a kind, shown only while a group of that kind of the event runs.</summary>
    public RectNode[] TabNodes { get; } = new RectNode[2];
    readonly RectNode[] selected = new RectNode[2];
    readonly Badge[] badges = new Badge[2];
    BossBattleEventMissionModel? screen;

    /// <summary>The event's own movie behind its missions, as behind its top.</summary>
    public BackgroundMoviePlayerPresenter MoviePlayer { get; }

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
                {
                    selected[tab].IsActive = BossBattleEventMissionModel.TabTypes[tab] == type;
                    tabs[tab].ShowChosen(selected[tab].IsActive);
                }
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
