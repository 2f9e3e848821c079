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
                        ChangeRow(
                            BandCaption(TextOf<UnitsText>("ResultCombat")),
                            out beforeCombatText,
                            out afterCombatText,
                            out afterCombatArrow
                        ),
                        .. slots.Select((_, index) => SlotRow(index)),
                    ])
                    .Gap(Theme.Unit)
                    .Size(width: 880)
            )
        );

    RectNode SlotRow(int index) =>
        BandRow(
            Line(out slots[index].Before, TextLook.Quiet),
            Glyph(Glyphs.ChevronRight, Theme.Dim, 14),
            Line(out slots[index].After, TextLook.Strong).Aligned(Anchor.Right).Grow()
        );
}
