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

    const int CureCategory = (int)ItemDefine.ItemCategory.StaminaCure;

    readonly string consumeColor = "#83caff";
    readonly string cureColor = "#ffb400";

    /// <summary>Made with the first cure, so that a header or a dialog may hold the rules before the server is known.</summary>
    IRequest? request;

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>0 for an id that is neither a limited item nor an item; a limited item wins.</summary>
    public int GetStaminaCureItemContentCategory(int staminaCureItemId) =>
        Tables.LimitedItemMasterTable.TryFindByLimitedItemId(staminaCureItemId, out _)
            ? (int)ContentCategory.LimitedItem
        : Tables.ItemParamMasterTable.TryFindByItemId(staminaCureItemId, out _) ? (int)ContentCategory.Item
        : 0;

    public Task<StaminaCureResponse> StaminaCure(int contentId, ContentCategory contentCategory, int contentQuantity) =>
        (request ??= requestFactory.Create()).Send(
            new StaminaCureRequest(contentId, (int)contentCategory, contentQuantity)
        );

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

    /// <summary>
    /// An item held in the item list is counted there, and only otherwise in the limited-item list, where every batch of
    /// the item counts: a spent batch listed before one still held does not hide it.
    /// </summary>
    public bool HaveCureItemCheck(int stamina)
    {
        if (GetAcceptedItemCount(stamina, Stones) >= 1 && GetStoreItemCount() >= GetPurchaseDefine())
            return true;
        var user = UserDataCache.Instance.UserData;
        foreach (var id in GetStaminaCureItemIds())
        {
            if (GetAcceptedItemCount(stamina, id) <= 0)
                continue;
            if (user.UserItemParameters?.FirstOrDefault(held => held.ItemId == id) is { } item)
            {
                if (item.Quantity > 0)
                    return true;
            }
            else if (user.GetLimitedItemQuantity(id) > 0)
                return true;
        }
        return false;
    }

    public int GetStoreItemCount() =>
        UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity is { } stones
            ? stones.Free + stones.Product
            : 0;

    public int GetAcceptedItemCount(int stamina, int itemId) =>
        GetEffectValue(itemId) is not 0 and var effect ? (GetStaminaLimit() - stamina) / effect : 0;

    public int GetNeedItemCount(int needStamina, int itemId)
    {
        var (whole, rest) = Math.DivRem(needStamina, GetEffectValue(itemId));
        return rest == 0 ? whole : whole + 1;
    }

    static int Define(string key) => Tables.UserDefineMasterTable.FindByDefineKey(key).Value.ToInt();

    string Describe(string key, string itemName, int consumeCount, int curePoint) =>
        string.Format(GetText<StaminaCureText>(key), itemName, consumeColor, consumeCount, cureColor, curePoint);
}
