using static Velmar.Defines.FilterDefine;

namespace Velmar.SortAndFilters;

/// <summary>A filter group: its heading, and a chip for each value, named after the group and the value ("Rarity4").</summary>
public abstract class FilterItemPresenterBase : RectComponent
{
    protected FilterItemPresenterBase() => Build(Column().Gap(10));

    public FilterType FilterType { get; private set; }

    public void Initialized(FilterScrollItemModelBase model)
    {
        FilterType = model.Type;
        var values = model.GetItemValues();
        Node.Holding(
            Heading(TextOf<SortAndFilterText>($"Group{FilterType}")),
            EvenGrid(values.Count == 5 ? 5 : 4, values.Select(value => AddChip(model, value)))
        );
    }

    protected abstract Wording CaptionOf(FilterScrollItemModelBase model, int value);

    RectNode AddChip(FilterScrollItemModelBase model, int number)
    {
        var chip = ToggleChip(out var toggle, CaptionOf(model, number), $"{FilterType}{number}");
        toggle.Value = model.IsSelected(number);
        toggle
            .Changed.Subscribe(_ =>
            {
                model.OnClickToggle(number);
                model.ChangeItemSelectOptionData(number);
            })
            .AddTo(this);
        model.OnClear.Subscribe(this, () => toggle.Value = false);
        return chip;
    }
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
            _ => TextOf<SortAndFilterText>($"{FilterType}{value}"),
        };
}

/// <summary>The series of scene cards, by name.</summary>
public sealed class ScenecardSeriesFilterItemPresenter : FilterItemPresenterBase
{
    protected override Wording CaptionOf(FilterScrollItemModelBase model, int value) =>
        model
            .GetItemValues()
            .Zip(((ScenecardSeriesFilterItemModel)model).GetItemText())
            .First(series => series.First == value)
            .Second;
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
