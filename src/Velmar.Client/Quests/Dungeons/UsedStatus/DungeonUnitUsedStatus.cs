/*
 * Opens the used-unit screen and loads what it shows. The scene turns the data it was opened with
 * into a model, hands that to the presenter, loads the assets and runs the presenter in
 * FromPrevious. The model wraps the shared status model and adds the background and the used
 * units, from which the presenter writes its counts.
 */
using Stowmere;
using Velmar.Apis.Dungeon;
using Velmar.Networks;

namespace Velmar.Dungeons;

/// <summary>What the used-unit screen is opened with: the climb's used units and the current floor's conditions.</summary>
public sealed class DungeonUnitUsedStatusSceneData
{
    public DungeonUsedUnit? UsedUnit { get; private init; }

    public int DungeonFloorConditionGroupId { get; private init; }

    public static DungeonUnitUsedStatusSceneData Create(DungeonUsedUnit? usedUnit, int dungeonFloorConditionGroupId) =>
        new() { UsedUnit = usedUnit, DungeonFloorConditionGroupId = dungeonFloorConditionGroupId };
}

/// <summary>The climb's units on a screen of their own; it changes nothing of the climb.</summary>
public sealed class DungeonUnitUsedStatusModel : SceneModelBase
{
    readonly ReactiveProperty<DungeonUsedUnit?> dungeonUsedUnitData = new();

    public DungeonUnitUsedStatusModel(
        IDungeonStatusConfirmationRepository statusConfirmationRepository,
        DungeonUsedUnit? usedUnit,
        int dungeonFloorConditionGroupId
    )
    {
        DungeonStatusConfirmationModel = new(statusConfirmationRepository, usedUnit, dungeonFloorConditionGroupId);
        // Kept beside the status model, which gets the same record, so that the presenter can
        // count from it; null stays null and means that there is nothing to count.
        dungeonUsedUnitData.Value = usedUnit;
    }

    public override string SceneNameKey => SceneNameText.DungeonUnitUsedStatus;

    public ReadOnlyReactiveProperty<DungeonUsedUnit?> DungeonUsedUnitData => dungeonUsedUnitData;

    public DungeonStatusConfirmationModel DungeonStatusConfirmationModel { get; }

    /// <summary>The hangar that the quest screens stand in, once it has loaded.</summary>
    public Sprite? Background { get; private set; }

    public Task Prepare(IAssetManager assetManager)
    {
        // The sprite arrives through the callback, so Background may still be null when this
        // method's task ends; the scene's wait on the asset manager comes after it.
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.DungeonUnitUsedStatus),
            sprite => Background = sprite
        );
        return DungeonStatusConfirmationModel.Prepare(assetManager);
    }
}

public sealed class DungeonUnitUsedStatusScene : SceneBase<DungeonUnitUsedStatusPresenter, DungeonUnitUsedStatusModel>
{
    IDungeonStatusConfirmationRepository statusConfirmationRepository = null!;
    DungeonUnitUsedStatusSceneData sceneData = null!;

    protected override void InitializeCore(object? data)
    {
        // Data of another type, or none, is passed over without an error and leaves the field as
        // it was.
        if (data is DungeonUnitUsedStatusSceneData opened)
            sceneData = opened;
        statusConfirmationRepository = new DungeonStatusConfirmationRepository(RequestFactory.Instance);
        // The null checks matter despite the field's non-nullable type: opened without data, the
        // screen gets no used units and condition group 0.
        model = new(statusConfirmationRepository, sceneData?.UsedUnit, sceneData?.DungeonFloorConditionGroupId ?? 0);
        presenter.Initialize(model);
    }

    protected override async Task PrepareCore()
    {
        // The model goes first, because the presenter's Prepare works on the status model that is
        // loaded here. The wait comes last, to take in loads that either of them has asked for.
        await model.Prepare(assetManager);
        presenter.Prepare();
        await assetManager.Wait();
    }

    public override void FromPrevious() => presenter.Run();
}
