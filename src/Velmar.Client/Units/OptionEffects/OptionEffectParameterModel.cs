using Velmar.Records;

namespace Velmar.Units.OptionEffect;

/// <summary>The four option effects of an Arv or a pilot.</summary>
public sealed class OptionEffectParameterModel(IIconRepository unitIconRepository)
{
    readonly ReactiveProperty<IReadOnlyList<OptionEffectData>> effects = new([]);
    IconDataBase unitIconData = null!;

    public ReadOnlyReactiveProperty<IReadOnlyList<OptionEffectData>> Effects => effects;

    public bool HasOption => effects.Value.Any(effect => effect.HasData);

    public void Prepare(IconDataBase unit)
    {
        unitIconData = unit;
        effects.Value = unit switch
        {
            ArvIconData arv => arv.Parameter.OptionEffects,
            PilotIconData pilot => pilot.Parameter.OptionEffects,
            _ => effects.Value,
        };
    }

    /// <param name="uniqueId">0 for the unit that is shown.</param>
    public void Refresh(long uniqueId = 0) =>
        Prepare(unitIconRepository.GetIconData(uniqueId == 0 ? unitIconData.Id : uniqueId));
}
