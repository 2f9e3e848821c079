using Stowmere;
using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Networks;
using static Velmar.Defines.ItemDefine;
using ListType = Velmar.UnitGrowingList.UnitGrowingListSceneData.ListType;

namespace Velmar.ItemList;

/// <summary>The rows of one grid, by the id of their content. A tap on one opens the dialog that suits it.</summary>
public sealed class ItemListIconListModel : IconListModel
{
    readonly IAssetManager assetManager;
    readonly IItemListRepository? repository;

    /// <summary>The ids of data that gets no row.</summary>
    readonly long[]? ignoreList;

    /// <summary>Made at the first tap, so that a list can be laid out before start-up has readied requests.</summary>
    ItemListDialogHelper? dialogHelper;

    readonly Dictionary<IconModelBase, int> places = [];

    /// <summary>The rows of the item list's own tabs, as the icon source makes them.</summary>
    public ItemListIconListModel(
        IAssetManager assetManager,
        IItemListRepository itemListRepository,
        IIconRepository iconRepository
    )
        : base(iconRepository) => (this.assetManager, repository) = (assetManager, itemListRepository);

    /// <summary>Rows of another screen's making, less those whose ids it leaves out.</summary>
    public ItemListIconListModel(
        IAssetManager assetManager,
        IIconRepository iconRepository,
        Func<IconDataBase, IconScrollItemModel> createModel,
        long[] ignoreList
    )
        : base(iconRepository, createModel) => (this.assetManager, this.ignoreList) = (assetManager, ignoreList);

    public Task ViewItemDetail(ItemListIconModel model) =>
        OpenDialog(
            dialogHelper ??= new(assetManager, RequestFactory.Instance.Create()),
            model.ItemListIconData.CurrentValue.Content,
            onDecide: confirmation =>
            {
                model.IconModel.CurrentValue.SetCount(
                    model.IconModel.CurrentValue.Count.Value - confirmation.UseCount.CurrentValue
                );
                if (model.IconModel.CurrentValue.Count.Value < 1)
                    Scope.Current.Start(() => Refresh());
            }
        );

    /// <summary>Opens the dialog that suits what a row holds, by its category.</summary>
    /// <param name="onDecide">Hears of a stamina cure that was made, from the dialog in which it was chosen.</param>
    public static Task OpenDialog(
        ItemListDialogHelper helper,
        Content content,
        Action<StaminaCureItemConfirmationDialogModel>? onDecide
    ) =>
        content switch
        {
            { Grows: ListType.ARV } => helper.ArvEnhanceDialog(content),
            { Grows: ListType.Pilot } => helper.PilotEnhanceDialog(content),
            { Grows: ListType.SceneCard } => helper.SceneCardDialog(content),
            { MaterialCategory: MaterialCategory.CharacterPiece } => helper.PilotMaterialDialog(content),
            { ItemCategory: ItemCategory.PulvoTicket } => helper.PulvoTicketDialog(content),
            { ItemCategory: ItemCategory.ExchangeItem or ItemCategory.BossBattleCoin } => helper.ExchangeItemDialog(
                content
            ),
            { IsItem: true, ItemCategory: ItemCategory.StaminaCure } => helper.StaminaCureDialog(content, onDecide),
            _ => helper.ItemDetailDialog(content),
        };

    public async Task Refresh()
    {
        await Refresh(assetManager);
        await assetManager.Wait();
    }

    public override Task RefreshCore(IEnumerable<IconDataBase> iconData, IAssetManager loader)
    {
        places.Clear();
        return base.RefreshCore(
            iconData
                .Where(data => ignoreList?.Contains(data.Id) is not true)
                .OrderBy(data => (data as ItemListIconData)?.Content.Id),
            loader
        );
    }

    /// <summary>Keeps the order in which the rows were made.</summary>
    public override int Compare(IconModelBase a, IconModelBase b) => places[a].CompareTo(places[b]);

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        places[row.IconModel] = places.Count;
        if (row.IconModel is not ItemListIconModel item)
        {
            base.ScrollItemInitialize(row);
            return;
        }
        base.ScrollItemInitialize(new(item.IconModel.CurrentValue));
        item.OnSelect.Subscribe(selected => Scope.Current.Start(() => ViewItemDetail(selected))).AddTo(disposable);
    }
}
