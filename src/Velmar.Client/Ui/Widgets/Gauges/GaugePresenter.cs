/*
 * Turns the state of a gauge's performer into formatted texts and a fill amount. The base class
 * subscribes to the performer, so the view follows each step of an animation and not just the
 * model's final value. Subclasses only pass the finished texts to their labels. Subscribing
 * delivers the present values at once, so labels and GaugeImage should be set before Initialize.
 */
namespace Velmar;

/// <summary>Follows a gauge with a fill and four texts.</summary>
public abstract class GaugePresenterBase : RectComponent
{
    /// <summary>
    /// Assigning a new binding disposes the last one, so Initialize can be called again to follow
    /// another model.
    /// </summary>
    readonly SerialDisposable binding = new();

    public FillableGraphic? GaugeImage { get; set; }

    /// <inheritdoc cref="GaugePerformer.SetIsRepeatAll"/>
    public bool IsRepeatAll { get; set; } = true;

    public void Initialize(GaugeModel model)
    {
        // IsRepeatAll is copied only here; a later change waits for the next Initialize.
        model.Performer.SetIsRepeatAll(IsRepeatAll);
        binding.Disposable = Disposable.Combine(
            model.Performer.ViewValue.Subscribe(value => OnViewValue(Formats.Count(value))),
            model.Performer.ViewRatio.Subscribe(ratio =>
            {
                // The ratio's fraction is the place within a segment: with three segments, 2.25
                // reads 25.0, but 3 has no fraction and would read 0.0, so the top is forced to
                // 100.
                var atTop = ratio > model.TotalMaxRatio - GaugeModel.Tolerance;
                OnViewRatio($"{(atTop ? 1 : ratio % 1) * 100:#,0.0}{(model.PercentSign ? "%" : "")}");
                GaugeImage?.FillAmount = ratio < model.TotalMaxRatio ? ratio % 1 : 1;
            }),
            model.Performer.ViewGaugeInfo.Subscribe(segment =>
            {
                OnGaugeMinValue(Formats.Count(segment.MinValue));
                OnGaugeMaxValue(Formats.Count(segment.MaxValue));
            })
        );
    }

    protected virtual void OnViewValue(string text) { }

    protected virtual void OnViewRatio(string text) { }

    protected virtual void OnGaugeMinValue(string text) { }

    protected virtual void OnGaugeMaxValue(string text) { }

    /// <summary>
    /// The performer belongs to the model, which may live on and would keep calling this view.
    /// </summary>
    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>A gauge that writes its texts to whichever of these plain labels its view has.</summary>
public class GaugePresenter : GaugePresenterBase
{
    public Label? PercentText { get; set; }

    public Label? ValueText { get; set; }

    public Label? GaugeMinValue { get; set; }

    public Label? GaugeMaxValue { get; set; }

    protected override void OnViewValue(string text) => ValueText?.Text = text;

    protected override void OnViewRatio(string text) => PercentText?.Text = text;

    protected override void OnGaugeMinValue(string text) => GaugeMinValue?.Text = text;

    protected override void OnGaugeMaxValue(string text) => GaugeMaxValue?.Text = text;
}

/// <summary>A gauge that writes its texts to whichever of these rich-text labels its view has.</summary>
public class GaugePresenterRichText : GaugePresenterBase
{
    public RichLabel? PercentText { get; set; }

    public RichLabel? ValueText { get; set; }

    public RichLabel? GaugeMinValue { get; set; }

    public RichLabel? GaugeMaxValue { get; set; }

    /// <summary>
    /// The base class has already formatted the text, so a change of format belongs there and
    /// reaches both kinds of label.
    /// </summary>
    protected override void OnViewValue(string text) => ValueText?.Text = text;

    protected override void OnViewRatio(string text) => PercentText?.Text = text;

    protected override void OnGaugeMinValue(string text) => GaugeMinValue?.Text = text;

    protected override void OnGaugeMaxValue(string text) => GaugeMaxValue?.Text = text;
}
