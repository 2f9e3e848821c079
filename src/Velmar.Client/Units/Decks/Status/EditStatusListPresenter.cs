namespace Velmar.Decks;

public sealed class EditStatusPresenter(string captionKey) : StatLine(captionKey)
{
    public void Run(EditStatusModel model)
    {
        bindings.Clear();
        model.AfterStatusNum.Subscribe(now => value.Text = now.ToString(model.Format) + model.Unit).AddTo(bindings);
        model.StatusDifference.Subscribe(change => ShowChange(change, $"{change:+0.##;-0.##}")).AddTo(bindings);
    }
}

public sealed class EditStatusListPresenter : RectComponent
{
    readonly EditStatusPresenter[] statusPresenters =
    [
        .. EditStatusListModel.Rows.Select(row => new EditStatusPresenter(row.CaptionKey)),
    ];

    readonly ScrollArea scroll;

    public EditStatusListPresenter() =>
        Build(Box(Scrolling(out scroll, Column([.. statusPresenters.Select(row => row.Node)]).Gap(4)).Fill()));

    public void Run(EditStatusListModel model)
    {
        foreach (var (row, status) in statusPresenters.Zip(model.StatusModels))
            row.Run(status);
        scroll.Offset = 0;
    }
}
