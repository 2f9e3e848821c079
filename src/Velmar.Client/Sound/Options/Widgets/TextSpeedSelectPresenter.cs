/*
 * Shows a row of numbered buttons of which one is lit, and publishes the chosen one as a
 * zero-based index. Initialize lights the starting button and connects the clicks; after that,
 * taps and outside callers both go through SetSpeed, which moves the light and then publishes the
 * index.
 */
namespace Velmar.Options;

/// <summary>One numbered speed of a <see cref="TextSpeedSelectPresenter"/>.</summary>
public sealed class TextSpeedButton : RectComponent
{
    readonly ButtonComponent buttonComponent;
    readonly RectNode[] selectedObjects;
    readonly RectNode[] unselectedObjects;

    public TextSpeedButton(int number)
    {
        RectNode selected;
        RectNode unselected;
        Build(
            Box(Face(Surface.Well, Theme.Dim).As(out unselected), Face(Surface.Chosen, Theme.Ink).As(out selected))
                .Size(height: Theme.SmallestTarget)
                .Pressable(out buttonComponent, KitSounds.Switch)
        );
        (selectedObjects, unselectedObjects) = ([selected], [unselected]);
        // Both faces lie in the same box, so one must be switched off before the button is first
        // shown.
        SetSelected(false);

        RectNode Face(ShapeStyle surface, Color color) =>
            Pane(surface, Line($"{number}", TextLook.SmallButton with { Color = color }).Aligned(Anchor.Center).Fill())
                .Fill();
    }

    public Observable<Unit> OnClick => buttonComponent.OnClick;

    public void SetSelected(bool isSelected)
    {
        foreach (var shown in selectedObjects)
            shown.IsActive = isSelected;
        foreach (var shown in unselectedObjects)
            shown.IsActive = !isSelected;
    }
}

/// <summary>A row of buttons to choose the text speed with.</summary>
public sealed partial class TextSpeedSelectPresenter : RectComponent
{
    readonly TextSpeedButton[] buttons;
    /// <summary>
    /// An index, not the number on the button: 3 stands for the button that shows 4. No button is
    /// lit for it until Initialize runs.
    /// </summary>
    readonly ReactiveProperty<int> selectedIndex = new(3);

    public Observable<int> OnValueChanged => selectedIndex;

    /// <summary>
    /// Call once, before SetSpeed, since each call subscribes to the clicks again. The speed is not
    /// checked here: one outside the row lights no button and is still published.
    /// </summary>
    public void Initialize(int speed)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.SetSelected(index == speed);
            button.OnClick.Subscribe(this, () => SetSpeed(index));
        }
        selectedIndex.Value = speed;
    }

    public void SetSpeed(int speed)
    {
        if (speed < 0 || speed >= buttons.Length)
            throw new ArgumentOutOfRangeException(nameof(speed), $"speed:{speed}, buttonsLength:{buttons.Length}");
        if (speed == selectedIndex.Value)
            return;
        // The previous index may lie outside the row, as Initialize takes any value; then there is
        // no button to switch off.
        if (selectedIndex.Value >= 0 && selectedIndex.Value < buttons.Length)
            buttons[selectedIndex.Value].SetSelected(false);
        buttons[speed].SetSelected(true);
        // Published last, so that subscribers find the row already showing the new choice.
        selectedIndex.Value = speed;
    }
}
