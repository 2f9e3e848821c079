namespace Velmar.Dialogs.SerialCodes;

/// <summary>The rules for gift codes.</summary>
public sealed class DisclaimerDialogModel() : DialogModelBase(shouldBackgroundClose: true);
