namespace Velmar.Toast;

public sealed partial class OptionEffectResultToastPresenter
{
    public OptionEffectResultToastPresenter() =>
        Build(
            BandToast(
                new EnhanceResultToastPerformer(),
                out window,
                title: Headline(TextOf<UnitsText>("ResultOptionTitle")),
                body: Column([
                        CombatRow(out beforeCombatText, out afterCombatText, out afterCombatArrow),
                        SlotRow(out beforeOptionEffect1Text, out afterOptionEffect1Text, 1),
                        SlotRow(out beforeOptionEffect2Text, out afterOptionEffect2Text, 2),
                        SlotRow(out beforeOptionEffect3Text, out afterOptionEffect3Text, 3),
                        SlotRow(out beforeOptionEffect4Text, out afterOptionEffect4Text, 4),
                    ])
                    .Gap(Theme.Unit)
                    // As wide as a slot's caption and two effects need.
                    .Size(width: 720)
            )
        );

    /// <summary>
    /// The combat power on the columns of the slots' effects, so that every row's arrow stands under the one above it;
    /// its mark of the change follows the figure after.
    /// </summary>
    static RectNode CombatRow(out Label before, out Label after, out Shape arrow)
    {
        var afterFigure = Row(
                Line(out after, TextLook.Strong, "afterCombatText"),
                Of(arrow = new(new(Glyphs.ArrowUp, Color.White)), "Arrow").Square(18)
            )
            .Gap(Theme.Unit);
        return ChangedValues(
            BandCaption(TextOf<UnitsText>("ResultCombat")),
            Line(out before, TextLook.Quiet, "beforeCombatText"),
            afterFigure
        );
    }

    /// <summary>
    /// A slot named at the left, and its effect before and after side by side at the right, meeting at the arrow as the
    /// other change rows do: apart at the two ends of the row, the two effects read as unrelated.
    /// </summary>
    static RectNode SlotRow(out Label before, out Label after, int slot) =>
        ChangedValues(
            BandCaption(TextOf<UnitsText>($"OptionSlot{slot}")),
            Line(out before, TextLook.Quiet),
            Line(out after, TextLook.Strong)
        );

    /// <summary>The value before ends at the arrow and the one after starts there.</summary>
    static RectNode ChangedValues(RectNode caption, RectNode before, RectNode after) =>
        BandRow(
            caption,
            before.Aligned(Anchor.Right).Size(width: EffectWidth),
            Box(Glyph(Glyphs.ChevronRight, Theme.Dim, 14).At(Anchor.Center)).Size(width: Theme.Margin),
            Box(after.At(Anchor.Left)).Size(width: EffectWidth)
        );

    /// <summary>Room for the longest effect's name and figure.</summary>
    const float EffectWidth = 250;
}
