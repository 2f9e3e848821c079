/*
 * Trades items or stones for stamina: GainOf works out the gain and rejects unsuitable means, then
 * Cure checks the room, takes the payment and grants the stamina.
 */
using Velmar.Rules;

namespace Velmar.LocalServer;

/// <summary>Buying stamina back with items or stones.</summary>
static class StaminaCure
{
    const int CureItemCategory = 6;

    [Endpoint]
    static void Cure(Player player, StaminaCureRequest request)
    {
        var category = (ContentCategory)request.ContentCategory;
        Refusal.Unless(request.ContentQuantity > 0);
        var gain = GainOf(player.Master, category, request.ContentId, request.ContentQuantity);
        // Checked before paying, so a refused cure costs nothing, and because Grant would send
        // stamina that does not fit to the present box.
        Refusal.Unless(gain <= player.RoomFor(ContentCategory.Stamina), ErrorCode.StaminaFull);
        player.Pay(category, request.ContentId, request.ContentQuantity);
        player.Grant(ContentCategory.Stamina, 0, gain);
    }

    static int GainOf(MemoryDatabase master, ContentCategory category, int id, int quantity)
    {
        var full = master.UserNumber(UserDefine.StaminaMaxValue);
        if (category == ContentCategory.MixStoreCoin)
        {
            // Stones buy exactly one full refill, so the quantity must equal the set price, not a
            // multiple.
            Refusal.Unless(quantity == master.UserNumber(UserDefine.StaminaCurePurchasePoint));
            return full;
        }
        // Any other category leaves both values 0, which the category check below refuses.
        var (itemCategory, effectId) = category switch
        {
            ContentCategory.Item when master.ItemParamMasterTable.FindByItemId(id) is var item => (
                item.ItemCategory,
                item.ItemEffectId
            ),
            ContentCategory.LimitedItem when master.LimitedItemMasterTable.FindByLimitedItemId(id) is var item => (
                item.ItemCategory,
                item.ItemEffectId
            ),
            _ => default,
        };
        Refusal.Unless(itemCategory == CureItemCategory, ErrorCode.ItemNotUsable);
        var percent = master.ItemEffectMasterTable.FindByItemEffectId(effectId).EffectValue;
        // An overflowing product throws here, before anything is paid.
        return checked(StaminaClock.CureOf(percent, full) * quantity);
    }
}
