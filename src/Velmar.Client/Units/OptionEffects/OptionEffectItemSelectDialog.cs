using Stowmere;
using Velmar.Database;
using Velmar.Database.OptionEffect;
using Velmar.Items;
using Velmar.Toast;
using Velmar.Units.OptionEffect;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs;

/// <summary>The choice of what to pay for a draw of option effects, among items or among amounts of stones.</summary>
public sealed class OptionEffectItemSelectDialogModel(
    bool isItem,
    bool isArv,
    IIconRepository itemIconRepository,
    IOptionEffectRepository optionEffectRepository,
    Action onClickExecuteButton,
    Action<OptionEffectCostMaster>? onShowLotteryConfirm
) : DialogModelBase(shouldBackgroundClose: true)
{
    const int ForArvs = 1;
    const int ForPilots = 2;

    public OptionEffectIconListModel OptionEffectIconListModel { get; } =
        new(
            new IconRepository(
                new OptionEffectCostIconFactory(
                    [.. Costs(isItem, isArv)],
                    [.. Costs(isItem, isArv).Select(row => HeldOf(row, itemIconRepository, optionEffectRepository))],
                    ReferenceType.User
                )
            ),
            createModel: null,
            onShowLotteryConfirm
        );

    public string Title =>
        GetText<UnitsText>(isItem ? UnitsText.OptionEffectSelectItem : UnitsText.OptionEffectSelectStone);

    public string Message =>
        GetText<UnitsText>(
            isItem
                ? UnitsText.OptionEffectSelectDialogSelectItemMessage
                : UnitsText.OptionEffectSelectDialogSelectStoneMessage
        );

    /// <summary>Whether the player can afford the chosen cost.</summary>
    public Observable<bool> IsEnableEnhance =>
        OptionEffectIconListModel.SelectItem.Select(cost =>
            cost is not null && cost.Content.Quantity >= cost.CostMaster.Quantity
        );

    public async Task Prepare(IAssetManager assetManager)
    {
        await OptionEffectIconListModel.Refresh(assetManager);
        await assetManager.Wait();
        OptionEffectIconListModel.RefreshSelectItem();
    }

    public async Task OnClickExecuteButton()
    {
        Close();
        await OnCloseEnd.WaitAsync();
        onClickExecuteButton();
    }

    /// <summary>Says what is lacking. True when that is the stones' notice, which takes this dialog's place.</summary>
    public bool ShowInvalid()
    {
        if (OptionEffectIconListModel.SelectItem.CurrentValue is null)
            return false;
        if (isItem)
        {
            Scope.Current.Start(() =>
                TextToastPresenter.Create(new(GetText<UnitsText>(UnitsText.NotEnoughMaterialToastText), 2))
            );
            return false;
        }
        var lack = new StoneLackDialogModel(0, isShowConsumeStoneCount: false);
        lack.OnShop.Subscribe(_ => Scope.Current.Start(() => Purchases.ShopOpener.OpenStoneShop()));
        Scope.Current.Start(() => StoneLackDialogPresenter.Queue(lack));
        return true;
    }

    /// <summary>What the player holds of a cost: an item as the item icons count it, or every stone held.</summary>
    static ServerContent HeldOf(OptionEffectCostMaster row, IIconRepository items, IOptionEffectRepository stones) =>
        row.ContentCategory == (int)ContentCategory.Item
            ? new(
                (int)ContentCategory.Item,
                row.ContentId,
                // An item the player has none of may be missing from the icons of what is held.
                items
                    .GetAllIconData()
                    .OfType<ItemIconDataBase>()
                    .FirstOrDefault(item => item.Id == row.ContentId)
                    ?.Quantity
                    ?? 0
            )
            : new((int)ContentCategory.MixStoreCoin, 0, stones.GetStone());

    internal static IEnumerable<OptionEffectCostMaster> Costs(bool isItem, bool isArv) =>
        DatabaseManager.Instance.OptionEffectCostMasterTable.All.Where(row =>
            row.ConsumeType == (isArv ? ForArvs : ForPilots)
            && row.ContentCategory == (int)(isItem ? ContentCategory.Item : ContentCategory.MixStoreCoin)
            && ServerInfo.Instance.ValidUnderTime(row.ReleasedAt)
        );
}
