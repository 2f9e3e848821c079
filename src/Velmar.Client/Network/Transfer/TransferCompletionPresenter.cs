using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>Says that a flow is done, and for which account.</summary>
public abstract class TransferCompletionPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : TransferCompletionPresenter<TPresenter, TModel>
    where TModel : TransferCompletionModel
{
    readonly ButtonComponent closeButton;
    readonly TransferInfoPresenter transferInfoPresenter;

    protected TransferCompletionPresenter(string titleKey, string bodyKey) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TransferText>(titleKey),
                body: Message(
                    Paragraph(TextOf<TransferText>(bodyKey), TextLook.Body),
                    Embed(out transferInfoPresenter)
                ),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        transferInfoPresenter.Initialize(model.TransferInfoModel);
        transferInfoPresenter.Run();
    }
}
