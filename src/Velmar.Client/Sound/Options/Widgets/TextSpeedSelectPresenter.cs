namespace Velmar.Options;

/// <summary>One numbered speed of a <see cref="TextSpeedSelectPresenter"/>.</summary>
public sealed class TextSpeedButton : RectComponent
{
    readonly ToggleButton button;

    public TextSpeedButton(int number) => Build(Row((button = new($"{number}")).Node.Grow()));

    public Observable<Unit> OnClick => button.OnClick;

    public void SetSelected(bool isSelected) => button.SetOn(isSelected);
}

/// <summary>A row of buttons to choose the text speed with.</summary>
public sealed partial class TextSpeedSelectPresenter : RectComponent
{
    readonly TextSpeedButton[] buttons;
    readonly ReactiveProperty<int> selectedIndex = new(3);

    public Observable<int> OnValueChanged => selectedIndex;

    public void Initialize(int speed)
    {
        selectedIndex.Value = speed;
        foreach (var (index, button) in buttons.Index())
        {
            selectedIndex.Subscribe(selected => button.SetSelected(selected == index)).AddTo(this);
            button.OnClick.Subscribe(this, () => SetSpeed(index));
        }
    }

    public void SetSpeed(int speed) =>
        selectedIndex.Value =
            speed >= 0 && speed < buttons.Length
                ? speed
                : throw new ArgumentOutOfRangeException(
                    nameof(speed),
                    $"speed:{speed}, buttonsLength:{buttons.Length}"
                );
}
