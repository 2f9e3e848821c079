namespace Velmar.Dialogs;

/// <summary>The player's stones, paid and free.</summary>
public sealed class CheckAppExclusiveCurrencyDialogModel : DialogModelBase
{
    readonly Apis.Users.UserPurchasePointQuantity? stones = UserDataCache
        .Instance
        .UserData
        .UserPurchase
        ?.UserPurchasePointQuantity;

    public int Paid => stones?.Product ?? 0;

    public int Free => stones?.Free ?? 0;
}
