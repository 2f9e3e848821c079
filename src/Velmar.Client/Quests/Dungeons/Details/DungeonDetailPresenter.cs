namespace Velmar.Dungeons;

public sealed partial class DungeonDetailPresenter : ScenePresenterBase<DungeonDetailModel>
{
    readonly DungeonFloorIconListPresenter floorIconListPresenter;
    readonly DungeonFloorDetailPresenter questDetailPresenter;
    readonly ButtonComponent currentFloorBackButton;
    readonly ButtonComponent allFloorClearButton;
    readonly Label remainChallengeCount;
    readonly Label usedArvNow;
    readonly Label usedArvMax;
    readonly Label usedPilotNow;
    readonly Label usedPilotMax;
    readonly Label usedSceneCardNow;
    readonly Label usedSceneCardMax;
    readonly Label clearFloorMax;
    readonly Label floorMax;
    readonly ButtonComponent dungeonResetButton;
    readonly ButtonComponent unitUsedStatusButton;

    public override void Initialize(DungeonDetailModel sceneModel)
    {
        base.Initialize(sceneModel);
        sceneModel.FloorDetailModel.UseChallenge();
        questDetailPresenter.Initialize(sceneModel.FloorDetailModel);
        floorIconListPresenter.Initialize(sceneModel.FloorIconListModel);
        model.IsEnableCurrentFloorBackButton.Subscribe(currentFloorBackButton.Node.SetActive).AddTo(this);
        model.IsEnableAllFloorClearButton.Subscribe(allFloorClearButton.Node.SetActive).AddTo(this);
        currentFloorBackButton.OnClick.Subscribe(this, model.OnClickCurrentFloorBackButton);
        allFloorClearButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.ClearStateResetConfirmation())
        );
        model.RemainChallengeCount.Subscribe(count => remainChallengeCount.Text = Formats.Count(count)).AddTo(this);
        model
            .UnitCounts.WhereNotNull()
            .Subscribe(counts =>
            {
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
                floorMax.Text = string.Format(GetText<DungeonText>(DungeonText.MaxNumber), floors)
            )
            .AddTo(this);
        model.IsPossibleToReset.Subscribe(on => dungeonResetButton.SetInteractable(on)).AddTo(this);
        dungeonResetButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.ClearStateResetConfirmation())
        );
        unitUsedStatusButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.OnClickUnitUsedStatusButton())
        );
    }

    public override void Run()
    {
        base.Run();
        questDetailPresenter.Run();
        floorIconListPresenter.Run();
    }
}
