namespace Velmar;

/// <summary>A button that shows the next of its looks at each click.</summary>
public sealed class SwitchingButton(
    IReadOnlyList<SwitchingButton.ButtonInfo> buttonInfos,
    Button? button = null,
    int currentIndex = 0
) : RectComponent
{
    readonly ReactiveProperty<ButtonInfo?> viewInfo = new();

    public ReadOnlyReactiveProperty<ButtonInfo?> ViewInfo => viewInfo;

    /// <summary>An index past the last look shows the first.</summary>
    public void SetIndex(int index)
    {
        currentIndex = index < buttonInfos.Count ? index : 0;
        viewInfo.Value?.Group.Alpha = 0;
        viewInfo.Value = buttonInfos[currentIndex];
        viewInfo.Value.Group.Alpha = 1;
    }

    public void SelectButton(string parameter)
    {
        if (
            viewInfo.Value?.Parameter != parameter
            && buttonInfos.ToList().FindIndex(look => look.Parameter == parameter) is >= 0 and var index
        )
            SetIndex(index);
    }

    public void SetEnabled(bool enabled) => button?.Enabled = enabled;

    protected override void OnCreate()
    {
        if (buttonInfos.Count == 0)
            return;
        button?.Clicked.Subscribe(_ => SetIndex(currentIndex + 1)).AddTo(this);
        SetIndex(currentIndex);
    }

    /// <summary>One look, and what it stands for.</summary>
    public sealed record ButtonInfo(CanvasGroup Group, string Parameter);
}
