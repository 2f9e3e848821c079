using Stowmere;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The icons of a pilot's four slots, and the slot that the next card goes into.</summary>
/// <param name="isScenecardEditScene">False where the slots are only shown.</param>
public sealed class ScenecardEquipmentEquippedScenecardModel(
    IScenecardEquipmentRepository repository,
    bool isScenecardEditScene
)
{
    public const int EquipableScenecardCount = 4;

    readonly ReactiveProperty<bool> toggleUpdateIconList = new();
    readonly ReactiveProperty<SceneCardIconModel?[]> equippedScenecardIconModelList = new(
        new SceneCardIconModel?[EquipableScenecardCount]
    );
    readonly ReactiveProperty<int> currentIdx = new(-1);
    readonly Subject<IconDataBase> onIconLongTap = new();
    readonly Subject<(int Index, bool IsSet, bool IsUsable, bool IsUsed)> iconVisibleSubject = new();
    readonly ReactiveProperty<long[]> selectedIndexes = new(new long[EquipableScenecardCount]);
    IAssetManager assetManager = null!;

    public bool IsScenecardEditScene => isScenecardEditScene;

    /// <summary>Flips whenever a slot has changed.</summary>
    public ReadOnlyReactiveProperty<bool> ToggleUpdateIconList => toggleUpdateIconList;

    /// <summary>By slot; null is an empty one.</summary>
    public ReadOnlyReactiveProperty<SceneCardIconModel?[]> EquippedScenecardIconModelList =>
        equippedScenecardIconModelList;

    public Observable<int> SelectIdxSubject => currentIdx;

    /// <summary>-1 until a slot has been selected.</summary>
    public int SelectedIdx => currentIdx.Value;

    public Observable<IconDataBase> OnIconLongTap => onIconLongTap;

    /// <summary>How a slot is to be shown, once its picture has arrived: filled or not, and what a challenge says of it.</summary>
    public Observable<(int Index, bool IsSet, bool IsUsable, bool IsUsed)> IconVisibleSubject => iconVisibleSubject;

    /// <summary>By slot, the card put there on this screen, 0 for none; only kept where cards are edited.</summary>
    public ReadOnlyReactiveProperty<long[]> SelectedIndexes => selectedIndexes;

    public IIconFactory ScenecardIconFactory { get; } = new SceneCardIconFactory(ReferenceType.User, IconSize.Large);

    public void Prepare(IAssetManager loader)
    {
        assetManager = loader;
        ScenecardIconFactory.Refresh();
    }

    public bool IsUsable(long id) => repository.ChallengeCondition.IsUsableScenecard(id);

    public bool IsUsed(long id) => repository.UsedUnits.IsUsedScenecard(id);

    public void SelectIdx(int idx) => currentIdx.OnNext(idx);

    public void LongTap(int index)
    {
        if (equippedScenecardIconModelList.Value[index] is { } icon)
            onIconLongTap.OnNext(icon.IconData.CurrentValue);
    }

    public async Task SetAllData(long[] equippedScenecardUniqueIdList, bool isResetSlot)
    {
        if (equippedScenecardUniqueIdList.Length != EquipableScenecardCount)
            return;
        await Show([.. equippedScenecardUniqueIdList.Select(IconOf)]);
        if (isResetSlot)
            SelectNextOpenSlot(defaultToFirst: true);
    }

    /// <summary>Fills the selected slot and moves on, or with 0 empties it.</summary>
    public Task SetData(long scenecardUniqueId)
    {
        var loading = SetIconData(SelectedIdx, scenecardUniqueId);
        if (scenecardUniqueId != 0)
            SelectNextOpenSlot(defaultToFirst: false);
        return loading;
    }

    /// <summary>A card that is in another slot changes places with this slot's. Only its picture is waited for.</summary>
    public Task SetIconData(int setIdx, long scenecardUniqueId)
    {
        if (setIdx is < 0 or >= EquipableScenecardCount)
            return Task.CompletedTask;
        SceneCardIconModel?[] icons = [.. equippedScenecardIconModelList.Value];
        if (
            scenecardUniqueId != 0
            && Array.IndexOf(GetEquipmentScenecardUniqueIdList(), scenecardUniqueId) is >= 0 and var from
        )
            (icons[from], icons[setIdx]) = (icons[setIdx], icons[from]);
        else
            icons[setIdx] = IconOf(scenecardUniqueId);
        return Show(icons);
    }

    public void SelectNextOpenSlot(bool defaultToFirst)
    {
        var open = Array.IndexOf(equippedScenecardIconModelList.Value, null);
        if (open >= 0 || defaultToFirst)
            SelectIdx(Math.Max(open, 0));
    }

    public long[] GetEquipmentScenecardUniqueIdList() =>
        [.. equippedScenecardIconModelList.Value.Select(icon => icon?.IconData.CurrentValue.Id ?? 0)];

    SceneCardIconModel? IconOf(long id)
    {
        if (id == 0)
            return null;
        var icon = (SceneCardIconModel)ScenecardIconFactory.CreateIconModel(ScenecardIconFactory.GetIconData(id));
        icon.Prepare(assetManager);
        return icon;
    }

    async Task Show(SceneCardIconModel?[] icons)
    {
        equippedScenecardIconModelList.Value = icons;
        toggleUpdateIconList.Value = !toggleUpdateIconList.Value;
        var ids = GetEquipmentScenecardUniqueIdList();
        if (isScenecardEditScene)
            selectedIndexes.Value = ids;
        await assetManager.Wait();
        foreach (var (index, id) in ids.Index())
            iconVisibleSubject.OnNext((index, id != 0, id == 0 || IsUsable(id), id != 0 && IsUsed(id)));
    }
}
