namespace Velmar.Dialogs;

public sealed partial class AutoSaleDialogPresenter
{
    public AutoSaleDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("AutoSaleDialogTitle"),
                body: Column(
                        Paragraph(TextOf<QuestText>("AutoSaleDialogBody")),
                        IconStrip(out scrollView, () => new SaleRewardScrollIconPresenter(), mostInSight: 5),
                        Column(
                                StatRow(TextOf<ItemListText>("CoinsGained"), out getGameCoin),
                                StatRow(TextOf<ItemListText>("CoinsHeld"), out haveGameCoin)
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(20),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
