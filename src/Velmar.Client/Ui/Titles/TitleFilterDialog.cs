using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;
using static Velmar.Defines.FilterDefine;
using Holding = Velmar.SortAndFilters.TitleAcquiredFilterItemModel.FilterButtonNumber;

namespace Velmar.Titles;

/// <summary>Filters titles by whether they are held, and by what earns them.</summary>
public sealed class TitleFilterSelectorModel : FilterSelectorModelBase<TitleFilterSelectOptionData>
{
    public TitleFilterSelectorModel(TitleSceneType sceneType = TitleSceneType.TitleSelect)
        : base(() => new SaveTitleFilterSelectOption(SaveData.Instance)) =>
        SetUp(TitleSceneFilterData[sceneType].Select(RuleOf));

    protected override List<FilterTypeSelectOptionData> SlotOf(TitleFilterSelectOptionData record) =>
        record.titleFilterSelectOptionDataList;

    static FilterRule? RuleOf(FilterType type) =>
        type switch
        {
            FilterType.Acquire => new(new TitleAcquiredFilterItemModel(type), AcquiredFilter),
            FilterType.TitleCategory => new(new TitleCategoryFilterItemModel(type), CategoryFilter),
            _ => null,
        };

    static bool AcquiredFilter(IconModelBase icon, int value) =>
        icon is TitleIconModel title && (Holding)value == (title.IsLock ? Holding.NotAcquired : Holding.Acquired);

    static bool CategoryFilter(IconModelBase icon, int value) =>
        icon is TitleIconModel title && title.Category == value;
}

/// <summary>Edits the titles' filter, and counts what passes it as it changes.</summary>
public sealed class TitleFilterDialogModel : FilterDialogModelBase
{
    readonly IReadOnlyList<TitleIconModel> iconModelList;
    readonly ReactiveProperty<int> itemCount = new();

    public TitleFilterDialogModel(IReadOnlyList<TitleIconModel> iconModelList)
        : base(new TitleFilterSelectorModel())
    {
        this.iconModelList = iconModelList;
        foreach (var group in FilterSelectorModel.ScrollItemModelList)
            group.OnSelect.Subscribe(_ => UpdateCount());
        UpdateCount();
    }

    public ReadOnlyReactiveProperty<int> ItemCount => itemCount;

    public int ItemMax => iconModelList.Count;

    public void UpdateCount() => itemCount.Value = iconModelList.Count(FilterFunction);
}

/// <summary>Shows the titles' filter over its count.</summary>
public sealed class TitleFilterDialogPresenter : DialogPresenterBase<TitleFilterDialogPresenter, TitleFilterDialogModel>
{
    readonly FilterSelectorPresenter filterItemList;
    readonly Label count;
    readonly Label max;
    readonly ButtonComponent close;
    readonly ButtonComponent cancel;
    readonly ButtonComponent clear;

    public TitleFilterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<CommonText>(CommonText.Filter),
                body: Column(
                        Embed(out filterItemList).Size(height: 280),
                        Row(
                                Line(TextOf<TitleText>("Matching"), TextLook.Caption),
                                Line(out count, TextLook.Strong),
                                Line(out max, TextLook.Caption)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Right)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out clear, TextOf<CommonText>(CommonText.Clear)),
                    PositiveButton(out close, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );

    protected override void Run()
    {
        close.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        clear.OnClick.Subscribe(this, model.Clear);
        max.Text = $"/{model.ItemMax}";
        model.ItemCount.Subscribe(number => count.Text = Formats.Count(number)).AddTo(this);
        filterItemList.Initialize(model.FilterSelectorModel);
        filterItemList.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}
