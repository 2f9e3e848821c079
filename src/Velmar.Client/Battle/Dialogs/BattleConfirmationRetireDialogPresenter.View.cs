/*
 * Lays out the dialog that asks whether to retire from a battle. The constructor assigns the
 * readonly fields through out parameters while the tree is built, and Run later works on those
 * fields alone. All four paragraphs of the message start hidden, so nothing is said about the cost
 * of retiring until Run has looked at the battle.
 */
namespace Velmar.Dialogs;

public sealed partial class BattleConfirmationRetireDialogPresenter
{
    /// <summary>
    /// Sizes both the label array and the row of chests. Run stores a count at the rarity's number
    /// less one, so rarities must run from 1 to 4.
    /// </summary>
    const int DropRarities = 4;

    public BattleConfirmationRetireDialogPresenter()
    {
        // Must exist before Build, since the Select lambda writes each label into its slot while
        // the row is laid out. Index 0 gets icon_Chest01 and the name dropCount1, and so serves
        // rarity 1.
        dropCountTexts = new Label[DropRarities];
        // Locals suffice here, because Run reaches these two only through the arrays filled at the
        // end.
        RectNode drops,
            story;
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<BattleText>("RetireTitle"),
                body: Message(
                    Paragraph(TextOf<BattleText>("RetireMainQuest")).As(out mainQuestTexts).Hidden(),
                    Paragraph(TextOf<BattleText>("RetireEnhanceQuest")).As(out enhanceQuestTexts).Hidden(),
                    Paragraph(TextOf<BattleText>("RetireDungeon")).As(out dungeonTexts).Hidden(),
                    Paragraph(TextOf<BattleText>("RetireStory")).As(out story).Hidden(),
                    Card(
                            Line(TextOf<BattleText>("RetireDropsLost"), TextLook.Caption),
                            Row([
                                    .. Enumerable
                                        .Range(0, DropRarities)
                                        .Select(index =>
                                            Row(
                                                    AtlasSprite($"icon_Chest0{index + 1}").Square(40),
                                                    Line(
                                                        out dropCountTexts[index],
                                                        TextLook.Strong,
                                                        name: $"dropCount{index + 1}"
                                                    )
                                                )
                                                .Gap(Theme.Unit)
                                        ),
                                ])
                                .Gap(Theme.Margin)
                        )
                        .Gap(Theme.Unit)
                        .As(out drops)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>("Cancel")),
                    DestructiveButton(out retireButton, TextOf<BattleText>("Retire"))
                )
            )
        );
        (storyBattleShowObjects, storyBattleHideObjects) = ([story], [drops]);
    }
}
