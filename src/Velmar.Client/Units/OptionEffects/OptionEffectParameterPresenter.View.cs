namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectParameterPresenter
{
    public OptionEffectParameterPresenter() =>
        Build(
            Column([Heading(TextOf<UnitsText>("OptionCurrent")), .. names.Select((_, index) => Slot(index))])
                .Gap(Theme.Unit)
        );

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
}
