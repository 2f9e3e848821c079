/*
 * Holds what the option effect band shows: combat power on both sides, its signed change with a
 * matching colour, and the names of four effects before and after. The colour and the names are
 * settled at construction, so the presenter only reads them.
 */
using Velmar.Units.OptionEffect;

namespace Velmar.Toast;

/// <summary>A unit's combat power and its four option effects, before and after they were drawn again.</summary>
public sealed class OptionEffectResultToastModel(
    int beforeCombat,
    int afterCombat,
    OptionEffectData beforeData1,
    OptionEffectData beforeData2,
    OptionEffectData beforeData3,
    OptionEffectData beforeData4,
    OptionEffectData afterData1,
    OptionEffectData afterData2,
    OptionEffectData afterData3,
    OptionEffectData afterData4
) : ToastModelBase(UntilClosedByCount)
{
    public static readonly Color UpColor = Growth.UpColor;
    public static readonly Color DownColor = Theme.Fall;

    public int BeforeCombat => beforeCombat;
    public int AfterCombat => afterCombat;
    /// <summary>
    /// Negative for a loss: 1200 to 1150 gives -50, and the presenter turns its arrow by this sign.
    /// </summary>
    public int AfterCombatStatus => afterCombat - beforeCombat;

    /// <summary>
    /// Worked out from the constructor parameters, since an initializer cannot read the instance
    /// property above.
    /// </summary>
    public Color CombatStatusColor { get; } = SetCombatStatusColor(afterCombat - beforeCombat);

    /// <summary>
    /// Zero falls to the last arm, so an unchanged power stays white.
    /// </summary>
    static Color SetCombatStatusColor(int status) =>
        status switch
        {
            > 0 => UpColor,
            < 0 => DownColor,
            _ => Color.White,
        };

    public string BeforeOptionEffectName1 { get; } = beforeData1.Name;
    public string BeforeOptionEffectName2 { get; } = beforeData2.Name;
    public string BeforeOptionEffectName3 { get; } = beforeData3.Name;
    public string BeforeOptionEffectName4 { get; } = beforeData4.Name;
    public string AfterOptionEffectName1 { get; } = afterData1.Name;
    public string AfterOptionEffectName2 { get; } = afterData2.Name;
    public string AfterOptionEffectName3 { get; } = afterData3.Name;
    public string AfterOptionEffectName4 { get; } = afterData4.Name;
}
