/*
 * Wires the dungeon screen to its model. The constructor builds the layout and fills the fields,
 * Initialize gives each child presenter its own part of the model and connects labels and buttons,
 * and Run then starts both children. Values flow from the model's subscriptions into the labels,
 * and clicks go back as calls on the model. Initialize has to come before Run, because the floor
 * panel's Run reads the model handed to it there.
 */
namespace Velmar.Dungeons;

public sealed partial class DungeonDetailPresenter : ScenePresenterBase<DungeonDetailModel>
{
    /// <summary>
    /// The constructor sets these fields through out arguments while it builds the layout, so they
    /// can be readonly and are ready before Initialize reads them.
    /// </summary>
    readonly DungeonFloorIconListPresenter floorIconListPresenter;
    readonly DungeonFloorDetailPresenter questDetailPresenter;
    readonly ButtonComponent unitUsedStatusButton;
    readonly ButtonComponent dungeonResetButton;
    readonly Label usedArvNow;
    readonly Label usedArvMax;
    readonly Label usedPilotNow;
    readonly Label usedPilotMax;
    readonly Label usedSceneCardNow;
    readonly Label usedSceneCardMax;
    readonly Label clearFloorMax;
    readonly Label floorMax;
    readonly ButtonComponent challengeButton;
    readonly Label challengeButtonCountText;
    readonly ButtonComponent currentFloorBackButton;
    readonly Label currentFloorBackButtonCountText;
    readonly ButtonComponent allFloorClearButton;

    public override void Initialize(DungeonDetailModel sceneModel)
    {
        // The base call comes first because everything below reads model, which this class never
        // assigns itself.
        base.Initialize(sceneModel);
        questDetailPresenter.Initialize(sceneModel.FloorDetailModel);
        floorIconListPresenter.Initialize(sceneModel.FloorIconListModel);
        model.IsEnableChallengeButton.Subscribe(challengeButton.Node.SetActive).AddTo(this);
        model.IsEnableCurrentFloorBackButton.Subscribe(currentFloorBackButton.Node.SetActive).AddTo(this);
        model.IsEnableAllFloorClearButton.Subscribe(allFloorClearButton.Node.SetActive).AddTo(this);
        challengeButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClickChallengeButton()));
        currentFloorBackButton.OnClick.Subscribe(this, model.OnClickCurrentFloorBackButton);
        unitUsedStatusButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.OnClickUnitUsedStatusButton())
        );
        allFloorClearButton.OnClick.Subscribe(this, model.ClearStateResetConfirmation);
        // This button stays on screen and only stops responding, whereas the three buttons above
        // are shown or hidden as whole nodes.
        model.IsEnableDungeonResetButton.Subscribe(on => dungeonResetButton.SetInteractable(on)).AddTo(this);
        dungeonResetButton.OnClick.Subscribe(this, model.ClearStateResetConfirmation);
        // A climb that has used nothing yet has no record of used units, and every owned unit is free.
        model
            .DungeonUsedUnitData.Subscribe(used =>
            {
                // The labels named used...Now receive the unused count, not the used one: with 10
                // units owned and 3 used, the pair passed on is 7 and 10.
                var counts = DungeonStatusConfirmationModel.Count(UserDataCache.Instance.UserData, used);
                DungeonUnitUsedStatusPresenter.Write(usedArvNow, usedArvMax, counts.ArvUnusedNum, counts.ArvNum);
                DungeonUnitUsedStatusPresenter.Write(
                    usedPilotNow,
                    usedPilotMax,
                    counts.PilotUnusedNum,
                    counts.PilotNum
                );
                DungeonUnitUsedStatusPresenter.Write(
                    usedSceneCardNow,
                    usedSceneCardMax,
                    counts.SceneCardUnusedNum,
                    counts.SceneCardNum
                );
            })
            .AddTo(this);
        model.ClearFloorMax.Subscribe(floor => clearFloorMax.Text = $"{floor}").AddTo(this);
        model
            .FloorMax.Subscribe(floors =>
                floorMax.Text = string.Format(GetText<DungeonText>(DungeonText.MaxNumber), Formats.Count(floors))
            )
            .AddTo(this);
        // One count feeds both labels, so the number is already right whichever of the two buttons
        // is shown.
        model
            .RemainChallengeCount.Subscribe(count =>
                challengeButtonCountText.Text = currentFloorBackButtonCountText.Text = Formats.Count(count)
            )
            .AddTo(this);
    }

    public override void Run()
    {
        base.Run();
        questDetailPresenter.Run();
        floorIconListPresenter.Run();
    }

    /// <summary>
    /// The model is null if the screen is destroyed before Initialize, hence the conditional call.
    /// </summary>
    protected override void OnDestroy() => model?.Destroy();
}
