using System.Collections;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>
/// The game's stage: adds the views of layered and skeletal characters, particles, effects, emoticons, animated
/// backgrounds and wipes. Particles, effects and emoticons sit in front of the pictures.
/// </summary>
sealed class GraphicObjectPresenter : Scenario.Scripts.GraphicObjectPresenter
{
    /// <summary>The stage's size when it is not on a canvas yet.</summary>
    static readonly Vector2 StageSize = new(1334, 750);

    readonly Func<CharacterPresenter> velmarCharacterPresenter = () => new();
    readonly Func<CharacterSkeletonPresenter> characterSkeletonPresenter = () => new();
    readonly RectNode particleRoot;
    readonly Func<ParticlePresenter> particlePresenter = () => new();
    readonly Func<EffectSpritePresenter> effectSpritePresenter = () => new();
    readonly Func<EmoticonPresenter> emoticonPresenter = () => new();
    readonly Func<AnimationBackgroundPresenter> animationBackgroundPresenter = () => new();
    readonly Func<TwoCharacterWipePresenter> twoCharacterWipePresenter = () => new();

    /// <summary>
    /// What draws the stage: the canvas it stands in draws it whole, so the stage's own node is switched for its
    /// back and front alike.
    /// </summary>
    Node backCamera => Node;

    Node frontCamera => Node;

    Canvas? rootCanvas;

    public GraphicObjectPresenter() => particleRoot = Node.AddChild(Box().Named(nameof(particleRoot)).Fill());

    public override void Initialize(Scenario.Scripts.Commands.GraphicObjectModel model)
    {
        base.Initialize(model);
        if (model is not GraphicObjectModel game)
            return;
        game.OnCreateCharacter += CreateCharacter;
        game.OnCreateCharacterSkeleton += CreateCharacterSkeleton;
        game.OnCreateParticle += CreateParticle;
        game.OnCreateEffect += CreateParticle;
        game.OnCreateEmoticon += CreateEmoticon;
        game.OnCreateAnimationBackground += CreateAnimationBackground;
        game.OnCreateCharacterWipe += CreateCharacterWipe;
        game.OnCameraActive += OnCameraActive;
        rootCanvas = Node.FindInParents<Canvas>();
        game.CanvasSize = rootCanvas?.ReferenceSize ?? StageSize;
    }

    void CreateCharacter(CharacterModel model)
    {
        var view = Copy(velmarCharacterPresenter, imageRoot);
        view.Node.AnchoredPosition = Vector2.Zero;
        view.Initialize(model);
        model.IsCreatedPresenter = true;
    }

    void CreateCharacterSkeleton(CharacterSkeletonModel model)
    {
        var view = Copy(characterSkeletonPresenter, imageRoot);
        view.Node.AnchoredPosition = Vector2.Zero;
        view.Initialize(rootCanvas, model);
        model.IsCreatedPresenter = true;
    }

    void OnCameraActive(bool value) => backCamera.IsActive = frontCamera.IsActive = value;

    /// <summary>
    /// Particles made by a script are drawn among the pictures, on the interface's layer; others in the stage's own
    /// space, on the default layer.
    /// </summary>
    void CreateParticle(ParticleModel model)
    {
        var view = Copy(particlePresenter, model.IsTwo ? particleRoot : Node);
        view.Initialize(model);
        // After the view has made the particles' own objects, so that they are drawn on the layer too.
        var layer = Layers.IndexOf(model.IsTwo ? "UI" : "Default");
        foreach (var node in view.Node.Subtree())
            node.Layer = layer;
    }

    void CreateParticle(EffectSpriteModel model) => Copy(effectSpritePresenter, particleRoot).Initialize(model);

    void CreateEmoticon(EmoticonModel model) => Copy(emoticonPresenter, particleRoot).Initialize(model);

    void CreateAnimationBackground(AnimationBackgroundModel model) =>
        Copy(animationBackgroundPresenter, backgroundRoot).Initialize(Node, model);

    void CreateCharacterWipe(TwoCharacterWipeModel model) =>
        Copy(twoCharacterWipePresenter, imageRoot).Initialize(model);

    /// <summary>A fresh view from its template, placed under the parent as it stands.</summary>
    static T Copy<T>(Func<T> template, RectNode parent)
        where T : Scenario.Scripts.SpritePresenter
    {
        var view = template();
        parent.AddChild(view.Node);
        (view.Node.LocalPosition, view.Node.LocalRotation, view.Node.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        return view;
    }
}

/// <summary>
/// A skeletal character: moves, turns, scales and fades like any picture, darkens when it is not speaking, and shows
/// the picture that its costume's skeleton is drawn into. A new pose cross-fades from the one before. Hidden, it stays
/// on, so that it can go on drawing for a wipe or a face icon of it.
/// </summary>
sealed class CharacterSkeletonPresenter : Scenario.Scripts.SpritePresenter
{
    const float SameSquared = 1e-10f;

    readonly CanvasGroup canvasGroup;

    /// <summary>Makes the view that draws the costumes, once for each character.</summary>
    readonly Func<ScenarioSkeletonPresenter> scenarioSkeletonPresenterView = () => new();

    readonly RawImage rawImage = new();
    readonly RectNode root;
    readonly RectNode faceRoot;
    readonly GraphicColorMaterialController graphicColorMaterialController = new();

    /// <summary>The seconds of the cross-fade between poses.</summary>
    readonly float fadeTime = 0.25f;

    CharacterSkeletonModel? model;
    ScenarioSkeletonPresenter? scenarioSkeletonPresenter;
    readonly RawImage fadeRawImage = new();
    RenderTexture? fadeRenderTexture;
    readonly Dictionary<UpdateTarget, IEnumerator> updateTargetDictionary = [];
    readonly CompositeDisposable bindings = [];

    public enum UpdateTarget
    {
        Position = 0,
        Rotation = 1,
        Scale = 2,
        Color = 3,
    }

    public CharacterSkeletonPresenter()
    {
        canvasGroup = Node.Add(new CanvasGroup());
        root = Node.AddChild(Box().Named(nameof(root)).At(Anchor.Center));
        root.AddChild(Of(fadeRawImage, nameof(fadeRawImage)).At(Anchor.Center)).IsActive = false;
        root.AddChild(Of(rawImage, nameof(rawImage)).At(Anchor.Center));
        faceRoot = root.AddChild(Box().Named("FaceRoot").At(Anchor.Center).With(graphicColorMaterialController));
        graphicColorMaterialController.Reset(isDefaultColorWhite: true);
    }

    /// <summary>Where objects attached to the character are put.</summary>
    public RectNode FaceRoot => faceRoot;

    /// <summary>What moves, turns and scales.</summary>
    public RectNode Root => root;

    public override void Initialize(SpriteModel bound) => Initialize(Node.FindInParents<Canvas>(), bound);

    /// <summary>The costumes are drawn beside the canvas that holds the stage.</summary>
    public void Initialize(Canvas? rootCanvas, SpriteModel bound)
    {
        if (model is not null)
            Reset();
        base.Initialize(bound);
        if (bound is not CharacterSkeletonModel character)
            return;
        model = character;
        bindings.Add(
            character.ScenarioSkeletonModel.WhereNotNull().Subscribe(costumes => BuildRenderer(rootCanvas, costumes))
        );
        character.OnAttach += Attach;
        bindings.Add(character.IsActive.Subscribe(isActive => scenarioSkeletonPresenter?.Node.IsActive = isActive));
        character.OnStartAnimation += OnStartAnimation;
        character.CompositeDisposable.AddTo(this);
    }

    /// <summary>The costumes are drawn off the stage, into the picture that this view shows.</summary>
    void BuildRenderer(Canvas? rootCanvas, ScenarioSkeletonModel costumes)
    {
        scenarioSkeletonPresenter?.Node.Destroy();
        var studio = new Node("SkeletonStudio");
        scenarioSkeletonPresenter = studio.Add(scenarioSkeletonPresenterView());
        if (rootCanvas?.Node.Parent is { } parent)
            parent.AddChild(studio);
        else if (Node.Scene is { } scene)
            scene.Add(studio);
        else
            Scenes.Add(studio);
        scenarioSkeletonPresenter.Initialize(costumes);
        scenarioSkeletonPresenter.Run();
        studio.IsActive = model?.IsActive.CurrentValue ?? false;
        foreach (var image in (RawImage[])[rawImage, fadeRawImage])
        {
            image.Texture = image == rawImage ? costumes.RenderTexture : null;
            image.Node.Size(costumes.RenderTexture?.Width ?? 0, costumes.RenderTexture?.Height ?? 0).AnchoredPosition =
                new(rawImage.Node.AnchoredPosition.X, -scenarioSkeletonPresenter.OffsetY);
        }
    }

    protected override void SetSprite(Sprite? sprite) { }

    /// <summary>
    /// Each property that a line changes moves on a transition of its own; one that is still moving keeps going where
    /// it was headed.
    /// </summary>
    protected override IEnumerator UpdateSprite(SpriteModel bound)
    {
        List<UpdateTarget> started = [];
        void Start(UpdateTarget target, IEnumerator transition)
        {
            if (updateTargetDictionary.TryAdd(target, transition))
                started.Add(target);
        }

        if (bound.Position is { } position && Vector2.DistanceSquared(position, root.AnchoredPosition) >= SameSquared)
            Start(UpdateTarget.Position, UpdatePosition(root.AnchoredPosition, position, bound));
        var angle = Positive(root.LocalEulerAngles.Z);
        if (bound.Angle is { } toAngle && toAngle != angle)
            Start(UpdateTarget.Rotation, UpdateRotation(angle, toAngle, bound));
        if (bound.Scale is { } scale && scale != root.LocalScale.X)
            Start(
                UpdateTarget.Scale,
                UpdateScale((bound.Inversion is true ? -1 : 1) * root.LocalScale.X, scale, bound)
            );
        if (bound.Color is { } color && (color.ToVector() - Shown.ToVector()).LengthSquared() >= SameSquared)
            Start(UpdateTarget.Color, UpdateColor(Shown, color, bound));

        while (true)
        {
            var isRunning = false;
            foreach (var target in started)
                isRunning |= updateTargetDictionary[target].MoveNext();
            if (!isRunning)
                break;
            yield return null;
        }
        foreach (var target in started)
            updateTargetDictionary.Remove(target);
    }

    /// <summary>A fade in or out, unless the colour is already moving, that ends with the speaker's darkness again.</summary>
    protected override IEnumerator DisplayAnimation(SpriteModel bound)
    {
        if (updateTargetDictionary.ContainsKey(UpdateTarget.Color))
            yield break;
        var isDisplay = bound.IsDisplay;
        var fade = UpdateColor(Shown.WithAlpha(isDisplay ? 0 : 1), Shown.WithAlpha(isDisplay ? 1 : 0), bound);
        updateTargetDictionary[UpdateTarget.Color] = fade;
        yield return fade;
        updateTargetDictionary.Remove(UpdateTarget.Color);
        bound.SetColor(bound.NonDarkColor.WithAlpha(canvasGroup.Alpha));
    }

    protected override void UpdateDarkness(SpriteModel bound)
    {
        if (bound.Color is { } color)
            SetColor(rawImage, color);
    }

    IEnumerator UpdatePosition(Vector2 before, Vector2 after, SpriteModel bound) =>
        Over(bound, progress => root.AnchoredPosition = Maths.LerpUnclamped(before, after, progress));

    IEnumerator UpdateRotation(float before, float after, SpriteModel bound) =>
        Over(bound, progress => root.LocalRotation = Quaternion.Euler(0, 0, before + (after - before) * progress));

    IEnumerator UpdateScale(float before, float after, SpriteModel bound) =>
        Over(
            bound,
            progress =>
            {
                var scale = before + (after - before) * progress;
                root.LocalScale = new(scale, scale, 1);
            }
        );

    IEnumerator UpdateColor(Color before, Color after, SpriteModel bound) =>
        Over(bound, progress => SetColor(rawImage, Color.Lerp(before, after, progress)));

    /// <summary>A transition over the model's length; a line that sets no length at all ends it at once.</summary>
    static IEnumerator Over(SpriteModel bound, Action<float> show)
    {
        var duration = bound.Duration;
        for (var progress = 0f; bound.Duration > 0 && duration > 0 && progress < 1; )
        {
            progress += Time.Delta / duration;
            show(Maths.Clamp01(progress));
            yield return null;
        }
        show(1);
    }

    static float Positive(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>The colour the character is shown in: the picture's tint, at the opacity of the whole.</summary>
    Color Shown => rawImage.Color.WithAlpha(canvasGroup.Alpha);

    protected override void SetColor(Color tint) => SetColor(rawImage, tint);

    /// <summary>
    /// The whole character fades together with what is attached to it, its opacity on the group alone so that it is
    /// not applied twice; its colour tints the picture and what is attached, which darken together. Until there is a
    /// picture, nothing shows.
    /// </summary>
    void SetColor(RawImage image, Color tint)
    {
        image.Color = tint.WithAlpha(1);
        canvasGroup.Alpha = image.Texture is null ? 0 : tint.A;
        graphicColorMaterialController.SetColor(tint.WithAlpha(1));
    }

    /// <summary>An attached object rides on the character, at its centre.</summary>
    void Attach(Node target)
    {
        faceRoot.AddChild(target);
        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        graphicColorMaterialController.Reset(isDefaultColorWhite: true);
    }

    /// <summary>The pose before stays on a frozen copy of the picture and gives way to the new one.</summary>
    IEnumerator? OnStartAnimation(SpriteModel bound) =>
        canvasGroup.Alpha > 0 && rawImage.Texture is RenderTexture live ? CrossFade(live) : null;

    IEnumerator CrossFade(RenderTexture live)
    {
        ReleaseFrozen();
        fadeRenderTexture = new(live.Width, live.Height) { HasDepth = live.HasDepth };
        GraphicsDevice.Blit(live, fadeRenderTexture);
        (fadeRawImage.Texture, fadeRawImage.Node.IsActive) = (fadeRenderTexture, true);
        var color = rawImage.Color;
        var fadeIn = PlayColorAnimation(rawImage, color.WithAlpha(0), color.WithAlpha(1), fadeTime * 0.5f, 0);
        var fadeOut = PlayColorAnimation(
            fadeRawImage,
            color.WithAlpha(1),
            color.WithAlpha(0),
            fadeTime * 0.5f,
            fadeTime * 0.25f
        );
        while (fadeIn.MoveNext() | fadeOut.MoveNext())
            yield return null;
        ReleaseFrozen();
    }

    /// <summary>Waits for the delay, then blends the graphic's colour from start to end over the time.</summary>
    public static IEnumerator PlayColorAnimation(Graphic graphic, Color start, Color end, float time, float delay)
    {
        graphic.Color = start;
        for (var waited = 0f; waited < delay; waited += Time.Delta)
            yield return null;
        for (var elapsed = 0f; elapsed < time; )
        {
            elapsed += Time.Delta;
            graphic.Color = Color.Lerp(start, end, Math.Clamp(elapsed / time, 0, 1));
            yield return null;
        }
        graphic.Color = end;
    }

    void ReleaseFrozen()
    {
        fadeRenderTexture?.Dispose();
        (fadeRenderTexture, fadeRawImage.Texture, fadeRawImage.Node.IsActive) = (null, null, false);
    }

    protected override IEnumerator Release(SpriteModel bound)
    {
        Reset();
        yield return null;
    }

    protected override void OnDestroy()
    {
        DestroyRenderer();
        bindings.Dispose();
        base.OnDestroy();
    }

    /// <summary>Lets go of the character shown, whole, so that a view bound anew starts from the plain colour.</summary>
    void Reset()
    {
        if (model is { } character)
        {
            character.Presenter = null;
            UnbindModel();
            character.OnAttach -= Attach;
            character.OnStartAnimation -= OnStartAnimation;
            SetColor(rawImage, character.NonDarkColor);
        }
        bindings.Clear();
        updateTargetDictionary.Clear();
        DestroyRenderer();
        model = null;
    }

    void DestroyRenderer()
    {
        scenarioSkeletonPresenter?.Node.Destroy();
        scenarioSkeletonPresenter = null;
        ReleaseFrozen();
    }
}
