/*
 * Four effects over the stage, each a model and a presenter: a sliding plate, a colour filter, a
 * vignette and a red flash. A model's command method first stores the command's parameters in its
 * properties, then raises its event and returns the routine that the presenter's handler gives
 * back, or null when no presenter is attached. The routine reads the parameters from the model and
 * animates over Duration, which is 0 when the command names none. The filter also replaces
 * materials of the stage's pictures, so it has to give them back when it is turned off or
 * destroyed.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>The plate over the stage, which can also slide in from a side and out through the other.</summary>
class FadeModel : Scenario.Scripts.Commands.FadeModel
{
    /// <summary>
    /// SlideFade does not produce None; the presenter would treat it as no movement.
    /// </summary>
    public enum FadeSlideDirection
    {
        None = 0,
        Left = 1,
        Right = 2,
        Top = 3,
        Bottom = 4,
    }

    /// <summary>
    /// The handler's return value is the animation to run. With several handlers the call would
    /// return only the routine of the last one.
    /// </summary>
    public event ExecutePresenter? OnSlide;

    public FadeSlideDirection SlideDirection { get; private set; }
    public bool IsDisplay { get; private set; }

    public virtual IEnumerator? SlideFade(CommandData command, bool isDisplay)
    {
        (Duration, IsDisplay) = (command.HasDuration() ? command.GetDuration() : 0, isDisplay);
        // A missing or unknown direction counts as top.
        SlideDirection = (command.HasDirection() ? command.GetDirection() : null) switch
        {
            "right" => FadeSlideDirection.Right,
            "left" => FadeSlideDirection.Left,
            "bottom" => FadeSlideDirection.Bottom,
            _ => FadeSlideDirection.Top,
        };
        // A given colour wins and alpha is then not read; with alpha alone the plate is black, so
        // 0.5 gives half-transparent black; with neither, the command fails. Hiding reads no
        // colour and keeps the one stored before.
        if (isDisplay)
            Color = command.HasColor()
                ? command.GetColor()
                : Color.Black.WithAlpha(
                    command.HasAlpha()
                        ? command.GetAlpha()
                        : throw command.Error(Scenario.Scripts.Commands.FadeModel.NeedsColorOrAlpha)
                );
        return OnSlide?.Invoke(this);
    }
}

/// <inheritdoc cref="FadeModel"/>
class FadePresenter : Scenario.Scripts.FadePresenter
{
    public override void Initialize(Scenario.Scripts.Commands.FadeModel? model)
    {
        // The base class handles the plain fades; the slide is added only for a model that has
        // one.
        base.Initialize(model);
        if (model is FadeModel game)
            game.OnSlide += Slide;
    }

    IEnumerator Slide(Scenario.Scripts.Commands.FadeModel plain)
    {
        var model = (FadeModel)plain;
        image.Color = model.Color;
        var (width, height) = (Node.Rect.Width, Node.Rect.Height);
        // The offset at which a hidden plate ends, while a shown one starts from its opposite. For
        // Left and a width of 100 the side is (100, 0): showing runs from -100 to 0 and hiding
        // from 0 to 100.
        var side = model.SlideDirection switch
        {
            FadeModel.FadeSlideDirection.Left => new Vector2(width, 0),
            FadeModel.FadeSlideDirection.Right => new(-width, 0),
            FadeModel.FadeSlideDirection.Top => new(0, height),
            FadeModel.FadeSlideDirection.Bottom => new(0, -height),
            _ => Vector2.Zero,
        };
        var (from, to) = model.IsDisplay ? (-side, Vector2.Zero) : (Vector2.Zero, side);
        yield return Steps.Over(
            () => model.Duration,
            t => image.Node.AnchoredPosition = Maths.LerpUnclamped(from, to, t)
        );
        // The plate rests in its place even when hidden, and transparency hides it instead, so
        // that a later plain fade finds it covering the stage.
        image.Node.AnchoredPosition = Vector2.Zero;
        if (!model.IsDisplay)
            image.Color = image.Color.WithAlpha(0);
    }
}

/// <summary>A plain or sepia filter over the stage.</summary>
[ReadOnlyViews]
partial class FilterModel(Vector2 size) : ScriptCommandModel<FilterModel>
{
    readonly ReactiveProperty<bool> active = new();
    /// <summary>
    /// Independent of IsDisplay: this switches the materials, while Update fades the colour.
    /// </summary>
    readonly ReactiveProperty<FilterType> filterType = new(Scenarios.FilterType.Default);
    readonly Subject<Unit> onFirstSibling = new();
    readonly Subject<Unit> onLastSibling = new();

    public event ExecutePresenter? OnUpdate;

    public float Duration { get; private set; }
    public Color Color { get; private set; } = Color.White;
    public bool IsDisplay { get; private set; }
    public Vector2 Size => size;
    public bool IsOld { get; set; }
    public Observable<Unit> OnFirstSibling => onFirstSibling;
    public Observable<Unit> OnLastSibling => onLastSibling;

    /// <summary>
    /// A command without a colour keeps the previous one, but one without a duration is immediate.
    /// Sibling changes are sent before the fade's routine is requested.
    /// </summary>
    public IEnumerator? Update(CommandData command, bool isDisplay)
    {
        (Duration, Color, IsDisplay) = (
            command.HasDuration() ? command.GetDuration() : 0,
            command.HasColor() ? command.GetColor() : Color,
            isDisplay
        );
        if (command.HasFirstSibling())
            onFirstSibling.OnNext(Unit.Default);
        if (command.HasLastSibling())
            onLastSibling.OnNext(Unit.Default);
        return OnUpdate?.Invoke(this);
    }

    public void SetActive(bool isActive) => active.Value = isActive;

    public void SetFilterType(FilterType type) => filterType.Value = type;
}

/// <summary>
/// Draws every picture of the stage through the filter's shader: plain or sepia, washed with the filter's colour,
/// which fades in when the filter is shown and out when it is hidden.
/// </summary>
sealed class FilterPresenter : RectComponent, IScriptCommandPresenter
{
    readonly CanvasMaterial material = new(CanvasShader.Embedded(typeof(FilterPresenter).Assembly, "StageFilter"));
    /// <summary>
    /// Each recoloured picture with the material it had before, null included, so that
    /// SetActive(false) can put it back.
    /// </summary>
    readonly Dictionary<Graphic, CanvasMaterial?> filtered = [];

    /// <summary>Materials of their own that take the filter in themselves, as a character drawn in layers does.</summary>
    readonly List<CanvasMaterial> joined = [];

    Node? stage;
    /// <summary>
    /// The wash as last drawn. It outlasts a single update, so the next fade starts from its hue
    /// and newly joined materials can take it over.
    /// </summary>
    Color color = Color.Clear;

    public FilterPresenter() => Build(Box());

    public Node SceneObject => Node;

    /// <param name="stageRoot">The pictures that the filter recolours.</param>
    public void Initialize(FilterModel? filter, Node stageRoot)
    {
        // With no filter the stage stays unset, and Cover then finds no pictures.
        if (filter is null)
            return;
        stage = stageRoot;
        filter.OnUpdate += OnUpdate;
        filter.Active.Subscribe(SetActive).AddTo(this);
        filter.FilterType.Subscribe(SetFilterType).AddTo(this);
    }

    public void SetActive(bool isActive)
    {
        if (isActive)
            Cover();
        else
        {
            // Pictures destroyed while the filter was on are passed over; the others get their own
            // material again.
            foreach (var (graphic, own) in filtered)
                if (graphic.IsAlive)
                    graphic.Material = own;
            filtered.Clear();
            // Joined materials were never exchanged, so clearing their filter colour is enough to
            // undo the effect.
            joined.ForEach(own => own.Set("_FilterColor", Color.Clear));
            joined.Clear();
        }
    }

    public void SetFilterType(FilterType type)
    {
        // The shared material also remembers the type for materials that join later, which copy it
        // in Cover.
        material.Set("_FilterType", (float)type);
        joined.ForEach(own => own.Set("_FilterType", (float)type));
    }

    /// <summary>
    /// The pictures belong to the stage, not to this presenter, so their materials are restored
    /// before it goes.
    /// </summary>
    protected override void OnDestroy() => SetActive(false);

    /// <summary>Pictures that came on the stage since the filter was shown are filtered too.</summary>
    void Cover()
    {
        // Inactive pictures are included, so that one switched on later already has the filter.
        foreach (var graphic in stage?.FindAllInChildren<Graphic>(includeInactive: true) ?? [])
            if (graphic.Material is { } own && own.Has("_FilterColor"))
            {
                // Several pictures can share a material, which needs to join only once.
                if (joined.Contains(own))
                    continue;
                joined.Add(own);
                // A newcomer missed the earlier type changes and fade steps, so it is brought up
                // to the present state.
                own.Set("_FilterType", material.GetFloat("_FilterType"));
                own.Set("_FilterColor", color);
            }
            else if (!filtered.ContainsKey(graphic))
            {
                // Noted before the exchange and only once per picture; a second note would record
                // the filter's material as the picture's own.
                filtered[graphic] = graphic.Material;
                graphic.Material = material;
            }
    }

    IEnumerator OnUpdate(FilterModel filter)
    {
        Cover();
        // The colour turns from the one the filter had to the one the line gives, as the filter fades in or out.
        var (from, to) = filter.IsDisplay
            ? (color.WithAlpha(0), filter.Color.WithAlpha(Math.Min(filter.Color.A, 1)))
            : (color.WithAlpha(Math.Min(color.A, 1)), filter.Color.WithAlpha(0));
        // Showing starts transparent even if the filter was visible. From a clear wash to opaque
        // red, t = 0.5 gives an alpha of 0.5; hiding runs to the command's colour at alpha 0.
        // Alphas above 1 are cut to 1.
        yield return Steps.Over(
            () => filter.Duration,
            t =>
            {
                // Stored at every step, so a picture covered in the middle of a fade gets the
                // colour of that moment.
                color = Color.Lerp(from, to, t);
                material.Set("_FilterColor", color);
                joined.ForEach(own => own.Set("_FilterColor", color));
            }
        );
    }
}

/// <summary>A darkening of the screen's edges.</summary>
class VignetteModel : ScriptCommandModel<VignetteModel>
{
    public event ExecutePresenter? OnUpdate;

    public float Duration { get; private set; }
    public float Volume { get; private set; }
    public Color Color { get; private set; } = new(0, 0, 0, 0);

    /// <summary>
    /// Volume and colour keep their last values when the command leaves them out, so a command can
    /// change one of them alone.
    /// </summary>
    public IEnumerator? Update(CommandData command)
    {
        (Duration, Volume, Color) = (
            command.HasDuration() ? command.GetDuration() : 0,
            command.HasVolume() ? command.GetVolume() : Volume,
            command.HasColor() ? command.GetColor() : Color
        );
        return OnUpdate?.Invoke(this);
    }
}

/// <inheritdoc cref="VignetteModel"/>
sealed class VignettePresenter : RectComponent, IScriptCommandPresenter
{
    public const string ColorKey = "_Color";
    public const string IntensityKey = "_Intensity";

    readonly CanvasMaterial material = new(CanvasShader.Embedded(typeof(VignettePresenter).Assembly, "Vignette"));
    readonly Shape image = new(Surface.Flat(Color.White));

    public VignettePresenter() => Build(Of(image).Fill());

    public Node SceneObject => Node;

    public void Initialize(VignetteModel? model)
    {
        if (model is null)
            return;
        image.Material = material;
        // Takes over the model's present values without animation, so a presenter bound after an
        // update shows its result.
        material.Set(ColorKey, model.Color);
        material.Set(IntensityKey, model.Volume);
        model.OnUpdate += UpdateVignette;
    }

    public IEnumerator UpdateVignette(VignetteModel model)
    {
        // The colour changes at once; only the intensity is eased.
        material.Set(ColorKey, model.Color);
        // Read from the material, because model.Volume is already the new target. From 0.2 to 0.8
        // the intensity is 0.5 at t = 0.5.
        var from = material.GetFloat(IntensityKey);
        yield return Steps.Over(
            () => model.Duration,
            t => material.Set(IntensityKey, Maths.Lerp(from, model.Volume, t))
        );
    }
}

/// <summary>A red flash that rises and falls once.</summary>
class RedFlashModel : ScriptCommandModel<RedFlashModel>
{
    public event ExecutePresenter? OnUpdate;

    public float Duration { get; private set; }
    public float Alpha { get; private set; }

    public IEnumerator? Update(CommandData command)
    {
        Duration = command.HasDuration() ? command.GetDuration() : 0;
        // Alpha is the height of the flash and is required each time, with no earlier value to
        // fall back on.
        Alpha = command.HasAlpha()
            ? command.GetAlpha()
            : throw command.Error("The redFlash command requires an alpha parameter");
        return OnUpdate?.Invoke(this);
    }
}

/// <inheritdoc cref="RedFlashModel"/>
sealed class RedFlashPresenter : RectComponent, IScriptCommandPresenter
{
    readonly CanvasGroup canvasGroup;

    public RedFlashPresenter() =>
        Build(Box(Pane(Surface.Flat(new Color(0.85f, 0.05f, 0.08f, 1))).Fill()).Fill().With(out canvasGroup));

    public Node SceneObject => Node;

    public void Initialize(RedFlashModel? model)
    {
        // The red pane is opaque, so the group has to start transparent even when there is no
        // model.
        canvasGroup.Alpha = 0;
        if (model is not null)
            model.OnUpdate += UpdateFlash;
    }

    public IEnumerator UpdateFlash(RedFlashModel model)
    {
        yield return Steps.Over(() => model.Duration, t => canvasGroup.Alpha = Triangle(model.Alpha, t));
        // Makes sure that the red is gone when the routine ends, whatever the last step drew.
        canvasGroup.Alpha = 0;
    }

    /// <summary>Rises from 0 to the peak at half time, and falls back.</summary>
    public static float Triangle(float peak, float t)
    {
        // With a peak of 0.8 the value runs from 0 to 1.6 as t goes from 0 to 1, and its distance
        // from the peak is then taken off the peak: t = 0.25 gives 0.4, t = 0.5 gives 0.8 and t =
        // 0.75 gives 0.4 again.
        var rise = Math.Clamp(2 * peak * t % (2 * peak), 0, 2 * peak);
        return t >= 1 ? 0 : peak - Math.Abs(rise - peak);
    }
}
