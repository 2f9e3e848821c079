/*
 * Builds the purchase dialog's tree in the constructor and keeps the nodes that change or react,
 * each delivered through an out argument. Only the title and captions are fixed here: Run writes
 * the price, the stone counts and the breakdown, and connects the buttons, so it has to follow
 * construction.
 */
namespace Velmar.Dialogs;

public sealed partial class BossBattleEventBuyBattlePassDialogPresenter
{
    /// <summary>
    /// The fields are filled while Build's arguments are evaluated; a control dropped from the tree
    /// would leave its field null and make Run fail on it.
    /// </summary>
    readonly Label description;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    public BossBattleEventBuyBattlePassDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventPassDialogTitle"),
                body: Message(
                    Paragraph(out description),
                    Column(
                            BeforeAfterRow(
                                TextOf<StaminaCureText>(StaminaCureText.PaidStoneHaving),
                                out beforeStoneCount,
                                out afterStoneCount
                            ),
                            Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                        )
                        .Gap(4),
                    Row(
                            SmallButton(
                                out specifiedCommercialTransactionsLawButton,
                                TextOf<StaminaCureText>("PurchaseNotice")
                            )
                        )
                        .Aligned(Anchor.Center)
                ),
                footer: CancelOrGo(out cancelButton, out decideButton, TextOf<ShopText>(ShopText.Purchase))
            )
        );
}
