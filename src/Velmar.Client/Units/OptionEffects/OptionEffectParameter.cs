/*
 * Holds a unit's option effects as one reactive list and shows them as numbered lines. Prepare
 * publishes the effects found in the icon data, Refresh fetches that data again by id and goes
 * through Prepare, and the presenter redraws from what is published. Initialize has to come before
 * Run, which subscribes to the model.
 */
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
        // Icon data of any other kind assigns the list already held, so the slots stay as they
        // were.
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

/// <summary>Four lines, one for each slot.</summary>
public sealed class OptionEffectParameterPresenter : RectComponent
{
    readonly Label[] names = new Label[OptionEffectDataFactory.SlotCount];
    OptionEffectParameterModel model = null!;

    public OptionEffectParameterPresenter() =>
        Build(Column([.. Enumerable.Range(0, names.Length).Select(Slot)]).Gap(4));

    public void Initialize(OptionEffectParameterModel unit) => model = unit;

    public void Run() => model.Effects.Subscribe(effects => Show(effects, namesEmptySlots: true)).AddTo(this);

    public void Show(IReadOnlyList<OptionEffectData> effects, bool namesEmptySlots = false)
    {
        // Zip stops at the shorter side: the empty list held before Prepare writes nothing, and a
        // short list leaves the labels past its end untouched.
        foreach (var (label, effect) in names.Zip(effects))
            (label.Text, label.Color) = effect.HasData
                ? (effect.Name, Theme.Text)
                : (namesEmptySlots ? effect.Name : "", Theme.Dim);
    }

    /// <summary>
    /// Called for each index while the constructor builds the column, which is what fills the names
    /// array.
    /// </summary>
    RectNode Slot(int slot) =>
        Row(Line($"{slot + 1}", TextLook.Caption), Line(out names[slot], TextLook.Strong, "Effect").Grow())
            .Gap(16)
            .Padded(new(16, 0))
            .Aligned(Anchor.Center)
            .On(Surface.Well)
            .Size(height: Theme.SmallestTarget);
}
