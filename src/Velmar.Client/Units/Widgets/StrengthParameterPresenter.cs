namespace Velmar.Units;

/// <summary>
/// A stat on a light plate, or in a well; combat power in amber in a well. Where its model is given the value before,
/// that value stands ahead of the arrow while the two differ.
/// </summary>
public sealed partial class StrengthParameterPresenter : RectComponent
{
    readonly CompositeDisposable binding = [];
    readonly bool isPersent;
    readonly bool isCombat;

    public void Initialize(StrengthParameterModel model)
    {
        binding.Clear();
        model
            .Parameter.CombineLatest(model.ParameterText, (value, text) => text.IsNullOrEmpty() ? Format(value) : text)
            .Subscribe(text => parameterText.Text = text)
            .AddTo(binding);
        model.IsShowArrow.Subscribe(arrow.SetActive).AddTo(binding);
        model.ParameterColor.Subscribe(ShowColor).AddTo(binding);
        model
            .ParameterTitle.Where(title => !title.IsNullOrEmpty())
            .Subscribe(title => (parameterTitleText.Key, parameterTitleText.Text) = ("", title))
            .AddTo(binding);
        model.IsShowParameter.Subscribe(Node.SetActive).AddTo(binding);
        model.IsFixed.Subscribe(fixedIcon.SetActive).AddTo(binding);
        model
            .Parameter.CombineLatest(
                model.ParameterText,
                model.WasParameter,
                model.WasText,
                (value, text, was, wasText) =>
                    (
                        Now: text.IsNullOrEmpty() ? Format(value) : text,
                        Was: was is not { } before ? null
                        : wasText.IsNullOrEmpty() ? Format(before)
                        : wasText
                    )
            )
            .Subscribe(line => ShowWas(line.Was, line.Now))
            .AddTo(binding);
    }

    protected override void OnDestroy() => binding.Dispose();

    string Format(float value) =>
        isPersent ? Formats.FixedPercent(value, 2)
        : isCombat ? Formats.Count(MathF.Floor(value))
        : $"{MathF.Floor(value)}";

    void ShowWas(string? text, string now)
    {
        wasText.Text = text ?? "";
        was.IsActive = !text.IsNullOrEmpty() && text != now;
    }

    void ShowColor(Color color)
    {
        arrow.LocalScale = new(1, color == StrengthParameterModel.DownColor ? -1 : 1, 1);
        if (isCombat)
            return;
        parameterText.Color = arrow.Require<Graphic>().Color = color;
    }
}
