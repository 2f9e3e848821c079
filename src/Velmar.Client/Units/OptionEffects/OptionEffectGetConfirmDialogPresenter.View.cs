/*
 * Lays out the rates dialog: a description, a tab for each slot and the rate lists stacked in one
 * box, of which Run leaves only the chosen tab's list active.
 */
using Velmar.Units.OptionEffect;

namespace Velmar.Dialogs;

public sealed partial class OptionEffectGetConfirmDialogPresenter
{
    readonly Label description;
    readonly TabListPresenter tabListPresenter;
    readonly ButtonComponent closeButton;

    /// <summary>
    /// Building the box also fills the rates array, one element per slot. Tab texts and node names
    /// count from 1 while the array counts from 0, so rates[0] is named rates1 and belongs to
    /// OptionSlot1.
    /// </summary>
    public OptionEffectGetConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("OptionRatesTitle"),
                body: Column(
                        Paragraph(out description),
                        TabBar(
                            out tabListPresenter,
                            [
                                .. Enumerable
                                    .Range(1, OptionEffectSlots.Count)
                                    .Select(slot => TextOf<UnitsText>($"OptionSlot{slot}")),
                            ]
                        ),
                        Box([
                                .. Enumerable
                                    .Range(0, OptionEffectSlots.Count)
                                    .Select(slot => Embed(out rates[slot], name: $"rates{slot + 1}").Fill()),
                            ])
                            .Size(height: 6.5f * OptionEffectScrollView.RowHeight)
                    )
                    .Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );
}
