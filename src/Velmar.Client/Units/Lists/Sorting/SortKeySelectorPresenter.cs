namespace Velmar.SortAndFilters;

/// <summary>A chip for each key that a selector offers, named after the key.</summary>
public sealed class SortKeySelectorPresenter : RectComponent
{
    const int Columns = 4;

    readonly ScrollArea scrollRect;
    readonly Dictionary<SortKeyType, Toggle> sortKeyToggles = [];
    SortKeySelectorModelBase model = null!;

    public SortKeySelectorPresenter() => Build(Scrolling(out scrollRect, Column()));

    public ScrollArea ScrollRect => scrollRect;

    public void Initialize(SortKeySelectorModelBase selector)
    {
        model = selector;
        scrollRect.Content.AddChild(EvenGrid(Columns, model.DisplaySortKeys.Select(AddChip), gap: 12));
        Toggle.Group([.. sortKeyToggles.Values]);
        ShowSelected();
    }

    public void Run()
    {
        foreach (var (key, toggle) in sortKeyToggles)
            toggle.Changed.Where(isOn => isOn).Subscribe(_ => model.SetSelectedSortKey(key)).AddTo(this);
        model.OnReset.Subscribe(this, ShowSelected);
    }

    RectNode AddChip(SortKeyType key)
    {
        var chip = ToggleChip(out var toggle, model.CaptionOf(key), $"{key}").Size(height: Theme.ButtonHeight);
        sortKeyToggles.Add(key, toggle);
        return chip;
    }

    void ShowSelected() => sortKeyToggles.GetValueOrDefault(model.SelectedSortKey)?.Value = true;
}
