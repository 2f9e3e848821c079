namespace Velmar;

/// <summary>Experience, and how much of the next level's that is.</summary>
public sealed class ExpDetailPopupModel : BriefPopupModel
{
    public ExpDetailPopupModel(ReadOnlyReactiveProperty<int> currentExp, ReadOnlyReactiveProperty<int> maxExp)
    {
        (CurrentExp, MaxExp) = (currentExp, maxExp);
        NormalizedValue = currentExp
            .CombineLatest(maxExp, (current, max) => max > 0 ? (float)current / max : 0)
            .ToReadOnlyReactiveProperty()
            .AddTo(disposable);
    }

    public ReadOnlyReactiveProperty<int> CurrentExp { get; }

    public ReadOnlyReactiveProperty<int> MaxExp { get; }

    public ReadOnlyReactiveProperty<float> NormalizedValue { get; }
}

/// <summary>The experience popup.</summary>
public sealed class ExpDetailPopupPresenter : BriefPopupPresenter<ExpDetailPopupModel>
{
    readonly Label valueText;
    readonly Label maxText;
    readonly Shape gauge;

    public ExpDetailPopupPresenter() =>
        BuildPopup(Fraction(TextOf<CommonText>("HeaderExp"), out valueText, out maxText), Gauge(out gauge, Theme.Cyan));

    protected override IEnumerable<IDisposable> Bind() =>
        [
            model.CurrentExp.Subscribe(exp => valueText.Text = $"{exp}"),
            model.MaxExp.Subscribe(exp => maxText.Text = $"{exp}"),
            model.NormalizedValue.Subscribe(share => gauge.FillAmount = share),
        ];
}
