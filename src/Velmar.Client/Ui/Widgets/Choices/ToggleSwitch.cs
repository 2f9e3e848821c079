using Velmar.Sounds;

namespace Velmar;

/// <summary>Shows a toggle's state as one of two sprites.</summary>
public sealed class ToggleSwitchImage(
    Toggle toggle,
    AtlasImage atlasImage,
    Sprite offImage,
    Sprite onImage,
    SeComponent? se = null
) : Component
{
    public Toggle Toggle => toggle;

    protected override void OnStart()
    {
        toggle.Shown.Subscribe(_ => atlasImage.Sprite = toggle.Value ? onImage : offImage).AddTo(this);
        toggle.Changed.Subscribe(_ => se?.Play()).AddTo(this);
    }
}

/// <summary>Shows a toggle's state as one of two nodes.</summary>
public sealed class ToggleSwitchObject(Toggle toggle, Node onObject, Node offObject, SeComponent? se = null) : Component
{
    public Toggle Toggle => toggle;

    /// <summary>Whether switching off makes the sound too.</summary>
    public bool IsOffPlaySe { get; init; }

    public bool IsMute { get; set; }

    protected override void OnStart()
    {
        toggle
            .Shown.Subscribe(_ => (onObject.IsActive, offObject.IsActive) = (toggle.Value, !toggle.Value))
            .AddTo(this);
        toggle.Changed.Where(isOn => !IsMute && (isOn || IsOffPlaySe)).Subscribe(_ => se?.Play()).AddTo(this);
    }
}
