namespace Velmar.Dialogs;

/// <inheritdoc cref="CheckAppExclusiveCurrencyDialogModel"/>
public sealed class CheckAppExclusiveCurrencyDialogPresenter
    : ClosableDialogPresenter<CheckAppExclusiveCurrencyDialogPresenter, CheckAppExclusiveCurrencyDialogModel>
{
    readonly Label paid;
    readonly Label free;
    readonly Label total;

    public CheckAppExclusiveCurrencyDialogPresenter() =>
        Build(
            DialogSize.Medium,
            TextOf<MenuText>(MenuText.CheckAppExclusiveCurrency),
            Message(
                Paragraph(TextOf<MenuText>("StoneDescriotion"), TextLook.Body),
                Column(
                        StatRow(TextOf<MenuText>("NoneFreeStone"), out paid),
                        StatRow(TextOf<MenuText>("FreeStone"), out free),
                        StatRow(TextOf<MenuText>("AllStone"), out total)
                    )
                    .Gap(Theme.Unit)
            )
        );

    protected override void Run()
    {
        base.Run();
        (paid.Text, free.Text, total.Text) = (model.NoneFreeStone, model.FreeStone, model.AllStone);
    }
}
