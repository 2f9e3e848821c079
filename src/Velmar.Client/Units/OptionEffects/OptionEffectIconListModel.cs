using Velmar.Contents;
using Velmar.Database.OptionEffect;
using Velmar.Items;

namespace Velmar.Units.OptionEffect;

/// <summary>The icons of some costs, each with what the player holds of it.</summary>
public sealed class OptionEffectCostIconFactory(IEnumerable<(OptionEffectCostMaster Row, Content Held)> costs)
    : KeyedIconFactory<OptionEffectCostData>
{
    /// <summary>Stones have no rarity of their own; this one gives them a frame that stands out.</summary>
    public const int StoneRarity = 3;
    public const string StoneImagePath = "2D/Icons/raremetal";

    public override IconModelBase CreateIconModel(IconDataBase data)
    {
        var cost = (OptionEffectCostData)data;
        return cost.Content.IsItem ? CreateItemModel(cost) : CreateStoneModel(cost);
    }

    static ContentOptionEffectSelectItemIconModel CreateItemModel(OptionEffectCostData cost) =>
        new(cost, new ItemIconModel(new ContentItemModel(cost.Content), isDisplay: false));

    static ContentOptionEffectSelectItemIconModel CreateStoneModel(OptionEffectCostData cost)
    {
        (cost.Content.Rarity, cost.Content.Name, cost.Content.ImagePath) = (
            StoneRarity,
            GetText<CommonText>(CommonText.StoreCoin),
            StoneImagePath
        );
        return CreateItemModel(cost);
    }

    protected override IEnumerable<OptionEffectCostData> Load() =>
        costs.Select(cost => new OptionEffectCostData(cost.Row, new(cost.Held)));
}

/// <summary>Costs by rising id, of which one is chosen.</summary>
public sealed class OptionEffectIconListModel(
    IIconRepository iconRepository,
    Action<OptionEffectCostMaster>? onShowLotteryConfirm
) : IconListModel(iconRepository)
{
    readonly ReactiveProperty<OptionEffectCostData?> selectItem = new();

    public ReadOnlyReactiveProperty<OptionEffectCostData?> SelectItem => selectItem;

    public Action? OnOpenIconDetail { get; set; }

    public Func<Task>? OnCloseIconDetail { get; set; }

    IEnumerable<ContentModel> Cells => itemModels.Value.Select(row => (ContentModel)row.IconModel);

    public static int CostIdSort(OptionEffectCostMaster a, OptionEffectCostMaster b) => a.CostId.CompareTo(b.CostId);

    /// <summary>By rising cost id, whatever order the costs came in.</summary>
    public override int Compare(IconModelBase a, IconModelBase b) =>
        (a, b) is (ContentOptionEffectSelectItemIconModel first, ContentOptionEffectSelectItemIconModel second)
        && CostIdSort(first.Data.CostMaster, second.Data.CostMaster) is var order and not 0
            ? order
            : base.Compare(a, b);

    /// <summary>Chooses the first cost, if there is one.</summary>
    public void RefreshSelectItem() => UpdateSelectItem(Cells.FirstOrDefault());

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        var cell = (ContentOptionEffectSelectItemIconModel)row.IconModel;
        cell.OnOpenDetail.Subscribe(_ => OnOpenIconDetail?.Invoke()).AddTo(disposable);
        // The details replace the dialog, and their closing brings it back.
        cell.OnCloseDetail = OnCloseIconDetail;
        cell.OnWindowClick.Merge(cell.OnWindowLongClick).Subscribe(_ => UpdateSelectItem(cell)).AddTo(disposable);
        cell.ShowLotteryConfirm.Subscribe(cost => onShowLotteryConfirm?.Invoke(cost.CostMaster)).AddTo(disposable);
    }

    void UpdateSelectItem(ContentModel? chosen)
    {
        foreach (var cell in Cells)
            cell.SetShowSelectFrame(cell == chosen);
        selectItem.Value = (OptionEffectCostData?)chosen?.ContentData;
    }
}
