namespace Velmar.Dialogs;

/// <summary>
/// A question whose answer spends stones: what it takes, the stones held before and after, and the way to the purchase
/// notice. Its figures are taken once, when it is made; the dialog itself refuses nothing.
/// </summary>
public abstract class StoneSpendDialogModel : DialogModelBase
{
    readonly Subject<Unit> onClickSpecifiedCommercialCodeButton = new();

    /// <param name="messageFormat">The question, with the stones that it takes as its only figure.</param>
    /// <param name="held">The stones held now, free and paid together.</param>
    protected StoneSpendDialogModel(string messageFormat, int consume, int held, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        (ConsumeStoneCount, BeforeStoneCount) = (consume, held);
        ConfirmMessage = string.Format(messageFormat, Formats.Count(consume));
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
        StoneCountDetail = Detail(stones?.Product ?? 0, stones?.Free ?? 0);
    }

    public string ConfirmMessage { get; }

    public int ConsumeStoneCount { get; }

    public int BeforeStoneCount { get; }

    public int AfterStoneCount => BeforeStoneCount - ConsumeStoneCount;

    public string StoneCountDetail { get; }

    public Observable<Unit> OnClickSpecifiedCommercialCodeButton => onClickSpecifiedCommercialCodeButton;

    public void OnClickSpecifiedCommercialCode() => onClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);

    /// <summary>How many of the stones are paid and how many free.</summary>
    public static string Detail(int product, int free) =>
        string.Format(
            GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
            Formats.Count(product),
            Formats.Count(free)
        );
}
