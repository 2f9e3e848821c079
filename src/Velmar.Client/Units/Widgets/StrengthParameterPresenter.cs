/*
 * Binds one stat's model to its row: text, colour, arrow, title, lock icon and visibility.
 * Initialize may be called again with another model, because it first drops the earlier
 * subscriptions.
 */
using System.Globalization;

namespace Velmar.Units;

/// <summary>A stat on a light plate, or in a well; combat power in amber in a well.</summary>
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
    }

    protected override void OnDestroy() => binding.Dispose();

    /// <summary>
    /// The percent form wins when both flags are set. 12.5 becomes "12.50%", while a plain stat is
    /// rounded down, so 12.9 shows as "12".
    /// </summary>
    string Format(float value) =>
        isPersent ? value.ToString("0.00", CultureInfo.InvariantCulture) + "%"
        : isCombat ? Formats.Count(MathF.Floor(value))
        : $"{MathF.Floor(value)}";

    /// <summary>
    /// The arrow glyph points up, so a fall flips it with a vertical scale of -1. Combat power
    /// stops there and keeps its amber.
    /// </summary>
    void ShowColor(Color color)
    {
        arrow.LocalScale = new(1, color == StrengthParameterModel.DownColor ? -1 : 1, 1);
        if (isCombat)
            return;
        parameterText.Color = arrow.Require<Graphic>().Color = color;
    }
}
