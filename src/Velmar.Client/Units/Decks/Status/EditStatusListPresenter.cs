namespace Velmar.Decks;

public sealed class EditStatusPresenter : RectComponent
{
    /// <summary>A value that has risen.</summary>
    public static readonly Color PlusColor = ChangeMark.RiseColor;

    /// <summary>A value that has fallen.</summary>
    public static readonly Color MinusColor = ChangeMark.FallColor;

    readonly Label afterStatusNum;
    readonly Label statusDifference;
    readonly ChangeMark arrow;
    EditStatusModel model = null!;
    readonly CompositeDisposable disposable = [];

    public EditStatusPresenter(string captionKey) =>
        Build(StatLine.Layout(captionKey, out afterStatusNum, out statusDifference, out arrow));

    public void Initialize(EditStatusModel model) => this.model = model;

    public void Run()
    {
        disposable.Clear();
        model
            .AfterStatusNum.Subscribe(now => afterStatusNum.Text = now.ToString(model.Format) + model.Unit)
            .AddTo(disposable);
        model.StatusDifference.Subscribe(ShowDifference).AddTo(disposable);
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
        statusDifference.Text = FormatDifference(difference);
        arrow.Show(difference);
        afterStatusNum.Color = statusDifference.Color = difference switch
        {
            > 0 => PlusColor,
            < 0 => MinusColor,
            _ => Color.White,
        };
    }

    protected override void OnDestroy() => disposable.Dispose();
}

public sealed partial class EditStatusListPresenter : RectComponent
{
    readonly EditStatusPresenter[] statusPresenters =
    [
        .. CaptionKeys.Select(captionKey => new EditStatusPresenter(captionKey)),
    ];

    EditStatusListModel model = null!;

    /// <summary>The captions of the rows, in the order of <see cref="ParamType"/>.</summary>
    static readonly string[] CaptionKeys =
    [
        "StatusHP",
        "StatusAttack",
        "StatusAgility",
        "StatusCriticalRatio",
        "StatusCriticalStrength",
        "StatusBlow",
        "StatusSlash",
        "StatusShoot",
        "StatusBomb",
        "StatusBlowResist",
        "StatusSlashResist",
        "StatusShootResist",
        "StatusBombResist",
        "StatusBeamResist",
    ];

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
