namespace Velmar.Toggles;

/// <summary>Which of a set of toggles are on. They are numbered from 1.</summary>
/// <param name="canAllOff">Whether the last one of a multiple choice may be turned off.</param>
public sealed class ToggleListModel(IEnumerable<int> firstCheckIndex, bool canAllOff, bool canMultiOn)
{
    readonly ReactiveProperty<IReadOnlyList<int>> selectToggleList = new([.. firstCheckIndex]);

    public ReadOnlyReactiveProperty<IReadOnlyList<int>> SelectToggleList => selectToggleList;

    /// <summary>Publishes even a change that the rules refuse, so that the toggle flips back.</summary>
    public void ToggleUpdate(int index, bool isOn)
    {
        var selection = selectToggleList.Value;
        selectToggleList.OnNext(
            (isOn, canMultiOn) switch
            {
                (true, true) => [.. selection.Union([index])],
                (true, false) => [index],
                (false, true) when canAllOff || selection.Count > 1 => [.. selection.Except([index])],
                _ => [.. selection],
            }
        );
    }
}

/// <summary>Keeps a set of toggles to the rules of a <see cref="ToggleListModel"/>.</summary>
public sealed class ToggleListPresenter(params IReadOnlyList<Toggle> toggles) : RectComponent
{
    ToggleListModel listModel = null!;
    bool isShowing;

    public IReadOnlyList<Toggle> Toggles => toggles;

    public void Initialize(ToggleListModel model) => Show((listModel = model).SelectToggleList.CurrentValue);

    public void Run()
    {
        foreach (var (index, toggle) in toggles.Index())
            toggle
                .Changed.Where(_ => !isShowing)
                .Subscribe(isOn => listModel.ToggleUpdate(index + 1, isOn))
                .AddTo(this);
        listModel.SelectToggleList.Subscribe(Show).AddTo(this);
    }

    void Show(IReadOnlyList<int> selection)
    {
        isShowing = true;
        foreach (var (index, toggle) in toggles.Index())
            toggle.Value = selection.Contains(index + 1);
        isShowing = false;
    }
}
