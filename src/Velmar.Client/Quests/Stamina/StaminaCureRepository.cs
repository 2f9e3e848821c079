using Scenario.Scripts.Commands;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Items;
using Velmar.Networks;
using Velmar.Rules;

namespace Velmar;

/// <summary>The rules of buying stamina back, and the request that does it. The item id 0 stands for stones.</summary>
public interface IStaminaCureRepository
{
    Task<StaminaCureResponse> StaminaCure(int contentId, ContentCategory contentCategory, int contentQuantity);

    /// <summary>Items, and then limited items.</summary>
    int[] GetStaminaCureItemIds();

    /// <summary>The stones that one cure costs.</summary>
    int GetPurchaseDefine();

    /// <summary>The stamina that one of them brings.</summary>
    int GetEffectValue(int itemId);

    string GetCureConfirmation(string itemName, int consumeCount, int curePoint);

    string GetCureDetail(string itemName, int consumeCount, int curePoint);

    /// <summary>Whether the player has anything that could be used at this stamina.</summary>
    bool HaveCureItemCheck(int stamina);

    /// <summary>No cure may lead beyond this.</summary>
    int GetStaminaLimit();

    int GetStoreItemCount();

    /// <summary>How many can be used without passing the limit.</summary>
    int GetAcceptedItemCount(int stamina, int itemId);

    int GetNeedItemCount(int needStamina, int itemId);
}

/// <inheritdoc cref="IStaminaCureRepository"/>
public sealed class StaminaCureRepository(IRequestFactory requestFactory) : IStaminaCureRepository
{
    public const int Stones = 0;

    const string consumeColor = "#83caff";
    const string cureColor = "#ffb400";
    const int CureCategory = (int)ItemDefine.ItemCategory.StaminaCure;

    readonly ItemRepository items = new();

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>0 for an id that is neither a limited item nor an item.</summary>
    public static ContentCategory GetStaminaCureItemContentCategory(int staminaCureItemId) =>
        Tables.LimitedItemMasterTable.TryFindByLimitedItemId(staminaCureItemId, out _) ? ContentCategory.LimitedItem
        : Tables.ItemParamMasterTable.TryFindByItemId(staminaCureItemId, out _) ? ContentCategory.Item
        : 0;

    public Task<StaminaCureResponse> StaminaCure(int contentId, ContentCategory contentCategory, int contentQuantity) =>
        requestFactory.Create().Send(new StaminaCureRequest(contentId, (int)contentCategory, contentQuantity));

    public int[] GetStaminaCureItemIds() =>
        [
            .. Tables.ItemParamMasterTable.All.Where(row => row.ItemCategory == CureCategory).Select(row => row.ItemId),
            .. Tables
                .LimitedItemMasterTable.All.Where(row => row.ItemCategory == CureCategory)
                .Select(row => row.LimitedItemId),
        ];

    public int GetPurchaseDefine() => Define(UserDefine.StaminaCurePurchasePoint);

    public int GetStaminaLimit() => Define(UserDefine.StaminaLimitValue);

    /// <summary>The effect of a stamina item is filed under the item's own id.</summary>
    public int GetEffectValue(int itemId) =>
        StaminaClock.CureOf(
            itemId == Stones ? 100 : Tables.ItemEffectMasterTable.FindByItemEffectId(itemId).EffectValue,
            Define(UserDefine.StaminaMaxValue)
        );

    public string GetCureConfirmation(string itemName, int consumeCount, int curePoint) =>
        Describe(StaminaCureText.ConfirmationDialogBody, itemName, consumeCount, curePoint);

    public string GetCureDetail(string itemName, int consumeCount, int curePoint) =>
        Describe(StaminaCureText.StaminaCureDialogBody, itemName, consumeCount, curePoint);

    public bool HaveCureItemCheck(int stamina) =>
        (GetAcceptedItemCount(stamina, Stones) > 0 && GetStoreItemCount() >= GetPurchaseDefine())
        || GetStaminaCureItemIds().Any(id => GetAcceptedItemCount(stamina, id) > 0 && items.GetUserItemCount(id) > 0);

    public int GetStoreItemCount() => items.GetUserItemCount(Stones);

    public int GetAcceptedItemCount(int stamina, int itemId) =>
        GetEffectValue(itemId) is not 0 and var effect ? (GetStaminaLimit() - stamina) / effect : 0;

    public int GetNeedItemCount(int needStamina, int itemId)
    {
        var (whole, rest) = Math.DivRem(needStamina, GetEffectValue(itemId));
        return rest == 0 ? whole : whole + 1;
    }

    static int Define(string key) => Tables.UserDefineMasterTable.FindByDefineKey(key).Value.ToInt();

    static string Describe(string key, string itemName, int consumeCount, int curePoint) =>
        string.Format(GetText<StaminaCureText>(key), itemName, consumeColor, consumeCount, cureColor, curePoint);
}
