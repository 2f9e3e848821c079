namespace Velmar.Common;

/// <summary>Whether a box is checked.</summary>
public class CheckBoxModel
{
    readonly ReactiveProperty<bool> isOn = new();
    readonly Subject<CheckBoxModel> onClick = new();

    public ReadOnlyReactiveProperty<bool> IsOn => isOn;

    public Observable<CheckBoxModel> OnClick => onClick;

    /// <summary>Whether a click flips the box by itself, or only reports.</summary>
    public bool AutoStateChange { get; set; } = true;

    public void SetState(bool state) => isOn.Value = state;

    public void Click()
    {
        if (AutoStateChange)
            SetState(!isOn.Value);
        onClick.OnNext(this);
    }
}

/// <summary>A check box or a radio button, drawn with two sprites.</summary>
public class CheckBoxPresenter(ButtonComponent checkBoxButton, AtlasImage image, CheckBoxBundle checkBoxBundle)
    : RectComponent
{
    readonly SerialDisposable binding = new();
    CheckBoxModel model = null!;

    public ButtonComponent CheckBoxButton => checkBoxButton;

    public void Initilize(CheckBoxModel checkBox) => model = checkBox;

    public void Run() =>
        binding.Disposable = Disposable.Combine(
            checkBoxButton.OnClick.Subscribe(_ => model.Click()),
            model.IsOn.Subscribe(isOn =>
                image.Sprite = checkBoxBundle.GetBundleData(isOn ? CheckBoxState.Active : CheckBoxState.Inactive).Sprite
            )
        );

    protected override void OnDestroy() => binding.Dispose();
}
