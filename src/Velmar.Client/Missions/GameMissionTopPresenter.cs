/*
 * Connects the mission screen's controls to GameMissionTopModel, in both directions. Initialize
 * keeps the model, and Run then subscribes in turn to the current view, the menu, the default
 * missions and the packs. Clicks only call the model; what the player sees changes when the
 * model's values come back through the subscriptions. Default missions and packs share one row
 * list and one receive-all state, so the handlers for rows, tabs and banner steps first check
 * which view is current and drop what is not theirs.
 */
using Velmar.Scroll;
using Velmar.TrevoScrollView;

namespace Velmar.GameMissions;

/// <summary>The normal mission screen: its menu, the default missions under four tabs, and the mission packs.</summary>
public sealed partial class GameMissionTopPresenter : GameMissionTopPresenterBase
{
    readonly Top top;
    readonly DefaultMission defaultMission;
    readonly SpecialMission specialMission;
    /// <summary>
    /// Stays null when Initialize is given another kind of model; Run then does the base class's
    /// work, background and character, and wires none of the controls below.
    /// </summary>
    GameMissionTopModel? gameMissionTopModel;

    public override void Initialize(GameMissionTopModelBase model)
    {
        base.Initialize(model);
        gameMissionTopModel = model as GameMissionTopModel;
    }

    public override void Run()
    {
        base.Run();
        if (gameMissionTopModel is not { } screen)
            return;
        screen
            .GameMissionTopViewType.Subscribe(view =>
            {
                top.Root.IsActive = view == GameMissionTopViewType.Top;
                defaultMission.Root.IsActive = view == GameMissionTopViewType.Default;
                // Both pack views need the shared root, and the two lines below choose the page in
                // it. For SpecialTop the root and the pack list are on and the mission page is
                // off; for Default all three are off.
                specialMission.Root.IsActive =
                    view is GameMissionTopViewType.SpecialTop or GameMissionTopViewType.Special;
                specialMission.TopIconListRoot.IsActive = view == GameMissionTopViewType.SpecialTop;
                specialMission.IconListRoot.IsActive = view == GameMissionTopViewType.Special;
            })
            .AddTo(this);
        RunTop(screen);
        RunDefaultMission(screen);
        RunSpecialMission(screen);
        // Ties the model's own subscriptions to the life of this presenter, so they end with it.
        screen.CompositeDisposable.AddTo(this);
    }

    void RunTop(GameMissionTopModel screen)
    {
        top.DefaultMissionButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => screen.ChangeDefaultMission())
        );
        top.SpecialMissionButton.OnClick.Subscribe(this, screen.ChangeSpecialMissionTop);
        // Show hides the badge at 0 and SetCount caps the text: 99 reads "99", 120 reads "99+".
        screen.DefaultMissionBadgeCount.Subscribe(count => Show(top.DefaultMissionTotalBadge, count)).AddTo(this);
        screen.SpecialMissionBadgeCount.Subscribe(count => Show(top.SpecialMissionTotalBadge, count)).AddTo(this);
        top.Background.Sprite = screen.TopBackground;
    }

    void RunDefaultMission(GameMissionTopModel screen)
    {
        screen.EnableAllGetButton.Subscribe(can => defaultMission.AllGetButton.SetInteractable(can)).AddTo(this);
        packsButton.OnClick.Subscribe(this, screen.ChangeSpecialMissionTop);
        defaultMission.AllGetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => screen.OnAllGet()));
        screen
            .LimitTime.Subscribe(text =>
            {
                // The whole root is switched, not just the label, so that the clock glyph goes
                // away with an empty text.
                defaultMission.LimitTimeRoot.IsActive = text != "";
                defaultMission.LimitTimeText.Text = text;
            })
            .AddTo(this);
        // RunSpecialMission listens to the same rows, and this check keeps a pack's missions out
        // of the default list. Rows that come while another view is current are dropped, not kept
        // for later, so the model must change the view before it refreshes the rows.
        screen
            .GameMissionIconListModel.ItemModels.Subscribe(rows =>
            {
                if (screen.GameMissionTopViewType.CurrentValue != GameMissionTopViewType.Default)
                    return;
                // Default missions need no purchase, so their rows can be pressed without a
                // condition; in the pack view the same flag follows IsBuy. It is set before the
                // rows reach the scroll view.
                foreach (var row in rows)
                    ((GameMissionIconModel)row.IconModel).SetInteractable(true);
                defaultMission.EmptyMessageRoot.IsActive = rows.Count == 0;
                defaultMission.IconScrollView.UpdateContents(rows);
            })
            .AddTo(this);
        screen
            .TabListModel.TabIndex.Subscribe(index =>
            {
                if (screen.GameMissionTopViewType.CurrentValue != GameMissionTopViewType.Default)
                    return;
                // The index is a place in DefaultTabs, which gives the mission type. With index 2,
                // the tab at 2 shows its glyph and the others their empty box; then the group
                // found for that type is opened as if it had been clicked.
                var chosen = GameMissionTopModel.DefaultTabs[index];
                for (var tab = 0; tab < GameMissionTopModel.DefaultTabs.Length; tab++)
                {
                    var isChosen = GameMissionTopModel.DefaultTabs[tab] == chosen;
                    defaultMission.Tabs[tab].ActiveDefinedRichText.IsActive = isChosen;
                    defaultMission.Tabs[tab].DeactiveDefinedRichText.IsActive = !isChosen;
                }
                Scope.Current.Start(() =>
                    screen.OnClick(screen.GameMissionGroupListModel.GetGameMissionGroupData(chosen))
                );
            })
            .AddTo(this);
        // Started after the subscription above, so that an index the tab bar sets while starting
        // finds its handler in place.
        defaultMission.TabListPresenter.Initialize(screen.TabListModel);
        defaultMission.TabListPresenter.Run();
        FollowTabBadges(screen.GameMissionGroupListModel, GameMissionTopModel.DefaultTabs, defaultMission.Badges);
    }

    void RunSpecialMission(GameMissionTopModel screen)
    {
        screen.EnableAllGetButton.Subscribe(can => specialMission.AllGetButton.SetInteractable(can)).AddTo(this);
        specialMission.AllGetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => screen.OnAllGet()));
        screen
            .GameMissionGroupListModel.ItemModels.Subscribe(rows =>
            {
                // List and banner get the same array, so a place in the banner is a place among
                // the packs alone, not among all groups. There is no check of the view here: both
                // are kept up to date even while hidden.
                IconScrollItemModel[] packs =
                [
                    .. rows.Where(row => ((GameMissionGroupModel)row.IconModel).GameMissionGroupData.IsSpecialMission),
                ];
                specialMission.TopIconScrollView.UpdateContents(packs);
                specialMission.BannerScrollView.UpdateContents(packs);
                specialMission.NotExistRoot.IsActive = packs.Length == 0;
            })
            .AddTo(this);
        screen
            .GameMissionIconListModel.ItemModels.Subscribe(rows =>
            {
                if (
                    screen.GameMissionTopViewType.CurrentValue
                    is not (GameMissionTopViewType.SpecialTop or GameMissionTopViewType.Special)
                )
                    return;
                // With no group of that id, bought is false, the offer is hidden, the name is
                // empty and the rows cannot be pressed. A group without SpecialMissionGroupData
                // counts as not bought, so its offer is shown.
                var group = screen
                    .GameMissionGroupListModel.GameMissionGroupModels.Select(model => model.GameMissionGroupData)
                    .FirstOrDefault(data => data.GameMissionGroupId == screen.GameMissionIconListModel.MissionGroupId);
                var bought = group?.SpecialMissionGroupData?.IsBuy ?? false;
                specialMission.BuyRoot.IsActive = group is not null && !bought;
                specialMission.BuyText.Text = string.Format(
                    GetText<GameMissionText>(GameMissionText.BUY_MESSAGE_FORMAT),
                    group?.Name ?? ""
                );
                foreach (var row in rows)
                    ((GameMissionIconModel)row.IconModel).SetInteractable(bought);
                specialMission.IconScrollView.UpdateContents(rows);
            })
            .AddTo(this);
        specialMission.ListButton.OnClick.Subscribe(this, screen.ChangeSpecialMissionTop);
        specialMission.BuyButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => screen.BuySpecialMission()));
        screen
            .SpecialMissionIndex.Subscribe(step =>
            {
                if (
                    screen.GameMissionTopViewType.CurrentValue
                    is not (GameMissionTopViewType.SpecialTop or GameMissionTopViewType.Special)
                )
                    return;
                // Switched off for the length of the scroll and back on only in its completion
                // callback; an early return added between the two would leave it off.
                canvasGroup.BlocksTouches = false;
                specialMission.BannerScrollView.ScrollTo(
                    step.Index,
                    step.Duration,
                    Alignment.Center,
                    () =>
                    {
                        canvasGroup.BlocksTouches = true;
                        // The packs are read again when the scroll ends, since the list may have
                        // changed meanwhile. The filter must match the one that filled the banner,
                        // or step.Index would open another pack. With 2 packs left, index 2 opens
                        // nothing.
                        var packs = screen
                            .GameMissionGroupListModel.GameMissionGroupModels.Select(model =>
                                model.GameMissionGroupData
                            )
                            .Where(data => data.IsSpecialMission)
                            .ToList();
                        if (step.Index < packs.Count)
                            Scope.Current.Start(() => screen.OnClick(packs[step.Index]));
                    }
                );
            })
            .AddTo(this);
        specialMission.BannerLeftButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => screen.BackBanner()));
        specialMission.BannerRightButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => screen.NextBanner()));
    }

    sealed record Top(
        RectNode Root,
        ButtonComponent DefaultMissionButton,
        ButtonComponent SpecialMissionButton,
        Badge DefaultMissionTotalBadge,
        Badge SpecialMissionTotalBadge,
        Image Background
    );

    /// <summary>
    /// Tabs and Badges run parallel to GameMissionTopModel.DefaultTabs and must be at least as
    /// long, since the loops over them take their length from there.
    /// </summary>
    sealed record DefaultMission(
        RectNode Root,
        ScrollView IconScrollView,
        RectNode EmptyMessageRoot,
        RectNode LimitTimeRoot,
        Label LimitTimeText,
        ButtonComponent AllGetButton,
        TabListPresenter TabListPresenter,
        Tab[] Tabs,
        Badge[] Badges
    );

    sealed record SpecialMission(
        RectNode Root,
        RectNode TopIconListRoot,
        ScrollView TopIconScrollView,
        RectNode IconListRoot,
        ScrollView IconScrollView,
        RectNode NotExistRoot,
        ButtonComponent AllGetButton,
        ButtonComponent ListButton,
        ScrollView BannerScrollView,
        ButtonComponent BannerLeftButton,
        ButtonComponent BannerRightButton,
        RectNode BuyRoot,
        Label BuyText,
        ButtonComponent BuyButton
    );
}
