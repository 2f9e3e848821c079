using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Another unit has a draw that is not decided yet.</summary>
public sealed class OptionEffectHoldUnitDialogModel(string unitName) : DialogModelBase(shouldBackgroundClose: true)
{
    public const string NameFormat = "“{0}”";

    public string UnitName { get; } = string.Format(NameFormat, unitName);

    /// <summary>The unit whose draw waits, shown beside its name so that the player knows it at a glance.</summary>
    public UnitIconModelBase? Unit { get; init; }
}
