namespace Velmar.Dialogs;

/// <summary>A dialog about stones, which knows how many the player held when it was made.</summary>
public abstract class StoneDialogModel : DialogModelBase
{
    protected StoneDialogModel(bool isOnlyPaid, bool shouldBackgroundClose)
        : base(shouldBackgroundClose)
    {
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity ?? new();
        (IsOnlyPaid, UserStoneCount) = (isOnlyPaid, stones.Product + (isOnlyPaid ? 0 : stones.Free));
        StoneCountDetail = string.Format(
            GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
            Formats.Count(stones.Product),
            Formats.Count(stones.Free)
        );
    }

    /// <summary>Whether free stones do not count.</summary>
    public bool IsOnlyPaid { get; }

    public int UserStoneCount { get; }

    /// <summary>The paid and the free stones, apart.</summary>
    public string StoneCountDetail { get; }

    public string HavingKey => IsOnlyPaid ? StaminaCureText.PaidStoneHaving : StaminaCureText.Having;
}

/// <summary>The player has too few stones.</summary>
public class StoneLackDialogModel(
    int consumeStoneCount,
    bool isOnlyPaid = false,
    bool shouldBackgroundClose = true,
    bool isShowConsumeStoneCount = true
) : StoneDialogModel(isOnlyPaid, shouldBackgroundClose)
{
    readonly Subject<Unit> onShop = new();

    public int ConsumeStoneCount => consumeStoneCount;
    public bool IsShowConsumeStoneCount => isShowConsumeStoneCount;

    /// <summary>The dialog is closing, and the opener is to open the shop.</summary>
    public Observable<Unit> OnShop => onShop;

    public virtual void OpenShop()
    {
        Close();
        onShop.OnNext(Unit.Default);
    }
}

/// <summary>The player has too few stones for a cure of this size.</summary>
public class StaminaCureStoneLackDialogModel(
    int cureValue,
    int consumeStoneCount,
    bool isOnlyPaid = false,
    bool shouldBackgroundClose = true,
    string? cured = null
) : StoneLackDialogModel(consumeStoneCount, isOnlyPaid, shouldBackgroundClose)
{
    public int CureValue => cureValue;

    /// <summary>
    /// The caption of what the cure brings back: stamina, unless the dialog is about battle points or challenges, which
    /// it would otherwise call stamina.
    /// </summary>
    public string Cured => cured ?? GetText<StaminaCureText>("Recovers");
}

/// <summary>Some value that stones buy back, and the stones, each before and after.</summary>
public abstract class StoneCureDialogModel(
    string cureTargetName,
    int beforeValue,
    int afterValue,
    bool isOnlyPaid,
    bool shouldBackgroundClose
) : StoneDialogModel(isOnlyPaid, shouldBackgroundClose)
{
    public string CureTargetName => cureTargetName;
    public int BeforeValue => beforeValue;
    public int AfterValue => afterValue;
    public abstract int BeforeStoneCount { get; }
    public abstract int AfterStoneCount { get; }
}

/// <summary>The last question before stones are spent. The opener waits for it to close, and reads the result.</summary>
public sealed class StoneCureFinalConfirmDialogModel(
    string cureTargetName,
    int beforeValue,
    int afterValue,
    int consumedStoneCount,
    bool isOnlyPaid = false,
    bool shouldBackgroundClose = true
) : StoneCureDialogModel(cureTargetName, beforeValue, afterValue, isOnlyPaid, shouldBackgroundClose)
{
    public enum ResultType
    {
        Cancel,
        Accept,
        SpecifiedCommercialCode,
    }

    public override int BeforeStoneCount => UserStoneCount;
    public override int AfterStoneCount => UserStoneCount - consumedStoneCount;
    public ResultType Result { get; set; }

    public void OnClickAccept() => Answer(ResultType.Accept);

    public void OnClickSpecifiedCommercialCode() => Answer(ResultType.SpecifiedCommercialCode);

    void Answer(ResultType result)
    {
        Result = result;
        Close();
    }
}

/// <summary>The report of a cure. Make it once the stones have been spent.</summary>
public sealed class StoneCureResultDialogModel(
    string cureTargetName,
    int beforeValue,
    int afterValue,
    int consumedStoneCount,
    bool isOnlyPaid = false,
    bool shouldBackgroundClose = true
) : StoneCureDialogModel(cureTargetName, beforeValue, afterValue, isOnlyPaid, shouldBackgroundClose)
{
    public override int BeforeStoneCount => UserStoneCount + consumedStoneCount;
    public override int AfterStoneCount => UserStoneCount;
}
