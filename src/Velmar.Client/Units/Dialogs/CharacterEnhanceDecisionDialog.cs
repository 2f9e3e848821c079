using Velmar.Contents;
using Velmar.Items;

namespace Velmar.Dialogs;

/// <summary>The items that a pilot is about to be trained with. The opener reads <see cref="IsStart"/> once it has closed.</summary>
/// <param name="itemData">How many of each are chosen.</param>
/// <param name="onCloseDetail">Runs when the details of an item, which took this dialog's place, have closed.</param>
public sealed class CharacterEnhanceDecisionDialogModel(
    IReadOnlyDictionary<ItemIconModel, int> itemData,
    int getExp,
    IIconRepository iconRepository,
    Action? onCloseDetail
) : DialogModelBase(shouldBackgroundClose: true)
{
    readonly ContentFactory contentFactory = new();

    readonly ReactiveProperty<bool> isInitialized = new();

    public ReadOnlyReactiveProperty<int> GetExp { get; } = new ReactiveProperty<int>(getExp);

    public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

    public IconListModel ItemIconListModel { get; } =
        new(
            iconRepository,
            data => CostRow(data, itemData.First(chosen => chosen.Key.IconData.CurrentValue.Id == data.Id).Value)
        );

    public bool IsStart { get; private set; }

    public async Task InstantiateIcon()
    {
        await ItemIconListModel.RefreshCore(itemData.Keys.Select(item => item.IconData.CurrentValue), AssetManager);
        await AssetManager.Wait();
        ItemIconListModel
            .OnIconClick.Merge(ItemIconListModel.OnIconLongTap)
            .Take(1)
            .Subscribe(data => Scope.Current.Start(() => ShowDetail((ItemIconDataBase)data)));
        isInitialized.Value = true;
    }

    public void Execute()
    {
        IsStart = true;
        Close();
    }

    /// <summary>An icon that shows how many are spent, and leaves what is held as it is.</summary>
    internal static IconScrollItemModel CostRow(IconDataBase item, int count) =>
        new(new ItemIconModel((ItemIconDataBase)item, isDisplay: true, imageOffset: 0) { Count = { Value = count } });

    async Task ShowDetail(ItemIconDataBase item)
    {
        Close();
        await new ContentDetail(showObtainableRoot: false).OpenDetail(
            new(contentFactory.GetContent(ContentCategory.Item, (int)item.Id, item.Quantity))
        );
        onCloseDetail?.Invoke();
    }
}
