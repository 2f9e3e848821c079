namespace Velmar.Scenarios;

/// <summary>
/// A layered character, drawn as one picture: body, eyes, mouth and overlay are textures of one material, so that the
/// darkening of a listener and every colour change tint them all together. Objects attached to the face follow it.
/// </summary>
sealed class CharacterPresenter : VelmarSpritePresenter
{
    static readonly CanvasShader shader = CanvasShader.Embedded(
        typeof(CharacterPresenter).Assembly,
        "LayeredCharacter"
    );

    readonly RectNode faceRoot;
    readonly GraphicColorMaterialController graphicColorMaterialController = new();
    readonly List<IDisposable> disposables = [];
    CharacterModel? model;

    public CharacterPresenter() =>
        Node.AddChild(Box().Named("FaceRoot").At(Anchor.Center).With(graphicColorMaterialController).As(out faceRoot));

    /// <summary>Where objects that follow the face are put.</summary>
    public RectNode FaceRoot => faceRoot;

    public override void Initialize(Scenario.Scripts.Commands.SpriteModel bound)
    {
        if (model is not null)
            Reset();
        base.Initialize(bound);
        if (bound is not CharacterModel character)
            return;
        model = character;
        character.OnAttach += Attach;
        if (character.Color is { } color)
            SetColor(color);
        var material = new CanvasMaterial(shader);
        image.Material = material;
        material.Set("_BodyTex", character.Sprite?.Texture);
        disposables.Add(character.FacePosition.Subscribe(position => faceRoot.AnchoredPosition = position));
        disposables.Add(
            character.MouthAnimationModel.ViewSprite.Subscribe(frame => SetLayer("_FaceTex", "_HasFace", frame))
        );
        disposables.Add(
            character.EyeAnimationModel.ViewSprite.Subscribe(frame => SetLayer("_EyeTex", "_HasEye", frame))
        );
        disposables.Add(character.OverlaySprite.Subscribe(overlay => SetLayer("_OverlayTex", "_HasOverlay", overlay)));
        character.EyeAnimationModel.Play();
    }

    protected override void SetSprite(Sprite? sprite)
    {
        base.SetSprite(sprite);
        image.Material?.Set("_BodyTex", sprite?.Texture);
    }

    /// <summary>What is attached to the face darkens and fades with the character.</summary>
    protected override void SetColor(Color color)
    {
        base.SetColor(color);
        graphicColorMaterialController.SetColor(color);
    }

    /// <summary>An object attached to the face sits at its centre and is tinted with the character.</summary>
    void Attach(Node target)
    {
        faceRoot.AddChild(target);
        target.LocalPosition = Vector3.Zero;
        target.LocalRotation = Quaternion.Identity;
        target.LocalScale = Vector3.One;
        graphicColorMaterialController.Reset(isDefaultColorWhite: true);
    }

    void SetLayer(string texture, string flag, Sprite? frame)
    {
        if (image.Material is not { } material)
            return;
        material.Set(texture, frame?.Texture);
        material.Set(flag, frame is null ? 0 : 1);
    }

    /// <summary>Lets go of the character shown, whole, so that a view bound anew starts from the plain colour.</summary>
    void Reset()
    {
        if (model is not null)
        {
            model.OnAttach -= Attach;
            model.Presenter = null;
            UnbindModel();
            SetColor(model.NonDarkColor);
        }
        disposables.ForEach(each => each.Dispose());
        disposables.Clear();
        updateTargetDictionary.Clear();
        model = null;
    }

    protected override void OnDestroy()
    {
        Reset();
        base.OnDestroy();
    }
}
