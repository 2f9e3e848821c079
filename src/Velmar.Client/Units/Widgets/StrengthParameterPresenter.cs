namespace Velmar.Units;

/// <summary>A stat on a light plate; or, for combat power, in amber on a dark one.</summary>
public sealed class StrengthParameterPresenter : RectComponent
{
    readonly CompositeDisposable binding = [];
    readonly DefinedText parameterTitleText;
    readonly Label parameterText;
    readonly RectNode arrow;
    readonly RectNode fixedIcon;
    readonly bool isPersent;
    readonly bool isCombat;

    public StrengthParameterPresenter(Wording title, bool isPersent = false, bool isCombat = false)
    {
        (this.isPersent, this.isCombat) = (isPersent, isCombat);
        Build(
            Row(
                    Line(out parameterTitleText, title, isCombat ? TextLook.Caption : TextLook.PlateCaption).Grow(),
                    Glyph(Glyphs.Lock, Theme.Line, 16).As(out fixedIcon),
                    Glyph(Glyphs.ArrowUp, Color.White, 16).Tinted(Theme.Amber).As(out arrow),
                    Line(out parameterText, TextLook.Strong with { Color = Theme.Amber })
                )
                .Gap(Theme.Unit)
                .Padded(new(20, 0))
                .On(isCombat ? Surface.Well : Surface.Plate)
                .Size(height: Theme.SmallestTarget)
        );
    }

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

    string Format(float value) => isPersent ? Formats.Percent(value, 2) : Formats.Count(MathF.Floor(value));

    void ShowColor(Color color)
    {
        arrow.LocalScale = new(1, color == StrengthParameterModel.DownColor ? -1 : 1, 1);
        if (!isCombat)
            parameterText.Color = arrow.Require<Graphic>().Color = color;
    }
}
