using Velmar.Contents;
using Velmar.Database.OptionEffect;
using Velmar.Items;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Units.OptionEffect;

/// <summary>The icons of some costs, each with what the player holds of it, kept by their place in the order given.</summary>
public sealed class OptionEffectCostIconFactory : IIconFactory
{
    /// <summary>Stones have no rarity of their own; this one gives them a frame that stands out.</summary>
    public const int StoneRarity = 3;
    public const string StoneImagePath = "2D/Icons/raremetal";

    readonly ContentFactory factory = Game.ContentFactory;
    readonly Dictionary<long, OptionEffectCostData> icons = [];

    /// <param name="contents">What the player holds of each cost, in the order of <paramref name="costMasters"/>.</param>
    /// <param name="referenceType">Whose contents the icons stand for; a cost's own datum does not need it.</param>
    public OptionEffectCostIconFactory(
        OptionEffectCostMaster[] costMasters,
        ServerContent[] contents,
        ReferenceType referenceType
    )
    {
        for (var index = 0; index < contents.Length; index++)
            icons[index] = new(costMasters[index], new(factory.GetContent(contents[index])));
    }

    /// <summary>The costs stay as they were built.</summary>
    public void Refresh() { }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <param name="id">The place of the cost in the order given.</param>
    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => new(CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data)
    {
        var cost = (OptionEffectCostData)data;
        return cost.Content.ContentCategory == ContentCategory.Item ? CreateItemModel(cost) : CreateStoneModel(cost);
    }

    static ContentOptionEffectSelectItemIconModel CreateItemModel(OptionEffectCostData cost) =>
        new(cost, new ItemIconModel(new ContentItemModel(cost.Content), isDisplay: false, imageOffset: 0));

    static ContentOptionEffectSelectItemIconModel CreateStoneModel(OptionEffectCostData cost)
    {
        (cost.Content.Rarity, cost.Content.Name, cost.Content.ImagePath) = (
            StoneRarity,
            GetText<CommonText>(CommonText.StoreCoin),
            StoneImagePath
        );
        return CreateItemModel(cost);
    }
}

/// <summary>Costs by rising id, of which one is chosen.</summary>
public sealed class OptionEffectIconListModel(
    IIconRepository iconRepository,
    Func<IconDataBase, IconScrollItemModel>? createModel,
    Action<OptionEffectCostMaster>? onShowLotteryConfirm
) : IconListModel(iconRepository, createModel)
{
    readonly ReactiveProperty<OptionEffectCostData?> selectItem = new();
    ContentModel? selectContentModel;

    public ReadOnlyReactiveProperty<OptionEffectCostData?> SelectItem => selectItem;

    public Action? OnOpenIconDetail { get; set; }

    public Func<Task>? OnCloseIconDetail { get; set; }

    /// <summary>By rising cost id.</summary>
    public static int CostIdSort(IconScrollItemModel a, IconScrollItemModel b) =>
        ((ContentOptionEffectSelectItemIconModel)a.IconModel).CostId.CompareTo(
            ((ContentOptionEffectSelectItemIconModel)b.IconModel).CostId
        );

    /// <summary>By rising cost id, whatever order the costs came in; equal ids as the base orders them.</summary>
    protected override void Sort(List<IconScrollItemModel> rows) =>
        rows.Sort(
            (a, b) =>
                (a, b) switch
                {
                    (null, null) => 0,
                    (null, _) => -1,
                    (_, null) => 1,
                    _ => CostIdSort(a, b) is var order and not 0 ? order : Compare(a.IconModel, b.IconModel),
                }
        );

    /// <summary>Chooses the first cost, if there is one.</summary>
    public void RefreshSelectItem()
    {
        if (itemModels.Value.FirstOrDefault()?.IconModel is ContentModel first)
            UpdateSelectItem((OptionEffectCostData)first.ContentData, first);
    }

    /// <summary>A cost's row; the rows of costs do not jump the list.</summary>
    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        var cell = (ContentOptionEffectSelectItemIconModel)row.IconModel;
        cell.OnOpenDetail.Subscribe(_ => OnOpenIconDetail?.Invoke()).AddTo(disposable);
        // The details replace the dialog, and their closing brings it back.
        cell.OnCloseDetail = OnCloseIconDetail;
        cell.IconModel.OnClick.Subscribe(onIconClick.OnNext).AddTo(disposable);
        cell.IconModel.OnLongTap.Subscribe(onIconLongTap.OnNext).AddTo(disposable);
        cell.OnWindowClick.Merge(cell.OnWindowLongClick)
            .Subscribe(_ => UpdateSelectItem(cell.Data, cell))
            .AddTo(disposable);
        cell.ShowLotteryConfirm.Subscribe(cost => onShowLotteryConfirm?.Invoke(cost.CostMaster)).AddTo(disposable);
    }

    public void UpdateSelectItem(IconDataBase data, ContentModel contentModel)
    {
        selectContentModel?.SetShowSelectFrame(false);
        selectItem.Value = (OptionEffectCostData)data;
        selectContentModel = contentModel;
        contentModel.SetShowSelectFrame(true);
    }
}
