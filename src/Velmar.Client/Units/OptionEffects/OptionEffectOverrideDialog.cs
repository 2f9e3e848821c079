/*
 * Carries both sets of effects and combat powers to the dialog, and the player's answer back.
 * SetOverride stores the answer before it closes, since the opener reads it once the close has
 * ended and sends it to the server. A tap on the background does not close the dialog.
 */
using Velmar.Toast;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The choice between a unit's option effects and those just drawn. The opener reads <see cref="IsOverride"/> when it has closed.</summary>
public sealed class OptionEffectOverrideDialogModel(
    int beforeCombat,
    int afterCombat,
    OptionEffectData before1,
    OptionEffectData before2,
    OptionEffectData before3,
    OptionEffectData before4,
    OptionEffectData after1,
    OptionEffectData after2,
    OptionEffectData after3,
    OptionEffectData after4
) : DialogModelBase(shouldBackgroundClose: false)
{
    public string BeforeCombat => Formats.Count(beforeCombat);
    public string AfterCombat => Formats.Count(afterCombat);
    /// <summary>
    /// Going from 1200 to 1150 gives -50 and the down colour; no change gives 0, which takes the up
    /// colour.
    /// </summary>
    public int ArrowStatus => afterCombat - beforeCombat;
    public Color ArrowColor =>
        ArrowStatus < 0 ? OptionEffectResultToastModel.DownColor : OptionEffectResultToastModel.UpColor;
    public OptionEffectData Before1 => before1;
    public OptionEffectData Before2 => before2;
    public OptionEffectData Before3 => before3;
    public OptionEffectData Before4 => before4;
    public OptionEffectData After1 => after1;
    public OptionEffectData After2 => after2;
    public OptionEffectData After3 => after3;
    public OptionEffectData After4 => after4;
    /// <summary>
    /// False until SetOverride says otherwise, which counts as keeping the old effects.
    /// </summary>
    public bool IsOverride { get; private set; }

    public void SetOverride(bool isOverride)
    {
        IsOverride = isOverride;
        Close();
    }
}
