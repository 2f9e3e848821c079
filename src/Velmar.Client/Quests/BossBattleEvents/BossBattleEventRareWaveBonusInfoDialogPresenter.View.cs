/*
 * Lays out the rare-wave bonus dialog, its constructor building the headline, the fixed column
 * heads, the scrolling list of steps and the footer, and keeping the label, the list and the close
 * button for Run to fill and wire.
 */
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class BossBattleEventRareWaveBonusInfoDialogPresenter
{
    readonly Label bonusText;
    readonly ScrollView scrollView;
    readonly ButtonComponent closeButton;

    /// <summary>
    /// The column heads stand outside the list, so they stay in place while it scrolls. Their gap,
    /// padding and 140-wide columns repeat those of the row presenter; change both together, or
    /// heads and figures no longer line up.
    /// </summary>
    public BossBattleEventRareWaveBonusInfoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventRareWaveCaption"),
                body: Column(
                        HeadlineFigure(TextOf<QuestText>("EventRareWaveNow"), out bonusText),
                        Paragraph(TextOf<QuestText>("EventRareWaveDescription"), TextLook.Caption),
                        Row(
                                Line(TextOf<QuestText>("EventRareWavePointColumn"), TextLook.Caption).Grow(),
                                // Room as wide as the mark of a step reached in each row: a spacer, growing,
                                // would share the width out with the points' column.
                                Box().Size(width: 140),
                                Line(TextOf<QuestText>("EventRareWaveBonusColumn"), TextLook.Caption)
                                    .Aligned(Anchor.Right)
                                    .Size(width: 140)
                            )
                            .Gap(2 * Theme.Unit)
                            .Padded(new(20, 0)),
                        ScrollList(out scrollView, () => new BossBattleEventRareWaveBonusInfoListItemPresenter(), 56)
                            .Size(height: 184)
                    )
                    .Gap(12),
                footer: CloseFooter(out closeButton)
            )
        );
}
