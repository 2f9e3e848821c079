/*
 * Redraws a unit's four option-effect rows when one of the model's slot names reports. Initialize
 * must give the model before Run subscribes to it.
 */
namespace Velmar.Units.OptionEffect;

/// <summary>A unit's option effects as they stand, a row for each slot, following its parameter model.</summary>
public sealed partial class OptionEffectParameterPresenter : RectComponent
{
    readonly Label[] names = new Label[OptionEffectSlots.Count];
    OptionEffectParameterModel model = null!;

    public void Initialize(OptionEffectParameterModel parameter) => model = parameter;

    /// <summary>
    /// A name serves just as the signal: the rows are drawn again from Effects, since HasData,
    /// which the name lacks, decides text and colour.
    /// </summary>
    public void Run() =>
        Observable
            .Merge(model.OptionEffect1, model.OptionEffect2, model.OptionEffect3, model.OptionEffect4)
            .Subscribe(_ => Show(model.Effects))
            .AddTo(this);

    void Show(IReadOnlyList<OptionEffectData> effects)
    {
        foreach (var (name, effect) in names.Zip(effects))
            (name.Text, name.Color) = effect.HasData
                ? (effect.Name, Theme.Text)
                : (GetText<UnitsText>("OptionEffectNone"), Theme.Dim);
    }
}
