using Velmar.Apis.CommonResponse;

namespace Velmar.Items;

/// <summary>How many of a thing the player holds.</summary>
public static class Holdings
{
    extension(UserData user)
    {
        public int GetItemQuantity(int itemId) =>
            user.UserItemParameters?.FirstOrDefault(held => held.ItemId == itemId)?.Quantity ?? 0;

        public int GetMaterialQuantity(int materialId) =>
            user.UserMaterialParameters?.FirstOrDefault(held => held.MaterialId == materialId)?.Quantity ?? 0;

        /// <summary>Over all its stacks, which differ in when they expire.</summary>
        public int GetLimitedItemQuantity(int limitedItemId) =>
            user.UserLimitedItems?.Where(held => held.LimitedItemId == limitedItemId).Sum(held => held.Quantity) ?? 0;
    }
}
