namespace Velmar.Dialogs;

/// <summary>Offers to raise the holding limit of a kind of unit, for paid stones.</summary>
public sealed class UnitListExpansionDialogModel(
    int beforeLimit,
    int afterLimit,
    int useStoreItemCount,
    int nowStoreItemCount,
    string unitName
) : UnitQuestionDialogModel
{
    public int BeforeLimit => beforeLimit;

    public int AfterLimit => afterLimit;

    public int UseStoreItemCount => useStoreItemCount;

    public int NowStoreItemCount => nowStoreItemCount;

    public string UnitName => unitName;

    public string DialogTitle => "Current holding limit for " + unitName;

    public string DialogBody => $"Spend {useStoreItemCount} paid stones\nto raise the holding limit for {unitName}.";

    public bool CanExecute => nowStoreItemCount >= useStoreItemCount;

    /// <summary>Does nothing: the question stays open as it is.</summary>
    public void BuyStoreItem() { }
}

/// <summary>A holding limit that has been raised, and the stones that it took.</summary>
public sealed class UnitListExpansionResultDialogModel(
    int beforeLimit,
    int afterLimit,
    int useStoreItemCount,
    int afterStoreItemCount,
    string unitName
) : DialogModelBase(shouldBackgroundClose: true)
{
    public int BeforeLimit => beforeLimit;

    public int AfterLimit => afterLimit;

    public int UseStoreItemCount => useStoreItemCount;

    public int AfterStoreItemCount => afterStoreItemCount;

    public string UnitName => unitName;
}
