namespace Velmar.UnitTop;

/// <summary>A button that is on or off, as a tab is: on, it shows its marks and sits a little to the left.</summary>
public sealed class UnitTopMainButtonModel
{
    readonly Subject<bool> onSwitch = new();

    public Observable<bool> OnSwitch => onSwitch;

    public void Switch(bool isOn) => onSwitch.OnNext(isOn);
}

/// <inheritdoc cref="UnitTopMainButtonModel"/>
public sealed class UnitTopMainButtonPresenter : RectComponent
{
    RectNode[] activeObjects = [];

    /// <summary>How far left it moves when switched on.</summary>
    public int selectMoveX { get; set; } = -29;

    public float selectMoveDuration { get; set; } = 0.1f;

    RectNode? rectTransform;
    AtlasImage? image;
    ButtonComponent? tabButton;
    UnitTopMainButtonModel? model;
    readonly CompositeDisposable disposable = [];

    public ButtonComponent? TabButton => tabButton;

    /// <summary>Shown only while the button is on.</summary>
    public void SetActiveObjects(params RectNode[] objects) => activeObjects = objects;

    public void Initialize(UnitTopMainButtonModel buttonModel)
    {
        model = buttonModel;
        rectTransform = Node;
    }

    public void Run()
    {
        disposable.Clear();
        tabButton?.OnClick.Subscribe(_ => model?.Switch(true)).AddTo(disposable);
        model?.OnSwitch.Subscribe(OnSwitch).AddTo(disposable);
    }

    public void SetActive(bool isActive) => model?.Switch(isActive);

    protected override void OnEnable()
    {
        image ??= Node.Get<AtlasImage>();
        tabButton ??= Node.Get<ButtonComponent>();
    }

    protected override void OnDestroy() => disposable.Dispose();

    void OnSwitch(bool isOn)
    {
        tabButton?.SetInteractable(!isOn);
        foreach (var mark in activeObjects)
            mark.IsActive = isOn;
        rectTransform?.SlideXTo(isOn ? selectMoveX : 0, selectMoveDuration);
    }
}
