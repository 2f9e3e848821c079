using Stowmere;
using Velmar.Common;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Stories;

public sealed partial class StoryBattleLoseConfirmDialogPresenter
    : DialogPresenterBase<StoryBattleLoseConfirmDialogPresenter, StoryBattleLoseConfirmDialogModel>
{
    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.BattleLoseDialogTitle);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
}
