using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>A filter group: its heading, and a chip for each value, named after the group and the value ("Rarity4").</summary>
public abstract class FilterItemPresenterBase : RectComponent
{
    protected FilterItemPresenterBase() => Build(Column().Gap(10));

    public FilterType FilterType { get; protected set; }

    public virtual void Initialized(FilterScrollItemModelBase model)
    {
        FilterType = model.Type;
        var values = model.GetItemValues();
        List<Toggle> toggles = [];
        Node.Holding(
            Heading(TextOf<SortAndFilterText>($"Group{FilterType}")),
            EvenGrid(values.Count == 5 ? 5 : 4, values.Select(Chip).ToList())
        );
        SetToggles(model, toggles, values);
        model.OnClear.Subscribe(this, () => toggles.ForEach(ClearToggle));

        RectNode Chip(int value)
        {
            var chip = ToggleChip(out var toggle, CaptionOf(model, value), name: $"{FilterType}{value}");
            toggles.Add(toggle);
            return chip;
        }
    }

    /// <summary>Binds each toggle to its value; surplus toggles stay unbound and surplus values get none.</summary>
    protected void SetToggles(FilterScrollItemModelBase model, IReadOnlyList<Toggle> toggles, IReadOnlyList<int> values)
    {
        for (var i = 0; i < Math.Min(toggles.Count, values.Count); i++)
            SetToggle(model, toggles[i], values[i], model.ButtonOf(values[i]));
    }

    /// <summary>
    /// Shows the saved state without firing, then on every change calls the group's button first and flips the saved
    /// flag second, so the selector has the value before the record does.
    /// </summary>
    protected void SetToggle(FilterScrollItemModelBase model, Toggle image, int number, Action action)
    {
        image.Value = model.IsSelected(number);
        image.Changed.Subscribe(_ => action()).AddTo(this);
        image.Changed.Subscribe(_ => model.ChangeItemSelectOptionData(number)).AddTo(this);
    }

    /// <summary>Switches a toggle off; one that was on tells its listeners.</summary>
    protected static void ClearToggle(Toggle image) => image.Value = false;

    /// <summary>A value's caption, kept under the group and the value.</summary>
    protected virtual Wording CaptionOf(FilterScrollItemModelBase model, int value) =>
        TextOf<SortAndFilterText>($"{FilterType}{value}");
}

/// <summary>A group of plain numbers, captioned as the rest of the game names them.</summary>
public sealed class ToggleListFilterItemPresenter : FilterItemPresenterBase
{
    protected override Wording CaptionOf(FilterScrollItemModelBase model, int value) =>
        FilterType switch
        {
            FilterType.Attribute => TextOf<ArvAttributeText>($"Attribute_{value}"),
            FilterType.BattleType => TextOf<UnitsBattleTypeText>($"BattleType_{value}"),
            FilterType.Frame => TextOf<ArvFrameNameText>($"ARVFrameName_{value:D5}"),
            FilterType.DifficultyRank => TextOf<ArvDifficultyRankText>($"ARVDifficultyRankName_{value:D5}"),
            FilterType.ControlTechnique => TextOf<PilotTechniqueRankText>($"PilotTechniqueRankName_{value:D5}"),
            FilterType.Belong => TextOf<CharacterBelongText>($"CharacterBelong_{value:D2}"),
            FilterType.Rarity => new string('★', value),
            _ => base.CaptionOf(model, value),
        };
}

/// <summary>The series of scene cards, a row for each, named from the master data.</summary>
public sealed class ScenecardSeriesFilterItemPresenter : FilterItemPresenterBase
{
    readonly List<Toggle> toggles = [];
    readonly RectNode scenecardSeriesRoot = Column().Gap(8).NamedAfter(nameof(scenecardSeriesRoot));

    public override void Initialized(FilterScrollItemModelBase model)
    {
        var series = (ScenecardSeriesFilterItemModel)model;
        FilterType = series.Type;
        Node.Holding(Heading(TextOf<SortAndFilterText>($"Group{FilterType}")), scenecardSeriesRoot);
        SetToggles(series, series.GetItemValues(), series.GetItemText());
        series.OnClear.Subscribe(this, () => toggles.ForEach(ClearToggle));
    }

    void SetToggles(ScenecardSeriesFilterItemModel model, IReadOnlyList<int> values, IReadOnlyList<string> text)
    {
        for (var i = 0; i < values.Count; i++)
        {
            var row = new ScenecardSeriesItemItemPresenter();
            row.Node.Name = $"{FilterType}{values[i]}";
            scenecardSeriesRoot.AddChild(row.Node);
            row.Initialize(text[i]);
            SetToggle(model, row.Toggle, values[i], model.ButtonOf(values[i]));
            toggles.Add(row.Toggle);
        }
    }
}

/// <summary>One series of the scene-card filter: a switch and the series' name.</summary>
public sealed class ScenecardSeriesItemItemPresenter : RectComponent
{
    readonly Toggle toggle;
    readonly Label text;

    public ScenecardSeriesItemItemPresenter() =>
        Build(Row(SwitchToggle(out toggle), Line(out text, TextLook.Body).Grow()).Gap(16).Size(height: 56));

    public Toggle Toggle => toggle;

    public void Initialize(string seriesName) => text.Text = seriesName;
}

/// <summary>A group whose values have names, under which their captions are kept.</summary>
public abstract class NamedFilterItemPresenter<TButton> : FilterItemPresenterBase
    where TButton : struct, Enum
{
    protected override Wording CaptionOf(FilterScrollItemModelBase model, int value) =>
        TextOf<SortAndFilterText>($"{FilterType}{Enum.ToObject(typeof(TButton), value)}");
}

public sealed class ItemFilterItemPresenter : NamedFilterItemPresenter<ItemFilterItemModel.FilterButtonNumber>;

public sealed class AwakeningStatusFilterItemPresenter
    : NamedFilterItemPresenter<AwakeningStatusFilterItemModel.FilterButtonNumber>;

public sealed class AvailabilityFilterItemPresenter
    : NamedFilterItemPresenter<AvailabilityFilterScrollItemModel.FilterButtonNumber>;

public sealed class StoryCategoryFilterItemPresenter
    : NamedFilterItemPresenter<StoryCategoryFilterItemModel.FilterButtonNumber>;

public sealed class TitleAcquiredFilterItemPresenter
    : NamedFilterItemPresenter<TitleAcquiredFilterItemModel.FilterButtonNumber>;

public sealed class TitleCategoryFilterItemPresenter
    : NamedFilterItemPresenter<TitleCategoryFilterItemModel.FilterButtonNumber>;
