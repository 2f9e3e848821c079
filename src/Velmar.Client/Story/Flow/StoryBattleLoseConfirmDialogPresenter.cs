using Stowmere;
using Velmar.Common;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Stories;

public sealed class StoryBattleLoseConfirmDialogPresenter
    : DialogPresenterBase<StoryBattleLoseConfirmDialogPresenter, StoryBattleLoseConfirmDialogModel>
{
    readonly Label title;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public StoryBattleLoseConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                out title,
                body: Message(Paragraph(TextOf<StoryText>(StoryText.BattleLoseDialogBody))),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<StoryText>(StoryText.BattleLoseGiveUp)),
                    PositiveButton(out okButton, TextOf<StoryText>(StoryText.BattleLoseRetry))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.BattleLoseDialogTitle);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
