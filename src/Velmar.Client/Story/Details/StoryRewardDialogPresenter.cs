using Velmar.Dialogs;

namespace Velmar.StoryDetail;

public sealed partial class StoryRewardDialogPresenter
    : DialogPresenterBase<StoryRewardDialogPresenter, StoryRewardDialogModel>
{
    protected override void Run()
    {
        model.CompositeDisposable.AddTo(this);
        title.Text = GetText<StoryText>(StoryText.story_result);
        body.Text = model.Body;
        // As tall as its rows, up to the height past which it scrolls, so that its foot falls between two of them.
        FitToRows(listRoot, model.Rows.Length, RowHeight, TallestRows * (RowHeight + Theme.Unit) - Theme.Unit);
        list.UpdateContents(model.Rows);
        close.OnClick.Subscribe(this, model.Close);
    }
}
