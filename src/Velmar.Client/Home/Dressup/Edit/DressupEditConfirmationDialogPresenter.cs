using Stowmere;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Units;

namespace Velmar.DressupEdit;

/// <summary>Asks whether to keep the new settings.</summary>
public sealed class DressupEditConfirmationDialogPresenter
    : DialogPresenterBase<DressupEditConfirmationDialogPresenter, DressupEditConfirmationDialogModel>
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly DressupEditSettingViewPresenter beforeView;
    readonly DressupEditSettingViewPresenter afterView;

    public DressupEditConfirmationDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<DressupText>(DressupText.ConfirmationDialogTitle),
                body: Column(
                        Paragraph(TextOf<DressupText>("ConfirmationDialogBody")),
                        Row(Embed(out beforeView), Glyph(Glyphs.ArrowRight, Theme.Amber, 36), Embed(out afterView))
                            .Gap(20)
                            .Aligned(Anchor.Center)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out executeButton, TextOf<CommonText>(CommonText.Save))
                )
            )
        );

    protected override void Run()
    {
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
        beforeView.Initialize(model.BeforeSettingViewModels, GetText<DressupText>(DressupText.Before));
        beforeView.Run();
        afterView.Initialize(model.AfterSettingViewModels, GetText<DressupText>(DressupText.After));
        afterView.Run();
    }
}
