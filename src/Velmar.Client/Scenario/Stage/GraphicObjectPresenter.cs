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

    readonly RectNode particleRoot;

    public GraphicObjectPresenter() => particleRoot = Node.AddChild(Box().Named(nameof(particleRoot)).Fill());

    public override void Initialize(Scenario.Scripts.Commands.GraphicObjectModel model)
    {
        base.Initialize(model);
        if (model is not GraphicObjectModel game)
            return;
        game.OnCreateCharacter += character =>
        {
            Place(new CharacterPresenter(), imageRoot, character);
            character.IsCreatedPresenter = true;
        };
        game.OnCreateCharacterSkeleton += character =>
        {
            Place(new CharacterSkeletonPresenter(), imageRoot, character);
            character.IsCreatedPresenter = true;
        };
        game.OnCreateParticle += CreateParticle;
        game.OnCreateEffect += CreateParticle;
        game.OnCreateEmoticon += CreateEmoticon;
        game.OnCreateAnimationBackground += CreateAnimationBackground;
        game.OnCreateCharacterWipe += CreateCharacterWipe;
        game.OnCameraActive += OnCameraActive;
        game.CanvasSize = Node.FindInParents<Canvas>()?.ReferenceSize ?? StageSize;
    }

    /// <summary>The stage is drawn by the canvas it stands in, so the stage itself goes off and on for its cameras.</summary>
    void OnCameraActive(bool value) => Node.IsActive = value;

    /// <summary>
    /// Particles made by a script are drawn among the pictures, on the interface's layer; others in the stage's own
    /// space, on the default layer.
    /// </summary>
    void CreateParticle(ParticleModel model)
    {
        var view = new ParticlePresenter();
        Place(view, model.IsTwo ? particleRoot : Node, model);
        var layer = Layers.IndexOf(model.IsTwo ? "UI" : "Default");
        foreach (var node in view.Node.Subtree())
            node.Layer = layer;
    }

    void CreateParticle(EffectSpriteModel model) => Place(new EffectSpritePresenter(), particleRoot, model);

    void CreateEmoticon(EmoticonModel model) => Place(new EmoticonPresenter(), particleRoot, model);

    void CreateAnimationBackground(AnimationBackgroundModel model)
    {
        var view = new AnimationBackgroundPresenter();
        backgroundRoot.AddChild(view.Node);
        view.Initialize(Node, model);
    }

    void CreateCharacterWipe(TwoCharacterWipeModel model) => Place(new TwoCharacterWipePresenter(), imageRoot, model);
}

/// <summary>
/// A skeletal character: moves, turns, scales and fades like any picture, darkens when it is not speaking, and shows
/// the picture that its costume's skeleton is drawn into. A new pose cross-fades from the one before. Hidden, it stays
/// on, so that it can go on drawing for a wipe or a face icon of it.
/// </summary>
sealed class CharacterSkeletonPresenter : VelmarSpritePresenter
{
    /// <summary>The seconds of the cross-fade between poses.</summary>
    const float FadeTime = 0.25f;

    readonly CanvasGroup canvasGroup;
    readonly RawImage fadeRawImage = new();
    readonly RawImage rawImage = new();
    readonly RectNode faceRoot;
    readonly GraphicColorMaterialController graphicColorMaterialController = new();
    CharacterSkeletonModel? model;
    ScenarioSkeletonPresenter? scenarioSkeletonPresenter;
    RenderTexture? fadeRenderTexture;

    public CharacterSkeletonPresenter()
    {
        canvasGroup = Node.Add(new CanvasGroup());
        Node.AddChild(Of(fadeRawImage, nameof(fadeRawImage)).At(Anchor.Center)).IsActive = false;
        Node.AddChild(Of(rawImage, nameof(rawImage)).At(Anchor.Center));
        faceRoot = Node.AddChild(Box().Named("FaceRoot").At(Anchor.Center).With(graphicColorMaterialController));
    }

    /// <summary>Where objects attached to the character are put.</summary>
    public RectNode FaceRoot => faceRoot;

    public override void Initialize(SpriteModel bound)
    {
        if (model is not null)
            Reset();
        base.Initialize(bound);
        if (bound is not CharacterSkeletonModel character)
            return;
        model = character;
        character.ScenarioSkeletonModel.WhereNotNull().Subscribe(BuildRenderer).AddTo(this);
        character.OnAttach += Attach;
        character.OnStartAnimation += OnStartAnimation;
    }

    /// <summary>The costumes are drawn off the stage, into the picture that this view shows.</summary>
    void BuildRenderer(ScenarioSkeletonModel costumes)
    {
        scenarioSkeletonPresenter?.Node.Destroy();
        var studio = new Node("SkeletonStudio");
        scenarioSkeletonPresenter = studio.Add(new ScenarioSkeletonPresenter());
        if (Node.Scene is { } scene)
            scene.Add(studio);
        else
            Scenes.Add(studio);
        scenarioSkeletonPresenter.Initialize(costumes);
        scenarioSkeletonPresenter.Run();
        foreach (var image in (RawImage[])[rawImage, fadeRawImage])
        {
            image.Texture = image == rawImage ? costumes.RenderTexture : null;
            image.Node.Size(costumes.RenderTexture?.Width ?? 0, costumes.RenderTexture?.Height ?? 0).AnchoredPosition =
                new(0, -scenarioSkeletonPresenter.OffsetY);
        }
    }

    protected override void OnLateUpdate() => scenarioSkeletonPresenter?.Node.IsActive = model?.IsActive ?? false;

    protected override void SetSprite(Sprite? sprite) { }

    protected override IEnumerator DisplayAnimation(SpriteModel model) => Fade(model);

    /// <summary>
    /// The whole character fades together with what is attached to it; its colour tints the picture and what is
    /// attached, which darken together.
    /// </summary>
    protected override void SetColor(Color tint)
    {
        base.SetColor(tint);
        rawImage.Color = tint.WithAlpha(1);
        canvasGroup.Alpha = rawImage.Texture is null ? 0 : tint.A;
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
        fadeRenderTexture = new(live.Width, live.Height) { HasDepth = false };
        GraphicsDevice.Blit(live, fadeRenderTexture);
        (fadeRawImage.Texture, fadeRawImage.Node.IsActive) = (fadeRenderTexture, true);
        var color = rawImage.Color;
        var fadeIn = PlayColorAnimation(rawImage, color.WithAlpha(0), color.WithAlpha(1), FadeTime * 0.5f, 0);
        var fadeOut = PlayColorAnimation(
            fadeRawImage,
            color.WithAlpha(1),
            color.WithAlpha(0),
            FadeTime * 0.5f,
            FadeTime * 0.25f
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
        return base.Release(bound);
    }

    protected override void OnDestroy()
    {
        DestroyRenderer();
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
            SetColor(character.NonDarkColor);
        }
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
