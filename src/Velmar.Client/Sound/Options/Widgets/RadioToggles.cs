namespace Velmar.Options;

/// <summary>A row of choices of which one is on. They are named after the group: "resolution0", "resolution1".</summary>
public sealed class RadioToggles : RectComponent
{
    readonly ToggleButton[] toggles;
    readonly ReactiveProperty<int> selectedIndex = new(-1);
    readonly CanvasGroup group = new();
    bool isActive = true;

    const float LockedAlpha = 0.7f;

    /// <param name="columns">
    /// The room of this many choices, for a group laid under others: each choice then stands under the one above it,
    /// and a shorter group leaves its last columns empty.
    /// </param>
    public RadioToggles(IEnumerable<Wording> captions, string name, int columns = 0)
    {
        toggles = [.. captions.Select(caption => new ToggleButton(caption))];
        Build(
            Row([
                    .. toggles.Select((toggle, index) => toggle.Node.Grow().Named($"{name}{index}")),
                    .. Enumerable.Range(0, Math.Max(0, columns - toggles.Length)).Select(_ => Box().Grow()),
                ])
                .Gap(Theme.Unit)
                .With(group)
        );
        Node.Name = name;
    }

    /// <summary>A tap on any choice while the group is inactive.</summary>
    public Observable<Unit> OnPointerDown => toggles.Select(toggle => toggle.OnClickWhenInactive).Merge();

    /// <summary>-1 until one is selected.</summary>
    public Observable<int> OnValueChangedAsObservable() => selectedIndex;

    public void SetOn(int index)
    {
        if (index < 0 || index >= toggles.Length)
            throw new ArgumentOutOfRangeException(nameof(index), "index is out of range.");
        if (index == selectedIndex.Value)
            return;
        selectedIndex.Value = index;
        Refresh();
    }

    /// <remarks>
    /// A locked group fades less than a locked slider: its choices are words on dark plates, and faded as far as a
    /// slider, the value chosen hardly stood out from the rest and the rest could not be read.
    /// </remarks>
    public void SetActive(bool active)
    {
        (isActive, group.Alpha) = (active, active ? 1 : LockedAlpha);
        Refresh();
    }

    protected override void OnCreate()
    {
        foreach (var (index, toggle) in toggles.Index())
            toggle.OnClick.Subscribe(this, () => SetOn(index));
    }

    void Refresh()
    {
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.SetOn(index == selectedIndex.Value);
            toggle.SetInteractable(index != selectedIndex.Value || !isActive);
            toggle.SetActive(isActive);
        }
    }
}
