namespace Velmar.Decks;

public sealed class EditStatusPresenter(string captionKey) : StatLine(captionKey)
{
    /// <summary>A value that has risen.</summary>
    public static readonly Color PlusColor = ChangeMark.RiseColor;

    /// <summary>A value that has fallen.</summary>
    public static readonly Color MinusColor = ChangeMark.FallColor;

    EditStatusModel model = null!;

    public void Initialize(EditStatusModel model) => this.model = model;

    public void Run()
    {
        bindings.Clear();
        model.AfterStatusNum.Subscribe(now => value.Text = now.ToString(model.Format) + model.Unit).AddTo(bindings);
        model.StatusDifference.Subscribe(ShowDifference).AddTo(bindings);
    }

    /// <summary>
    /// The difference carries no unit and as many decimals as it needs. Both values are single floats, so their
    /// difference is rounded to the hundredths the values are shown in, or a change of 0.04 would read 0.04000002.
    /// </summary>
    public static string FormatDifference(float difference) =>
        difference switch
        {
            > 0 => string.Format("(+{0})", MathF.Round(difference, 2)),
            < 0 => string.Format("({0})", MathF.Round(difference, 2)),
            _ => "",
        };

    void ShowDifference(float difference)
    {
        change.Text = FormatDifference(difference);
        arrow.Show(difference);
        value.Color = change.Color = difference switch
        {
            > 0 => PlusColor,
            < 0 => MinusColor,
            _ => Color.White,
        };
    }
}

public sealed partial class EditStatusListPresenter : RectComponent
{
    readonly EditStatusPresenter[] statusPresenters =
    [
        .. EditStatusListModel.Rows.Select(row => new EditStatusPresenter(row.CaptionKey)),
    ];

    EditStatusListModel model = null!;

    public void Initialize(EditStatusListModel model)
    {
        this.model = model;
        foreach (var (row, status) in statusPresenters.Zip(model.StatusModels))
            row.Initialize(status);
    }

    public void Run()
    {
        foreach (var row in statusPresenters.Take(model.StatusModels.Count))
            row.Run();
        scroll.Offset = 0;
    }
}
