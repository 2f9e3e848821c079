namespace Velmar.Units.OptionEffect;

/// <summary>A unit's option effects, one under another in a well that has room for all of its slots.</summary>
public sealed class OptionEffectColumn : RectComponent
{
    const float LineHeight = 34;

    readonly Label[] slots = new Label[OptionEffectSlots.Count];
    readonly RectNode? noneObj;

    /// <param name="tellsOfNone">Whether a line says so when no slot holds an effect.</param>
    public OptionEffectColumn(Wording caption, bool tellsOfNone) =>
        Build(
            Column(
                    Line(caption, TextLook.Caption),
                    // As tall as the effects held, or the line that says there are none: sized for every slot, two
                    // effects stood in the top half of an empty well.
                    Column([
                            .. slots.Select((_, index) => Line(out slots[index]).Size(height: LineHeight)),
                            .. tellsOfNone
                                ?
                                [
                                    Line(TextOf<UnitsText>("OptionNoneHeld"), TextLook.Quiet)
                                        .Size(height: LineHeight)
                                        .As(out noneObj),
                                ]
                                : Array.Empty<RectNode>(),
                        ])
                        .Padded(new(20, 12))
                        .On(Surface.Well)
                        .Grow()
                )
                .Gap(4)
        );

    public void Show(IReadOnlyList<OptionEffectData> effects)
    {
        if (noneObj is not null)
            noneObj.IsActive = !effects.Any(effect => effect.HasData);
        foreach (var (slot, effect) in slots.Zip(effects))
            (slot.Text, slot.Node.IsActive) = (effect.HasData ? effect.Name : "", effect.HasData);
    }
}
