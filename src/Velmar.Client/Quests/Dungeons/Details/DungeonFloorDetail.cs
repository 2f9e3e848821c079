/*
 * Binds a floor's model to the panel that the constructor has built. Initialize stores the model
 * and passes its parts to the tab bar, the deck limit and the enemy slots; Run then starts them
 * and subscribes to the floor, tab, wave and reward values. A wave tap goes to the model, and the
 * selected index comes back through a subscription that sets the toggles.
 */
using Performances;
using Velmar.Contents;

namespace Velmar.Dungeons;

/// <summary>
/// A floor's panel: its number and condition icons, the enemies of the wave chosen, and on its second page the
/// first-clear reward and the daily ones, stamped once the floor has been cleared. Its challenge is the screen's.
/// </summary>
public sealed partial class DungeonFloorDetailPresenter : RectComponent
{
    readonly Label floorDetailInfo;
    readonly TabListPresenter stageInfoTab;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly AcquiredRewardIconContentPerformer firstClearAcquiredRewardIconContent;
    readonly AcquiredRewardIconContentPerformer[] dailyAcquiredRewardIconContents =
        new AcquiredRewardIconContentPerformer[DungeonFloorDetailModel.MaxDailyReward];
    readonly EnemyUnitInfoPresenter[] enemyUnitInfoPresenters = new EnemyUnitInfoPresenter[
        DungeonFloorDetailModel.MaxEnemyUnit
    ];
    readonly Toggle[] waveToggles = new Toggle[DungeonFloorDetailModel.MaxEnemyUnit];
    readonly RectNode[] pages;
    /// <summary>
    /// Null until Initialize, and read by both Run and ShowReward.
    /// </summary>
    DungeonFloorDetailModel model = null!;

    public void Initialize(DungeonFloorDetailModel model)
    {
        this.model = model;
        stageInfoTab.Initialize(model.StageInfoTabListModel);
        dungeonDeckLimitPresenter.Initialize(model.DungeonDeckLimitModel);
        // Enemy slots pair with the model's entries by position, so EnemyUnitInfoModels needs at
        // least as many entries as there are slots.
        for (var slot = 0; slot < enemyUnitInfoPresenters.Length; slot++)
            enemyUnitInfoPresenters[slot].Initialize(model.EnemyUnitInfoModels[slot]);
    }

    /// <summary>
    /// Call it after Initialize and once only, as each call would add another set of subscriptions.
    /// </summary>
    public void Run()
    {
        model
            .SelectFloorNo.Subscribe(floor =>
                floorDetailInfo.Text = string.Format(GetText<DungeonText>("FloorDetailInfo"), floor)
            )
            .AddTo(this);
        stageInfoTab.Run();
        model
            .StageInfoTabListModel.TabIndex.Subscribe(index =>
            {
                for (var page = 0; page < pages.Length; page++)
                    pages[page].IsActive = page == index;
            })
            .AddTo(this);
        // The id itself is ignored: its arrival is the signal to run the deck limit again on the
        // model given in Initialize.
        model.ConditionGroupId.Subscribe(_ => dungeonDeckLimitPresenter.Run()).AddTo(this);
        model
            .WaveCount.Subscribe(count =>
            {
                // The toggles are built once and hidden as needed: a count of 3 leaves indexes 0
                // to 2 visible.
                for (var wave = 0; wave < waveToggles.Length; wave++)
                    waveToggles[wave].Node.IsActive = wave < count;
            })
            .AddTo(this);
        model
            .SelectedWaveIndex.Subscribe(index =>
            {
                // Setting without notifying keeps this update from raising Changed, which would
                // call SetWaveIndex again.
                for (var wave = 0; wave < waveToggles.Length; wave++)
                    waveToggles[wave].SetWithoutNotify(wave == index);
            })
            .AddTo(this);
        // Switching waves turns one toggle off and another on; the filter lets just the one turned
        // on reach the model. Each handler captures its own wave, as the loop variables are new on
        // each pass.
        foreach (var (wave, toggle) in waveToggles.Index())
            toggle
                .Changed.Where(isOn => isOn)
                .Subscribe(_ => Scope.Current.Start(() => model.SetWaveIndex(wave)))
                .AddTo(this);
        foreach (var enemy in enemyUnitInfoPresenters)
            enemy.Run();
        model.FirstRewardIconModel.Subscribe(icon => ShowReward(firstClearAcquiredRewardIconContent, icon)).AddTo(this);
        model
            .DailyRewardIconModels.Subscribe(icons =>
            {
                // The shorter of the two lengths ends the loop, so rewards beyond the available
                // slots are not shown.
                for (var slot = 0; slot < icons.Count && slot < dailyAcquiredRewardIconContents.Length; slot++)
                    ShowReward(dailyAcquiredRewardIconContents[slot], icons[slot]);
            })
            .AddTo(this);
    }

    /// <summary>Shown only with a reward; stamped when the floor has been cleared before.</summary>
    void ShowReward(AcquiredRewardIconContentPerformer performer, ContentModel? icon)
    {
        // A null icon hides the slot and ends here, so the performer is initialized and given
        // content only when there is a reward to show.
        performer.Node.IsActive = icon is not null;
        if (icon is null)
            return;
        performer.Initialize(model.IsClearedOnce);
        performer.ContentIconPresenter.UpdateContent(icon);
    }
}
