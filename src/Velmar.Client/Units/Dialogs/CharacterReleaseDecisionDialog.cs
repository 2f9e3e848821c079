/*
 * Works out whether the held pieces cover the cost of a pilot and what would remain, and prepares
 * the icon row that shows that cost. SetData publishes the figures first and the icon list after
 * loading. Execute only raises OnExecute, so the spending itself is left to whoever subscribes.
 */
using Velmar.Items;
using Velmar.Rewards;

namespace Velmar.Dialogs;

/// <summary>Asks whether to spend pieces on a pilot. It stays open on a yes, for its opener to close.</summary>
[ReadOnlyViews]
public sealed partial class CharacterReleaseDecisionDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    public static readonly Color NotEnoughItemAttentionColor = Color.FromBytes(178, 7, 20);

    readonly Subject<Unit> onExecute = new();
    readonly ReactiveProperty<int> hasShardsNum = new();

    /// <summary>The pieces that would be left.</summary>
    readonly ReactiveProperty<int> resultShardsNum = new();
    readonly ReactiveProperty<bool> releasable = new();
    readonly ReactiveProperty<IconListModel?> itemListIconListModel = new();

    public Observable<Unit> OnExecute => onExecute;

    /// <summary>
    /// The figures are set before the first await, so they show while the icon loads. Holding 30
    /// with 50 required gives not releasable and 0 left, not -20; holding exactly 50 gives
    /// releasable and 0 left.
    /// </summary>
    public async Task SetData(int shardsItemId, int heldShardsNum, int requireShardsNum)
    {
        (releasable.Value, hasShardsNum.Value, resultShardsNum.Value) = (
            heldShardsNum >= requireShardsNum,
            heldShardsNum,
            Math.Max(0, heldShardsNum - requireShardsNum)
        );
        var materials = new IconRepository(
            new MaterialIconFactory(ReferenceType.MasterAndUser, MaterialCategory.None, isDisplay: false)
        );
        materials.Refresh();
        var list = new IconListModel(
            materials,
            data => CharacterEnhanceDecisionDialogModel.CostRow(data, requireShardsNum)
        );
        await list.RefreshCore([materials.GetIconData(shardsItemId)], AssetManager);
        await AssetManager.Wait();
        // Published last, because the presenter initializes and runs the list as soon as it is not
        // null.
        itemListIconListModel.Value = list;
    }

    public void Execute() => onExecute.OnNext(Unit.Default);

    /// <summary>
    /// Passes on the held count stored by SetData, which is 0 until that has been called.
    /// </summary>
    public ItemDetailDialogModel CreateItemDetailDialogModel(IconDataBase pieces) =>
        new(
            Game.ContentFactory.GetContent(ContentCategory.Material, (int)pieces.Id, hasShardsNum.Value),
            showObtainableRoot: false,
            shouldBackgroundClose: true
        );
}
