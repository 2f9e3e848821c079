using Velmar.Dialogs;

namespace Velmar.StoryDetail;

public sealed partial class StoryRewardDialogPresenter
    : DialogPresenterBase<StoryRewardDialogPresenter, StoryRewardDialogModel>
{
    protected override void Run()
    {
        model.CompositeDisposable.AddTo(this);
        body.Text = model.Body;
        // As tall as all its rows: where the screen has not the room, the frame gives it whole rows and it scrolls.
        FitToRows(listRoot, model.Rows.Length, RowHeight, float.MaxValue);
        list.UpdateContents(model.Rows);
        close.OnClick.Subscribe(this, model.Close);
    }
}
