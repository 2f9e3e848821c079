using Velmar.Toast;
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

/// <summary>The choice between a unit's option effects and those just drawn. The opener reads <see cref="IsOverride"/> when it has closed.</summary>
public sealed class OptionEffectOverrideDialogModel(
    int beforeCombat,
    int afterCombat,
    IReadOnlyList<OptionEffectData> before,
    IReadOnlyList<OptionEffectData> after
) : DialogModelBase(shouldBackgroundClose: false)
{
    public string BeforeCombat => Formats.Count(beforeCombat);
    public string AfterCombat => Formats.Count(afterCombat);
    public int ArrowStatus => afterCombat - beforeCombat;
    public Color ArrowColor =>
        ArrowStatus < 0 ? OptionEffectResultToastModel.DownColor : OptionEffectResultToastModel.UpColor;
    public IReadOnlyList<OptionEffectData> Before => before;
    public IReadOnlyList<OptionEffectData> After => after;
    public OptionEffectData Before1 => before[0];
    public OptionEffectData Before2 => before[1];
    public OptionEffectData Before3 => before[2];
    public OptionEffectData Before4 => before[3];
    public OptionEffectData After1 => after[0];
    public OptionEffectData After2 => after[1];
    public OptionEffectData After3 => after[2];
    public OptionEffectData After4 => after[3];
    public bool IsOverride { get; private set; }

    public void SetOverride(bool isOverride)
    {
        IsOverride = isOverride;
        Close();
    }
}
