using Velmar.ArvGrowing;
using Velmar.CharacterGrowing;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Items;
using Velmar.Lock;
using Velmar.Rewards;
using Velmar.UnitGrowingList;
using Velmar.UnitList;

namespace Velmar.ItemList;

/// <summary>The details of a pilot's pieces, which first release that pilot and then break the pilot's limits.</summary>
public sealed class ItemDetailOverLimitItemDialogModel : ItemDetailDialogModel
{
    static readonly Dictionary<MaterialCategory, UnitGrowingListSceneData.ListType> listTypeMap = new()
    {
        [MaterialCategory.CharacterPiece] = UnitGrowingListSceneData.ListType.Pilot,
    };

    readonly LockPopupModel overLimitLockPopupModel = UnlockUtility.CreateLockPopupModel(
        MainContentsUnlockIds.UnitOverLimit
    );

    public ItemDetailOverLimitItemDialogModel(Content content, bool shouldBackgroundClose)
        : base(content, showObtainableRoot: true, shouldBackgroundClose)
    {
        HasObtainingRoot = ContentDialog.HasObtainableQuest(content);
        // Looked up by the id, whatever the content says it is, so that what is no material is refused here.
        var material = DatabaseManager.Instance.MaterialParamMasterTable.FindByMaterialId(content.Id);
        var held = (UserDataCache.Instance.UserData.UserPilotParameters ?? [])
            .Select(pilot => pilot.CharacterId)
            .ToHashSet();
        var isPiece = material.MaterialCategory == (int)MaterialCategory.CharacterPiece;
        IsRelease = !isPiece || held.Contains(content.Id);
        Releasable =
            isPiece
            && DatabaseManager.Instance.CharacterParamMasterTable.All.Any(row =>
                row.CharacterPieceId == content.Id
                && !held.Contains(row.CharacterId)
                && row.UnlockPieceQuantity <= content.Quantity
            );
    }

    public bool IsRelease { get; }

    /// <summary>The pieces' own say in the way to the routes; the base's flag is not shown.</summary>
    public bool HasObtainingRoot { get; }

    /// <summary>Whether the pieces held are enough to release a pilot.</summary>
    public bool Releasable { get; }

    public Task Unlock() => LeaveFor(SceneDefine.UnitList, new UnitListSceneData(UnitListSceneData.ListType.Pilot));

    public Task UpperOverLimit() =>
        overLimitLockPopupModel.IsUnlocked
            ? LeaveFor(() =>
            {
                var material = DatabaseManager.Instance.MaterialParamMasterTable.FindByMaterialId(Content.Id);
                var sceneData = new UnitGrowingListSceneData(listTypeMap[(MaterialCategory)material.MaterialCategory]);
                if (sceneData.Type == UnitGrowingListSceneData.ListType.ARV)
                    sceneData.SetArvGrowingTabType(ArvGrowingSceneData.TabType.OverLimit);
                else
                    sceneData.SetCharacterGrowingTabType(CharacterGrowingSceneData.TabType.OverLimit);
                return TransitionInstructor.Instance.LoadScene(SceneDefine.UnitGrowingList, sceneData);
            })
            : overLimitLockPopupModel.PerformanceLockCondition();

    public override Task ReOpen() =>
        ItemDetailOverLimitItemDialogPresenter.PrepareAndQueue(new(Content, shouldBackgroundClose: true));
}
