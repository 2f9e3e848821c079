using Velmar.Dialogs;

namespace Velmar.Transfer;

/// <summary>A question, with the account that it concerns.</summary>
public abstract class TransferConfirmationPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : TransferConfirmationPresenter<TPresenter, TModel>
    where TModel : TransferConfirmationModel
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly TransferInfoPresenter transferInfoPresenter;

    /// <param name="isDestructive">Whether going on breaks something off, which is then no main action.</param>
    protected TransferConfirmationPresenter(
        string titleKey,
        string bodyKey,
        string executeKey,
        bool isDestructive = false
    ) =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<TransferText>(titleKey),
                body: Message(
                    Paragraph(TextOf<TransferText>(bodyKey), TextLook.Body),
                    Embed(out transferInfoPresenter)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    CaptionButton(
                        isDestructive ? ButtonLook.Destructive : ButtonLook.Positive,
                        out executeButton,
                        out _,
                        TextOf<TransferText>(executeKey)
                    )
                )
            )
        );

    protected override void Run()
    {
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        transferInfoPresenter.Initialize(model.TransferInfoModel);
        transferInfoPresenter.Run();
    }
}
