using Velmar.Sounds;

namespace Velmar.Options;

/// <summary>A slider in whole steps, with its value beside it.</summary>
public sealed class OptionSlider : RectComponent
{
    readonly Slider slider;
    readonly Label volumeValue;
    readonly CanvasGroup group = new();
    readonly SoundComponent? sample;

    /// <param name="sample">Plays when the slider is let go.</param>
    public OptionSlider(int min, int max, SoundComponent? sample = null)
    {
        this.sample = sample;
        Build(
            Row(
                    SliderBar(out slider, min, max).Grow(),
                    Line(out volumeValue, TextLook.Strong).Aligned(Anchor.Right).Size(width: 36)
                )
                .Gap(12)
                .Padded(new(12, 0))
                .With(group)
        );
        slider.Step = 1;
    }

    /// <summary>The present value at once, and then each change that is not made without notice.</summary>
    public Observable<float> OnValueChanged => slider.Changed.Prepend(() => slider.Value);
    public Observable<Unit> OnPointerUp => slider.Released;

    public void SetActive(bool isActive) =>
        (slider.IsInteractable, group.Alpha) = (isActive, isActive ? 1 : OptionKit.InactiveAlpha);

    public void SetValue(float value, bool withoutNotify)
    {
        if (withoutNotify)
            slider.SetWithoutNotify(value);
        else
            slider.Value = MathF.Floor(value);
    }

    protected override void OnCreate()
    {
        slider.Shown.Subscribe(value => volumeValue.Text = Formats.Count((int)value)).AddTo(this);
        OnPointerUp.Subscribe(this, () => sample?.Play());
    }
}
