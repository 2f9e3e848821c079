namespace Velmar.Units.OptionEffect;

/// <summary>A unit's option effects as they stand, a row for each slot, following its parameter model.</summary>
public sealed class OptionEffectParameterPresenter : RectComponent
{
    readonly Label[] names = new Label[OptionEffectDataFactory.SlotCount];
    OptionEffectParameterModel model = null!;

    public OptionEffectParameterPresenter() =>
        Build(
            Column([Heading(TextOf<UnitsText>("OptionCurrent")), .. names.Select((_, index) => Slot(index))])
                .Gap(Theme.Unit)
        );

    public void Initialize(OptionEffectParameterModel parameter) => model = parameter;

    public void Run() =>
        Observable
            .Merge(model.OptionEffect1, model.OptionEffect2, model.OptionEffect3, model.OptionEffect4)
            .Subscribe(_ => Show(model.Effects))
            .AddTo(this);

    RectNode Slot(int index) =>
        Row(
                Line(TextOf<UnitsText>($"OptionSlot{index + 1}"), TextLook.Caption).Size(width: 72),
                Line(out names[index], TextLook.Strong, $"effect{index + 1}").Grow()
            )
            .Gap(Theme.Unit)
            .Padded(new(20, 0))
            .On(Surface.Chip)
            .Size(height: Theme.ButtonHeight)
            .Named($"slot{index + 1}");

    void Show(IReadOnlyList<OptionEffectData> effects)
    {
        foreach (var (name, effect) in names.Zip(effects))
            (name.Text, name.Color) = effect.HasData
                ? (effect.Name, Theme.Text)
                : (GetText<UnitsText>("OptionEffectNone"), Theme.Dim);
    }
}
