using Velmar.Sounds;

namespace Velmar.Options;

/// <summary>A slider in whole steps, with its value beside it.</summary>
public sealed class OptionSlider : RectComponent
{
    /// <summary>Laid over the bar while it is inactive: the panel's own colour, so that the bar reads as greyed.</summary>
    static readonly ShapeStyle InactiveCover = new(
        Contour.Rectangle,
        Theme.Steel.WithAlpha(1 - OptionKit.InactiveAlpha)
    );

    readonly Slider slider;
    readonly Label volumeValue;
    readonly Node[] activeObjects;
    readonly Node[] inactiveObjects;
    readonly Label dimLabel;
    readonly SoundComponent? sample;

    /// <param name="sample">Plays when the slider is let go.</param>
    public OptionSlider(int min, int max, SoundComponent? sample = null)
    {
        this.sample = sample;
        RectNode cover;
        RectNode dimValue;
        Build(
            Row(
                    Box(SliderBar(out slider, min, max).Fill(), Box().On(InactiveCover).Fill().As(out cover)).Grow(),
                    Box(
                            Line(out volumeValue, TextLook.Strong).Aligned(Anchor.Right).Fill(),
                            Line(out dimLabel, TextLook.Quiet).Aligned(Anchor.Right).Fill().As(out dimValue)
                        )
                        .Size(width: 36)
                )
                .Gap(12)
                .Padded(new(12, 0))
        );
        slider.Step = 1;
        activeObjects = [volumeValue.Node];
        inactiveObjects = [cover, dimValue];
        SetActive(true);
    }

    /// <summary>The present value at once, and then each change that is not made without notice.</summary>
    public Observable<float> OnValueChanged => slider.Changed.Prepend(() => slider.Value);
    public Observable<Unit> OnPointerUp => slider.Released;

    public void SetActive(bool isActive)
    {
        slider.IsInteractable = isActive;
        foreach (var shown in activeObjects)
            shown.IsActive = isActive;
        foreach (var shown in inactiveObjects)
            shown.IsActive = !isActive;
    }

    public void SetValue(float value, bool withoutNotify)
    {
        if (withoutNotify)
            slider.SetWithoutNotify(value);
        else
            slider.Value = MathF.Floor(value);
    }

    protected override void OnCreate()
    {
        slider.Shown.Subscribe(value => volumeValue.Text = dimLabel.Text = Formats.Count((int)value)).AddTo(this);
        OnPointerUp.Subscribe(this, () => sample?.Play());
    }
}
