using static Velmar.Toast.Growth;

namespace Velmar.Toast;

public sealed partial class OptionEffectResultToastPresenter
{
    public OptionEffectResultToastPresenter() =>
        Build(
            BandToast(
                new EnhanceResultToastPerformer(),
                out window,
                title: Headline(TextOf<UnitsText>("ResultOptionTitle")),
                body: WithSubject(
                    out subject,
                    Column([
                            ChangeRow(
                                BandCaption(TextOf<UnitsText>("ResultCombat")),
                                out beforeCombatText,
                                out afterCombatText,
                                out afterCombatArrow
                            ),
                            .. slots.Select((_, index) => SlotRow(index)),
                        ])
                        .Gap(Theme.Unit)
                        // Beside the unit, within the band.
                        .Size(width: 800)
                )
            )
        );

    /// <summary>
    /// A slot named at the left, and its effect before and after side by side at the right, meeting at the arrow as the
    /// other change rows do: apart at the two ends of the row, the two effects read as unrelated.
    /// </summary>
    RectNode SlotRow(int index) =>
        BandRow(
            BandCaption(TextOf<UnitsText>($"OptionSlot{index + 1}")),
            Line(out slots[index].Before, TextLook.Quiet).Aligned(Anchor.Right).Size(width: EffectWidth),
            Box(Glyph(Glyphs.ChevronRight, Theme.Dim, 14)).Size(width: Theme.Margin),
            Line(out slots[index].After, TextLook.Strong).Aligned(Anchor.Left).Size(width: EffectWidth)
        );

    /// <summary>Room for the longest effect's name and figure.</summary>
    const float EffectWidth = 250;
}
