/*
 * Holds the current page and one dot model per page. Changing the page count replaces the dots and
 * changing the page relights them, both through Light. A dot's click only reports; whoever listens
 * must call SetIndex.
 */
namespace Velmar;

/// <summary>The dot of one page.</summary>
public sealed class ScrollViewIndexModel(bool buttonEnabled)
{
    readonly ReactiveProperty<bool> isActive = new();
    readonly Subject<Unit> onClick = new();

    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    public Observable<Unit> OnClick => onClick;

    public bool ButtonEnabled => buttonEnabled;

    public void SetActive(bool active) => isActive.Value = active;

    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>A page indicator: a dot for each page, with the current one lit.</summary>
[ReadOnlyViews]
public sealed partial class ScrollViewIndexListModel
{
    readonly ReactiveProperty<int> currentIndex;
    readonly ReactiveProperty<IReadOnlyList<ScrollViewIndexModel>> indexModels = new([]);
    readonly bool indexButtonEnabled;

    /// <summary>A first index that names no page leaves the indicator without dots.</summary>
    public ScrollViewIndexListModel(int pageCount, int firstViewIndex = 0, bool indexButtonEnabled = false)
    {
        (currentIndex, this.indexButtonEnabled) = (new(firstViewIndex), indexButtonEnabled);
        if (firstViewIndex >= 0 && firstViewIndex < pageCount)
            UpdateIndexCount(pageCount);
    }

    public void UpdateIndexCount(int count)
    {
        // The new dots are published unlit and lit just afterwards, so a listener must follow each
        // dot's IsActive.
        indexModels.OnNext([.. Enumerable.Range(0, count).Select(_ => new ScrollViewIndexModel(indexButtonEnabled))]);
        // The remainder keeps a dot lit when pages shrink: index 5 with three dots lights dot 2,
        // while currentIndex stays 5.
        if (count > 0)
            Light(currentIndex.Value % count);
    }

    public void SetIndex(int index)
    {
        if (index == currentIndex.Value)
            return;
        currentIndex.Value = index;
        Light(currentIndex.Value);
    }

    /// <summary>
    /// An index beyond the dots turns all of them off.
    /// </summary>
    void Light(int index)
    {
        foreach (var (position, dot) in indexModels.Value.Index())
            dot.SetActive(position == index);
    }
}
