namespace Velmar.Dialogs;

/// <summary>The page on how much young players may spend.</summary>
public sealed class PurchaseLimitByAgeDialogModel() : DialogModelBase(shouldBackgroundClose: true);
