namespace Velmar.Dialogs;

/// <summary>Another unit has a draw that is not decided yet.</summary>
public sealed class OptionEffectHoldUnitDialogModel(string unitName) : DialogModelBase(shouldBackgroundClose: true)
{
    public const string NameFormat = "“{0}”";

    public string UnitName { get; } = string.Format(NameFormat, unitName);
}
