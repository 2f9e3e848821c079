namespace Velmar.Dungeons;

public sealed partial class DungeonDetailPresenter : ScenePresenterBase<DungeonDetailModel>
{
    readonly DungeonFloorIconListPresenter floorIconListPresenter;
    readonly DungeonFloorDetailPresenter floorDetail;
    readonly ButtonComponent currentFloorBackButton;
    readonly ButtonComponent allFloorClearButton;
    readonly Label remainChallengeCount;
    readonly Label freeUnits;
    readonly Label clearFloorMax;
    readonly Label floorMax;
    readonly ButtonComponent resetButton;
    readonly ButtonComponent usedStatusButton;

    public override void Initialize(DungeonDetailModel sceneModel)
    {
        base.Initialize(sceneModel);
        sceneModel.FloorDetailModel.UseChallenge();
        floorDetail.Initialize(sceneModel.FloorDetailModel);
        floorIconListPresenter.Initialize(sceneModel.FloorIconListModel);
    }

    public override void Run()
    {
        base.Run();
        floorDetail.Run();
        floorIconListPresenter.Run();
        model.IsEnableCurrentFloorBackButton.Subscribe(currentFloorBackButton.Node.SetActive).AddTo(this);
        model.IsEnableAllFloorClearButton.Subscribe(allFloorClearButton.Node.SetActive).AddTo(this);
        currentFloorBackButton.OnClick.Subscribe(this, model.OnClickCurrentFloorBackButton);
        allFloorClearButton.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.ClearStateResetConfirmation())
        );
        model.RemainChallengeCount.Subscribe(count => remainChallengeCount.Text = Formats.Count(count)).AddTo(this);
        model.FreeUnits.Subscribe(text => freeUnits.Text = text).AddTo(this);
        model.ClearFloorMax.Subscribe(floor => clearFloorMax.Text = $"{floor}").AddTo(this);
        model
            .FloorMax.Subscribe(floors => floorMax.Text = string.Format(GetText<DungeonText>("OfFloorMax"), floors))
            .AddTo(this);
        model.IsPossibleToReset.Subscribe(on => resetButton.SetInteractable(on)).AddTo(this);
        resetButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ClearStateResetConfirmation()));
        usedStatusButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OnClickUnitUsedStatusButton()));
    }
}
