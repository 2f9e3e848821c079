using Velmar.Units;
using Velmar.Units.OptionEffect;

namespace Velmar.Toast;

/// <summary>A unit's combat power and its four option effects, before and after they were drawn again.</summary>
public sealed class OptionEffectResultToastModel(
    int beforeCombat,
    int afterCombat,
    IReadOnlyList<OptionEffectData> beforeData,
    IReadOnlyList<OptionEffectData> afterData
) : ToastModelBase(UntilClosed)
{
    /// <summary>The unit whose effects were drawn, shown beside the figures; with none the band shows its figures alone.</summary>
    public UnitIconModelBase? Unit { get; init; }

    public static readonly Color UpColor = Growth.UpColor;
    public static readonly Color DownColor = Theme.Fall;

    public int BeforeCombat => beforeCombat;
    public int AfterCombat => afterCombat;
    public int AfterCombatStatus => afterCombat - beforeCombat;

    public Color CombatStatusColor =>
        AfterCombatStatus switch
        {
            > 0 => UpColor,
            < 0 => DownColor,
            _ => Color.White,
        };

    /// <summary>By slot.</summary>
    public IReadOnlyList<(string Before, string After)> OptionEffectNames { get; } =
    [.. beforeData.Zip(afterData, (before, after) => (before.Name, after.Name))];
}
