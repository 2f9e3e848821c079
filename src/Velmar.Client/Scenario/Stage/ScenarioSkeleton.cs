using Velmar.Skeletons;

namespace Velmar.Scenarios;

/// <summary>
/// The costumes of a skeletal character, a skeleton for each, and the picture the one being worn is drawn into: the
/// character's view shows that picture on the stage, and a wipe of the character shows it again.
/// </summary>
sealed class ScenarioSkeletonModel : IDisposable
{
    readonly ReactiveProperty<SkeletonModel?> skeletonModel = new();
    readonly Dictionary<string, Data> skeletonModelDictionary = [];
    readonly Subject<(string Key, Data Data)> onAddSkeletonModel = new();
    readonly int width;
    readonly int height;

    public ScenarioSkeletonModel(int width, int height)
    {
        (this.width, this.height) = (width, height);
        RenderTexture = new(width, height) { HasDepth = false };
    }

    /// <summary>The skeleton of the costume being worn; none at first.</summary>
    public ReadOnlyReactiveProperty<SkeletonModel?> SkeletonModel => skeletonModel;

    public RenderTexture? RenderTexture { get; private set; }

    /// <summary>The costumes by key; a view is made for those added once the view is bound.</summary>
    public IReadOnlyDictionary<string, Data> SkeletonModelDictionary => skeletonModelDictionary;

    public Observable<(string Key, Data Data)> OnAddSkeletonModel => onAddSkeletonModel;

    /// <summary>One costume: its skeleton and settings, and the view and canvas that draw it once there is one.</summary>
    public sealed record Data(SkeletonModel SkeletonModel, SkeletonSettingData SkeletonSettingData)
    {
        public SkeletonPresenter? SkeletonPresenter { get; set; }
        public Canvas? Canvas { get; set; }
    }

    public void SetCurrentSkeletonModel(string key)
    {
        if (skeletonModelDictionary.TryGetValue(key, out var data))
            skeletonModel.Value = data.SkeletonModel;
    }

    /// <summary>A key that is there already keeps its skeleton.</summary>
    public void AddSkeletonModel(string key, SkeletonModel model, SkeletonSettingData settings)
    {
        if (skeletonModelDictionary.ContainsKey(key))
            return;
        var data = new Data(model, settings);
        skeletonModelDictionary[key] = data;
        onAddSkeletonModel.OnNext((key, data));
    }

    public SkeletonModel? GetSkeletonModel(string key) => GetSkeletonData(key)?.SkeletonModel;

    public Data? GetSkeletonData(string key) => skeletonModelDictionary.GetValueOrDefault(key);

    public bool ContainsSkeletonModel(string key) => skeletonModelDictionary.ContainsKey(key);

    /// <summary>The key of that very skeleton, or the empty text.</summary>
    public string GetSkeletonModelKey(SkeletonModel model) =>
        skeletonModelDictionary.FirstOrDefault(entry => entry.Value.SkeletonModel == model).Key ?? "";

    /// <summary>A character shown again after its view was released gets a new picture.</summary>
    public void RestoreRenderTexture() => RenderTexture ??= new(width, height) { HasDepth = false };

    public void Dispose()
    {
        RenderTexture?.Dispose();
        RenderTexture = null;
    }
}

/// <summary>
/// Draws the costumes of a skeletal character off the stage, into the character's picture: a view for each costume,
/// of which only the one being worn is on. The picture goes with this view.
/// </summary>
sealed class ScenarioSkeletonPresenter : Component
{
    /// <summary>No model is on it, so the camera sees only its own canvas.</summary>
    const int OffScreenLayer = 31;

    readonly Camera camera = new() { ClearColor = Color.Clear, CullingMask = 1 << OffScreenLayer };
    readonly Canvas canvas;
    readonly RectNode canvasRoot;
    readonly Dictionary<string, Data> skeletonPresenterDictionary = [];
    ScenarioSkeletonModel? scenarioSkeletonModel;
    IDisposable? bindings;

    public ScenarioSkeletonPresenter()
    {
        canvas = new Canvas { Camera = camera };
        canvasRoot = Box().With(canvas);
        canvasRoot.Layer = OffScreenLayer;
    }

    /// <summary>Moves every costume up or down in the picture.</summary>
    public float OffsetY { get; init; }

    sealed record Data(SkeletonPresenter SkeletonPresenter);

    protected override void OnCreate()
    {
        Node.AddChild(new Node("Camera")).Add(camera);
        Node.AddChild(canvasRoot);
    }

    public void Initialize(ScenarioSkeletonModel? model)
    {
        if (model is null)
            return;
        bindings?.Dispose();
        if (scenarioSkeletonModel != model)
            scenarioSkeletonModel?.Dispose();
        model.RestoreRenderTexture();
        camera.Target = model.RenderTexture;
        scenarioSkeletonModel = model;
        // A stage that is used again keeps its characters, whose costumes were there before this view.
        foreach (var (key, data) in model.SkeletonModelDictionary)
            InitializeSkeletonModel(key, data);
        bindings = Disposable.Combine(
            model.OnAddSkeletonModel.Subscribe(added => InitializeSkeletonModel(added.Key, added.Data)),
            model.SkeletonModel.Subscribe(ChangeSkeletonModel)
        );
    }

    /// <summary>Every costume's skeleton runs in the views themselves.</summary>
    public void Run() { }

    public void InitializeSkeletonModel(string key, ScenarioSkeletonModel.Data? data)
    {
        if (data is null || skeletonPresenterDictionary.ContainsKey(key))
            return;
        var view = new SkeletonPresenter();
        canvasRoot.AddChild(view.Node.At(Anchor.Center));
        (data.Canvas, data.SkeletonPresenter) = (canvas, view);
        var settings = data.SkeletonSettingData;
        data.SkeletonModel.SetPosition(settings.BasePosition.X, settings.BasePosition.Y + OffsetY);
        data.SkeletonModel.SetScale(settings.BaseScale, settings.BaseScale);
        view.Initialize(data.SkeletonModel);
        view.Run();
        skeletonPresenterDictionary[key] = new(view);
        view.Node.IsActive = false;
    }

    public void ChangeSkeletonModel(SkeletonModel? skeletonModel)
    {
        if (
            skeletonModel is null
            || scenarioSkeletonModel?.GetSkeletonModelKey(skeletonModel) is not { } key
            || !skeletonPresenterDictionary.TryGetValue(key, out var shown)
        )
            return;
        foreach (var each in skeletonPresenterDictionary.Values)
            each.SkeletonPresenter.Node.IsActive = false;
        shown.SkeletonPresenter.Node.IsActive = true;
    }

    /// <summary>Without its picture the camera would draw the costumes onto the screen itself.</summary>
    protected override void OnLateUpdate() => camera.Enabled = camera.Target is { IsDisposed: false };

    protected override void OnDestroy()
    {
        bindings?.Dispose();
        scenarioSkeletonModel?.Dispose();
    }
}
