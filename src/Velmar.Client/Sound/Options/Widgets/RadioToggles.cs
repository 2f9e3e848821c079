namespace Velmar.Options;

/// <summary>A row of choices of which one is on. They are named after the group: "resolution0", "resolution1".</summary>
public sealed class RadioToggles : RectComponent
{
    readonly ToggleButton[] toggles;
    readonly ReactiveProperty<int> selectedIndex = new(-1);
    readonly Subject<Unit> onPointerDown = new();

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
        );
        Node.Name = name;
        foreach (var toggle in toggles)
        {
            toggle.SetOn(false);
            toggle.SetInteractable(true);
            toggle.SetActive(true);
        }
    }

    /// <summary>A tap on any choice while the group is inactive.</summary>
    public Observable<Unit> OnPointerDown => onPointerDown;

    /// <summary>-1 until one is selected.</summary>
    public Observable<int> OnValueChangedAsObservable() => selectedIndex;

    public void SetOn(int index)
    {
        if (index < 0 || index >= toggles.Length)
            throw new ArgumentOutOfRangeException(nameof(index), "index is out of range.");
        if (index == selectedIndex.Value)
            return;
        if (selectedIndex.Value >= 0)
        {
            toggles[selectedIndex.Value].SetOn(false);
            toggles[selectedIndex.Value].SetInteractable(true);
        }
        toggles[index].SetOn(true);
        toggles[index].SetInteractable(false);
        selectedIndex.Value = index;
    }

    public void SetActive(bool active)
    {
        foreach (var toggle in toggles)
            toggle.SetActive(active);
    }

    protected override void OnCreate()
    {
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.OnClick.Where(_ => index != selectedIndex.Value).Subscribe(this, () => SetOn(index));
            toggle.OnClickWhenInactive.Subscribe(this, () => onPointerDown.OnNext(Unit.Default));
        }
    }
}
