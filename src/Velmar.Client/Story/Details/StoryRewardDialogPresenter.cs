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
        FitToRows(listRoot, model.Rows.Length, RowHeight, TallestRowsHere() * (RowHeight + Theme.Unit) - Theme.Unit);
        list.UpdateContents(model.Rows);
        close.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>A taller screen, such as a 4:3 one, gives the list a whole row more for each row's height it has over.</summary>
    int TallestRowsHere()
    {
        var canvas = Node.FindInParents<Canvas>();
        var spare = canvas is null ? 0 : canvas.Node.Rect.Height - canvas.ReferenceSize.Y;
        return TallestRows + (int)(MathF.Max(0, spare) / (RowHeight + Theme.Unit));
    }
}
