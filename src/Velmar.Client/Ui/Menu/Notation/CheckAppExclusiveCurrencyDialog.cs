namespace Velmar.Dialogs;

/// <summary>The player's stones, paid, free and all, each with its counter word, as they stood when it opened.</summary>
public sealed class CheckAppExclusiveCurrencyDialogModel : DialogModelBase
{
    public CheckAppExclusiveCurrencyDialogModel()
        : base(shouldBackgroundClose: true)
    {
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
        var (paid, free) = (stones?.Product ?? 0, stones?.Free ?? 0);
        CountFormat = GetText<CommonText>("CountFormat");
        (NoneFreeStone, FreeStone, AllStone) = (Counted(paid), Counted(free), Counted((long)paid + free));
    }

    public string NoneFreeStone { get; }

    public string FreeStone { get; }

    public string AllStone { get; }

    /// <summary>The counter word after each count.</summary>
    public string CountFormat { get; }

    string Counted(long count) => Formats.Count(count) + CountFormat;
}
