using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>
/// An effect: the copy of its template moves into the view, which fades it as a whole and tints its first picture.
/// </summary>
class EffectSpritePresenter : VelmarSpritePresenter
{
    protected readonly CanvasGroup canvasGroup;
    EffectSpriteModel? effectSpriteModel;
    Image? effectImage;
    bool isFading;

    public EffectSpritePresenter() => canvasGroup = Node.Add(new CanvasGroup());

    /// <summary>The picture of the view: the effect's own first picture, once it has one, else the view's.</summary>
    protected Image ViewImage => effectImage ?? image;

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is not EffectSpriteModel effect)
            return;
        effectSpriteModel = effect;
        if (effect.Animator?.Node is not { } scene)
            return;
        Reset(image.Node.AddChild(scene));
        image.Enabled = false;
        effectImage = scene.Get<Image>() ?? scene.FindInChildren<Image>(includeInactive: true);
    }

    /// <summary>An effect shows its own pictures.</summary>
    protected override void SetSprite(Sprite? sprite) { }

    /// <summary>The group follows the picture only while the effect fades in or out; a line's colour tints the picture.</summary>
    protected override void SetColor(Color color)
    {
        base.SetColor(color);
        effectImage?.Color = color;
        if (isFading)
            canvasGroup.Alpha = color.A;
    }

    /// <summary>Fast-forwarding only switches the effect on or off.</summary>
    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        Node.IsActive = true;
        if (RuntimeScriptCommandRunner.IsSkipping())
        {
            Node.IsActive = model.IsDisplay;
            yield break;
        }
        isFading = true;
        try
        {
            yield return base.DisplayAnimation(model);
        }
        finally
        {
            isFading = false;
        }
    }

    protected static void Reset(Node node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
}

/// <summary>An emoticon: shows the one of its pictures that the model names, at the picture's own size.</summary>
sealed class EmoticonPresenter : EffectSpritePresenter
{
    /// <summary>The marks that a script may name, each a picture of the common atlas under the same name.</summary>
    public static readonly string[] Emoticons = ["sweat", "surprise"];

    readonly Sprite[] spriteArray = [.. Emoticons.Select(Atlases.Sprite)];
    Sprite? currentSprite;

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is EmoticonModel emoticon)
            emoticon.EmoticonId.Subscribe(ChangeEmoticon).AddTo(this);
    }

    public void ChangeEmoticon(string? name)
    {
        currentSprite = spriteArray.FirstOrDefault(sprite => sprite.Name == name);
        SetSprite(null);
    }

    /// <summary>The picture that the model's sprite names is never shown: only the chosen mark.</summary>
    protected override void SetSprite(Sprite? sprite)
    {
        (ViewImage.Sprite, ViewImage.Enabled) = (currentSprite, currentSprite is not null);
        ViewImage.SetNativeSize();
    }
}

/// <summary>An animated background: its scene sits in the view's root, and so does whatever is attached to it.</summary>
sealed class AnimationBackgroundPresenter : VelmarSpritePresenter
{
    readonly CanvasGroup canvasGroup;
    readonly RectNode root;
    AnimationBackgroundModel? animationBackgroundModel;

    public AnimationBackgroundPresenter()
    {
        canvasGroup = Node.Add(new CanvasGroup());
        root = Node.AddChild(Box().Named(nameof(root)).At(Anchor.Center));
    }

    /// <param name="canvas">The stage's canvas; the background needs nothing of it.</param>
    public void Initialize(RectNode? canvas, SpriteModel model)
    {
        base.Initialize(model);
        if (model is not AnimationBackgroundModel background)
            return;
        animationBackgroundModel = background;
        background.OnAttach += Attach;
        Reset(root.AddChild(background.BackgroundSceneObject));
    }

    protected override void SetSprite(Sprite? sprite) { }

    protected override void SetColor(Color color)
    {
        base.SetColor(color);
        canvasGroup.Alpha = color.A;
    }

    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        Node.IsActive = true;
        if (RuntimeScriptCommandRunner.IsSkipping())
        {
            Node.IsActive = model.IsDisplay;
            yield break;
        }
        yield return base.DisplayAnimation(model);
    }

    public void Attach(Node target) => Reset(root.AddChild(target));

    protected override IEnumerator Release(SpriteModel model)
    {
        animationBackgroundModel?.OnAttach -= Attach;
        return base.Release(model);
    }

    static void Reset(Node node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
}

/// <summary>
/// Particles: moved, scaled and turned like a picture, in depth too; they rest until they are shown, and each show
/// starts their emission over.
/// </summary>
sealed class ParticlePresenter : SpritePresenter
{
    readonly CanvasGroup canvasGroup;
    ParticleModel? particleModel;

    public ParticlePresenter() => canvasGroup = Node.Add(new CanvasGroup());

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is not ParticleModel particles)
            return;
        particleModel = particles;
        if (particles.ParticleSystem?.Node is not { } scene)
            return;
        Node.AddChild(scene);
        (scene.LocalPosition, scene.LocalRotation, scene.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        scene.IsActive = false;
    }

    protected override IEnumerator UpdateSprite(SpriteModel model)
    {
        var particles = model as ParticleModel;
        var (scale, position, angle) = (Node.LocalScale, Node.LocalPosition, Node.LocalEulerAngles.Z);
        var toScale = particles?.ThreeScale ?? (model.Scale is { } size ? new(size, size, 1) : scale);
        var toPosition = model.Position is { } flat ? new Vector3(flat, 0) : particles?.ThreePosition ?? position;
        var toAngle = model.Angle ?? angle;
        yield return Steps.Over(
            () => model.Duration,
            progress =>
            {
                Node.LocalScale = Maths.LerpUnclamped(scale, toScale, progress);
                Node.LocalPosition = Maths.LerpUnclamped(position, toPosition, progress);
                Node.LocalRotation = Quaternion.Euler(0, 0, angle + (toAngle - angle) * progress);
            }
        );
    }

    /// <summary>A show starts the particles over from their beginning; a hide stops them.</summary>
    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        var isDisplay = model.IsDisplay;
        var system = particleModel?.ParticleSystem;
        if (isDisplay && system is not null)
        {
            system.Node.IsActive = true;
            system.Stop(clear: true);
            system.Play();
        }
        var (from, to) = isDisplay ? (0f, 1f) : (1f, 0f);
        yield return Steps.Over(() => model.Duration, progress => Fade(from + (to - from) * progress));
        Fade(to);
        model.SetColor(model.NonDarkColor.WithAlpha(to));
        if (!isDisplay && system is not null)
        {
            system.Stop();
            system.Node.IsActive = false;
        }
        yield return null;
    }

    protected override IEnumerator ClearModel(SpriteModel model)
    {
        if (model.Scale is { } scale)
            Node.LocalScale = new(scale, scale, scale);
        if (particleModel?.ThreePosition is { } position)
            Node.LocalPosition = position;
        yield return null;
    }

    void Fade(float alpha)
    {
        image.Color = image.Color.WithAlpha(alpha);
        canvasGroup.Alpha = alpha;
    }
}

/// <summary>
/// A character's wipe: the face icon in a frame, or for a skeletal character a window on the character itself, which
/// keeps moving in it while the character is hidden.
/// </summary>
sealed class TwoCharacterWipePresenter : VelmarSpritePresenter
{
    const float WipeSide = 150;

    /// <summary>How large a live wipe draws the picture its character is drawn into.</summary>
    const float LiveZoom = 0.52f;

    readonly CanvasGroup canvasGroup;
    readonly GraphicColorMaterialController graphicColorMaterialController = new();
    readonly Image faceIcon = new();
    readonly RawImage faceRawImage = new();
    TwoCharacterWipeModel? twoCharacterWipeModel;
    CharacterSkeletonModel? liveCharacter;

    public TwoCharacterWipePresenter()
    {
        canvasGroup = Node.Add(new CanvasGroup());
        Node.Add(graphicColorMaterialController);
        image.Enabled = false;
        Node.AddChild(Box(Of(faceIcon, nameof(faceIcon)).At(Anchor.Center)).Size(WipeSide, WipeSide).At(Anchor.Center));
        var zoom = Box(Of(faceRawImage, nameof(faceRawImage)).At(Anchor.Center)).At(Anchor.Center);
        zoom.LocalScale = new(LiveZoom, LiveZoom, 1);
        Node.AddChild(Box(zoom).Clipped().Size(WipeSide, WipeSide).At(Anchor.Center));
        Node.AddChild(
            Pane(new ShapeStyle(new Contour.CutCorners(14, 0, 14, 0), Color.Clear, Border: Theme.Amber, BorderWidth: 4))
                .Size(WipeSide + 12, WipeSide + 12)
                .At(Anchor.Center)
        );
        graphicColorMaterialController.Reset(isDefaultColorWhite: true);
    }

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        twoCharacterWipeModel = model as TwoCharacterWipeModel;
    }

    /// <summary>The wipe's picture is its character's face; the model's own picture only keeps its size.</summary>
    protected override void SetSprite(Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Node.Size(WipeSide, WipeSide);
        image.Enabled = false;
    }

    protected override IEnumerator UpdateSprite(SpriteModel model)
    {
        if (twoCharacterWipeModel is { } wipe && !ChooseFace(wipe))
            yield break;
        yield return base.UpdateSprite(model);
    }

    /// <summary>The skeletal character on the stage under the wipe's id now keeps rendering while the wipe shows.</summary>
    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        var skeletal = twoCharacterWipeModel is { } wipe
            ? wipe.GraphicObjectModel.GetSpriteModel(wipe.CharacterId) as CharacterSkeletonModel
            : null;
        skeletal?.SetIsForceSkeletonActive(true);
        Node.IsActive = true;
        yield return base.DisplayAnimation(model);
        Node.IsActive = canvasGroup.Alpha > 0;
        skeletal?.SetIsForceSkeletonActive(Node.IsActive);
    }

    protected override void SetColor(Color color)
    {
        base.SetColor(color);
        // The group fades the whole wipe; the tint darkens it, its alpha being the group's.
        graphicColorMaterialController.SetColor(color.WithAlpha(1));
        canvasGroup.Alpha = color.A;
    }

    /// <summary>A character shown again after its view was released draws into a new picture, which the wipe follows.</summary>
    protected override void OnLateUpdate()
    {
        if (
            liveCharacter?.ScenarioSkeletonModel.CurrentValue?.RenderTexture is { } live
            && faceRawImage.Texture != live
        )
            ShowLive(liveCharacter, live);
    }

    /// <summary>The character's picture at its own size, placed so that the face is in the middle of the wipe.</summary>
    void ShowLive(CharacterSkeletonModel skeletal, RenderTexture? live)
    {
        faceRawImage.Texture = live;
        faceRawImage.Node.Size(live?.Width ?? 0, live?.Height ?? 0).AnchoredPosition = skeletal.FacePosition;
    }

    /// <summary>
    /// A layered character shows the backlog icon of the costume and face it wears now; a skeletal one is shown live.
    /// A wipe of any other object changes nothing.
    /// </summary>
    bool ChooseFace(TwoCharacterWipeModel wipe)
    {
        var id = wipe.CharacterId;
        Sprite? icon;
        if (wipe.CharacterAssetManager.ExistsId(id))
        {
            var info = wipe.CharacterAssetManager.GetCharacterInfo(id);
            icon =
                (
                    info is null
                        ? null
                        : wipe.LogIconModel.GetLogIconSprite(info.CharacterId, info.CurrentCostume, info.CurrentFace)
                ) ?? wipe.LogIconModel.GetLogIconSprite(id);
        }
        else if (wipe.GraphicObjectModel.GetSpriteModel(id) is { } shown)
        {
            if (shown is not CharacterSkeletonModel skeletal)
                return false;
            liveCharacter = skeletal;
            (faceIcon.Enabled, faceRawImage.Enabled) = (false, true);
            ShowLive(skeletal, skeletal.ScenarioSkeletonModel.CurrentValue?.RenderTexture);
            skeletal.SetIsForceSkeletonActive(true);
            return true;
        }
        else
            icon = wipe.LogIconModel.GetLogIconSprite(id);
        (faceIcon.Enabled, faceRawImage.Enabled) = (true, false);
        faceIcon.Sprite = icon;
        faceIcon.SetNativeSize();
        return true;
    }
}
