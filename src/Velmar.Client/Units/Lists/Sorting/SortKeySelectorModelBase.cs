/*
 * Holds a list's chosen sort key in memory and turns it into a comparer and a caption through
 * UnitSort. The choice starts from the save at FilePath, or from the default where no save exists.
 * SetSelectedSortKey and Reset change only the memory, so Load can still bring back the stored key
 * until Save overwrites it.
 */
using Velmar.Saves;
using Velmar.SortAndFilters.Comparer;

namespace Velmar.SortAndFilters;

/// <summary>The keys that a list offers and the one that is chosen. Only <see cref="Save"/> writes the choice down.</summary>
public abstract class SortKeySelectorModelBase(
    SortKeyType[] displaySortKeys,
    SortKeyType defaultSortKey,
    string filePath
)
{
    readonly Subject<Unit> onReset = new();

    public IReadOnlyList<SortKeyType> DisplaySortKeys => displaySortKeys;

    public SortKeyType DefaultSortKey { get; } = defaultSortKey;

    public string FilePath { get; } = filePath;

    public SortKeyType SelectedSortKey { get; private set; } = LoadData(filePath, defaultSortKey);

    public Observable<Unit> OnReset => onReset;

    public IIconModelComparer<IconModelBase> CurrentComparer => UnitSort.Instance.GetComparer(SelectedSortKey);

    public string CurrentComparerName => CaptionOf(SelectedSortKey);

    public static SortKeyType LoadData(string path, SortKeyType defaultKey) =>
        SaveData.Instance.Exists(path)
            ? (SortKeyType)new SaveSelectedSortKeyOption(path).Data.selectedSortKey
            : defaultKey;

    public virtual string CaptionOf(SortKeyType key) => UnitSort.Instance.GetName(key);

    public void SetSelectedSortKey(SortKeyType key) => SelectedSortKey = key;

    /// <summary>Goes back to the saved choice.</summary>
    public void Load() => SelectedSortKey = LoadData(FilePath, DefaultSortKey);

    public void Save() =>
        new SaveSelectedSortKeyOption(FilePath).SaveOption(new() { selectedSortKey = (int)SelectedSortKey });

    /// <summary>
    /// The key is set before the event goes out, because subscribers such as
    /// SortKeySelectorPresenter read SelectedSortKey when it arrives.
    /// </summary>
    public void Reset()
    {
        SelectedSortKey = DefaultSortKey;
        onReset.OnNext(Unit.Default);
    }

    public virtual void OnDestroy() { }

    protected static IconModelComparerData LoadSortKeyData(string path, SortKeyType defaultKey) =>
        UnitSort.Instance.GetData(LoadData(path, defaultKey));
}
