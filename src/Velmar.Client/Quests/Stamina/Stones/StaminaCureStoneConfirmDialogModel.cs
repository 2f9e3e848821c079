namespace Velmar.Dialogs;

/// <summary>Whether to spend stones on stamina. The opener sends the request.</summary>
public sealed class StaminaCureStoneConfirmDialogModel(
    StaminaInfo staminaInfo,
    IStaminaCureRepository cureRepository,
    int storeItemCount,
    bool shouldBackgroundClose = true
)
    : StoneCureDialogModel(
        GetText<StaminaCureText>(StaminaCureText.Stamina),
        staminaInfo.Stamina.CurrentValue,
        staminaInfo.Stamina.CurrentValue + cureRepository.GetEffectValue(StaminaCureRepository.Stones),
        isOnlyPaid: false,
        shouldBackgroundClose
    ),
        IDisposable
{
    readonly Subject<Unit> onRecover = new();
    readonly Subject<Unit> onError = new();
    readonly Subject<Unit> onClickSpecifiedCommercialCodeButton = new();
    bool isReleased;

    /// <summary>The stamina that one cure brings.</summary>
    public int CureValue { get; } = cureRepository.GetEffectValue(StaminaCureRepository.Stones);

    public int ConsumeStoneCount => cureRepository.GetPurchaseDefine();
    public override int BeforeStoneCount => storeItemCount;
    public override int AfterStoneCount => storeItemCount - ConsumeStoneCount;
    public bool IsOverFlow => AfterValue > cureRepository.GetStaminaLimit();

    public string ConfirmMessage =>
        string.Format(
            GetText<StaminaCureText>(StaminaCureText.ConfirmCureStaminaMessage),
            Formats.Count(ConsumeStoneCount)
        );

    /// <summary>Fires once. The dialog is still open, and the opener closes it.</summary>
    public Observable<Unit> OnRecover => onRecover;

    /// <summary>The cure would pass the limit, and the dialog is closing.</summary>
    public Observable<Unit> OnError => onError;

    public Observable<Unit> OnClickSpecifiedCommercialCodeButton => onClickSpecifiedCommercialCodeButton;

    /// <summary>Either report comes once: a cure past the limit is refused, and the dialog released and closed.</summary>
    public void Recover()
    {
        if (isReleased)
            return;
        if (IsOverFlow)
        {
            onError.Finish();
            Dispose();
            Close();
        }
        else
            onRecover.Finish();
    }

    /// <summary>Ends both reports.</summary>
    public void Dispose()
    {
        isReleased = true;
        onRecover.Dispose();
        onError.Dispose();
    }

    public void OnClickSpecifiedCommercialCode() => onClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);
}
