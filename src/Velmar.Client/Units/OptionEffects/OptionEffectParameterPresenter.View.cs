namespace Velmar.Units.OptionEffect;

public sealed partial class OptionEffectParameterPresenter
{
    public OptionEffectParameterPresenter() =>
        Build(
            Column([Heading(TextOf<UnitsText>("OptionCurrent")), .. names.Select((_, index) => Slot(index))])
                .Gap(Theme.Unit)
        );

    /// <summary>
    /// A slot is a card, its number over its effect: as a row of a key's height the four filled half of the tab's
    /// height and left the rest of their column empty. The four share the column's height, so that on a tall screen
    /// they run down to the foot of the draw's column beside them rather than ending over a bare band.
    /// </summary>
    RectNode Slot(int index) =>
        Column(
                Line(TextOf<UnitsText>($"OptionSlot{index + 1}"), TextLook.Caption),
                Line(out names[index], TextLook.Title, $"effect{index + 1}")
            )
            .Gap(4)
            .Padded(new(20, 0))
            .Aligned(Anchor.Left)
            .On(Surface.Chip)
            .HeightBetween(SlotHeight, float.MaxValue)
            .Grow()
            .Named($"slot{index + 1}");

    const float SlotHeight = 88;
}
