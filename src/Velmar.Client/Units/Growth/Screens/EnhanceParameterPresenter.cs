using Velmar.ArvGrowing;

namespace Velmar.Enhance;

/// <summary>
/// The level panel of a level tab: the level reached of the cap, the experience inside it, the gauge, each figure as
/// stored and as reached, and, where growth costs coins, what the choice costs.
/// </summary>
public abstract partial class EnhanceParameterPresenter : RectComponent
{
    readonly EnhanceGaugePresenter planGauge = new();
    readonly CompositeDisposable binding = [];
    EnhanceParameterModel model = null!;

    public void Initialize(EnhanceParameterModel panel, GaugeModel gauge, Observable<bool> isCapReached, bool paysCoins)
    {
        model = panel;
        planCostRow.IsActive = paysCoins;
        planGauge.Initialize(gauge, isCapReached);
    }

    /// <summary>Shows or hides the experience: the gauge and the experience inside the level.</summary>
    public void SetExpVisible(bool isVisible) => (planGauge.Node.IsActive, planExp.IsActive) = (isVisible, isVisible);

    public void Run()
    {
        binding.Clear();
        model.NextLevel.Subscribe(level => planLevel.Text = Formats.TwoDigits(level)).AddTo(binding);
        model.MaxLevel.Subscribe(level => planMax.Text = Formats.TwoDigits(level)).AddTo(binding);
        model
            .IsUpLevel.Subscribe(isUp =>
            {
                planLevel.Color = isUp ? ArvGrowingModel.UpValueColor : Theme.Text;
                levelUpArrow.IsActive = isUp;
            })
            .AddTo(binding);
        model.CurrentExp.Subscribe(into => planCurrentExp.Text = Formats.Plain(into)).AddTo(binding);
        model.NextExp.Subscribe(span => planNextExp.Text = Formats.Plain(span)).AddTo(binding);
        model
            .IsExpUp.Subscribe(isUp => planCurrentExp.Color = isUp ? ArvGrowingModel.UpValueColor : Theme.Text)
            .AddTo(binding);
        model
            .IsUpLevel.Subscribe(isUp => planNextExp.Color = isUp ? ArvGrowingModel.UpValueColor : Theme.Text)
            .AddTo(binding);
        model.SumCost.Subscribe(cost => planCost.Text = Formats.Count(cost)).AddTo(binding);
        model.Updated.Subscribe(_ => InitializeCombatParameter()).AddTo(binding);
        InitializeCombatParameter();
    }

    /// <summary>Lays out the rows again: combat power first, then each figure, as stored and as reached.</summary>
    public void InitializeCombatParameter()
    {
        statRows.DestroyChildren();
        foreach (var (from, to) in model.Changes)
            statRows.Holding(ChangeLine(from, to));
    }

    // A figure that the choice leaves as it is stands alone in the column of what the figures become, and that
    // column keeps to the right, as figures do, so that a value stays where it was when a choice changes it.
    // Each on a chip of a row's height, so that the figures read as the panel's table rather than a few lines at
    // the top of its well.
    static RectNode ChangeLine(GrowingStat from, GrowingStat to) =>
        (
            from.Text == to.Text
                ? Row(Line(from.Caption, TextLook.Caption).Grow(), Figure(to.Text, TextLook.Body)).Gap(6)
                : Row(
                        Line(from.Caption, TextLook.Caption).Grow(),
                        Line(from.Text, TextLook.Body),
                        Glyph(Glyphs.ChevronRight, Theme.Dim, 16),
                        Figure(to.Text, to.Value > from.Value ? TextLook.Risen : TextLook.Body)
                    )
                    .Gap(6)
        )
            .Padded(new(10, 0))
            .On(Surface.Chip)
            // Low enough that a pilot's eight stand whole over the key.
            .Size(height: RowHeight);

    const float RowHeight = 36;

    static RectNode Figure(string text, TextLook look) => Line(text, look).Aligned(Anchor.Right).Size(width: 76);

    protected override void OnDestroy() => binding.Dispose();
}
