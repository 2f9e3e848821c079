using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Options;

/// <summary>The three graphics options, and a button to confirm them.</summary>
public sealed class FirstTimeOptionDialogPresenter
    : DialogPresenterBase<FirstTimeOptionDialogPresenter, FirstTimeOptionDialogModel>
{
    readonly GraphicsToggles graphics;
    readonly ButtonComponent confirm;

    public FirstTimeOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                OptionKit.Text("FirstTimeTitle"),
                body: Column(
                        Paragraph(OptionKit.Text("FirstTimeBody"), TextLook.Body),
                        Embed(out graphics),
                        Paragraph(OptionKit.Text("FirstTimeNote"))
                    )
                    .Gap(24),
                footer: Row(PositiveButton(out confirm, TextOf<CommonText>(CommonText.Ok)))
            )
        );

    protected override void Run()
    {
        graphics.Bind(model.SystemOptionModel);
        confirm.OnClick.Subscribe(this, model.Close);
    }
}
