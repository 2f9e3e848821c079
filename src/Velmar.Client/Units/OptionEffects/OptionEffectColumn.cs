namespace Velmar.Units.OptionEffect;

/// <summary>A unit's option effects, one under another in a well that has room for all of its slots.</summary>
public sealed class OptionEffectColumn : RectComponent
{
    const float LineHeight = 34;

    readonly Label[] slots = new Label[OptionEffectDataFactory.SlotCount];
    readonly RectNode noneObj;

    public OptionEffectColumn(Wording caption) =>
        Build(
            Column(
                    Line(caption, TextLook.Caption),
                    Pane(
                            Surface.Well,
                            Column([.. slots.Select((_, index) => Line(out slots[index]).Size(height: LineHeight))])
                                .Padded(new(20, 12))
                                .Along(Anchor.Top),
                            Line(TextOf<UnitsText>("OptionNoneHeld"), TextLook.Quiet).At(Anchor.Center).As(out noneObj)
                        )
                        .Size(height: slots.Length * LineHeight + 24)
                )
                .Gap(4)
        );

    public void Show(IReadOnlyList<OptionEffectData> effects)
    {
        noneObj.IsActive = !effects.Any(effect => effect.HasData);
        foreach (var (slot, effect) in slots.Zip(effects))
            (slot.Text, slot.Node.IsActive) = (effect.HasData ? effect.Name : "", effect.HasData);
    }
}
