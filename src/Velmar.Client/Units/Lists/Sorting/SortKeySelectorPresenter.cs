namespace Velmar.SortAndFilters;

/// <summary>A chip for each key that a selector offers, named after the key.</summary>
public sealed partial class SortKeySelectorPresenter : RectComponent
{
    const int Columns = 4;

    readonly List<SortKeyTogglePair> sortKeyTogglePairs = [];
    SortKeySelectorModelBase model = null!;

    public ScrollArea ScrollRect => scrollRect;

    /// <summary>The bar beside the keys, which follows the scroll area.</summary>
    public Scrollbar VerticalScrollbar =>
        scrollRect.Node.Parent!.FindAllInChildren<Scrollbar>(includeInactive: true).Single();

    public void Initialize(SortKeySelectorModelBase selector)
    {
        model = selector;
        // Keys fewer than a row share the row between them, rather than leave its end empty.
        var keys = model.DisplaySortKeys.ToArray();
        scrollRect.Content.AddChild(EvenGrid(Math.Clamp(keys.Length, 1, Columns), keys.Select(AddChip), gap: 12));
        Toggle.Group([.. sortKeyTogglePairs.Select(pair => pair.Toggle)]);
        ShowSelected();
    }

    public void Run()
    {
        foreach (var (key, toggle) in sortKeyTogglePairs)
            toggle.Changed.Where(isOn => isOn).Subscribe(_ => model.SetSelectedSortKey(key)).AddTo(this);
        model.OnReset.Subscribe(this, ShowSelected);
    }

    RectNode AddChip(SortKeyType key)
    {
        var chip = ToggleChip(out var toggle, model.CaptionOf(key), name: $"{key}").Size(height: Theme.ButtonHeight);
        sortKeyTogglePairs.Add(new(key, toggle));
        return chip;
    }

    void ShowSelected() => sortKeyTogglePairs.Find(pair => pair.SortKey == model.SelectedSortKey)?.Toggle.Value = true;
}

/// <summary>A key and the toggle that chooses it.</summary>
public sealed record SortKeyTogglePair(SortKeyType SortKey, Toggle Toggle);
