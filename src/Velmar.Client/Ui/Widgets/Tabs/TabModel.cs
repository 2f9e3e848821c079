using Velmar.Lock;

namespace Velmar;

/// <summary>One tab of a bar.</summary>
public class TabModel
{
    readonly ReactiveProperty<bool> isActive = new();
    readonly Subject<Unit> tabClick = new();

    /// <param name="clickHandler">Takes over a tap, and signals the subject only if the tab is to be selected.</param>
    public TabModel(Action<Subject<Unit>>? clickHandler = null, bool isLock = false, LockModelBase? lockModel = null)
    {
        (IsLock, LockModel) = (isLock, lockModel);
        Click = clickHandler is null ? Select : () => clickHandler(tabClick);
    }

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public Action Click { get; }

    /// <summary>The tab is to become the selected one.</summary>
    public Observable<Unit> TabClick => tabClick;

    public bool IsLock { get; }

    public LockModelBase? LockModel { get; }

    /// <summary>Whether the selected tab is the dim one.</summary>
    public bool IsActiveTabReversible { get; private set; }

    public void SetActive(bool active) => isActive.Value = active;

    public void SetActiveTabReversible(bool isReversible) => IsActiveTabReversible = isReversible;

    void Select()
    {
        SetActive(true);
        tabClick.OnNext(Unit.Default);
    }
}

/// <summary>A bar of tabs, and which of them is selected.</summary>
public class TabListModel
{
    readonly ReactiveProperty<int> tabIndex;

    public TabListModel(IEnumerable<TabModel> tabModels, int firstViewIndex = 0, bool isActiveTabReversible = false)
    {
        (TabModels, tabIndex) = ([.. tabModels], new(firstViewIndex));
        SetTabIndex(firstViewIndex);
        TabModels.Foreach(tab => tab.SetActiveTabReversible(isActiveTabReversible));
    }

    public TabModel[] TabModels { get; }

    public ReadOnlyReactiveProperty<int> TabIndex => tabIndex;

    /// <param name="force">Tells the subscribers even if that tab is selected already.</param>
    public void SetTabIndex(int index, bool force = false)
    {
        if (force || index != tabIndex.Value)
            tabIndex.OnNext(index);
        foreach (var (position, tab) in TabModels.Index())
            tab.SetActive(position == tabIndex.Value);
    }

    public void Next() => SetTabIndex((tabIndex.Value + 1) % TabModels.Length);

    public void Previous() => SetTabIndex(tabIndex.Value > 0 ? tabIndex.Value - 1 : TabModels.Length - 1);
}
