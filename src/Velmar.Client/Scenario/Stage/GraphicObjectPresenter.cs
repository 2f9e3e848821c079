using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Skeletons;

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
        game.OnCreateCharacterSkeleton += character => Place(new CharacterSkeletonPresenter(), imageRoot, character);
        game.OnCreateParticle += CreateParticle;
        game.OnCreateEffect += CreateParticle;
        game.OnCreateEmoticon += CreateEmoticon;
        game.OnCreateAnimationBackground += CreateAnimationBackground;
        game.OnCreateCharacterWipe += CreateCharacterWipe;
        game.IsCameraActive.Subscribe(active => Node.IsActive = active).AddTo(this);
        game.CanvasSize = Node.FindInParents<Canvas>()?.ReferenceSize ?? StageSize;
    }

    /// <summary>Particles made by a script are drawn among the pictures; others in the stage's own space.</summary>
    void CreateParticle(ParticleModel model) =>
        Place(new ParticlePresenter(), model.IsTwo ? particleRoot : Node, model);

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
/// A skeletal character: moves, scales and fades like any picture, darkens when it is not speaking, and shows the
/// skeleton of the costume that it wears.
/// </summary>
sealed class CharacterSkeletonPresenter : SpritePresenter
{
    SkeletonPresenter? skeleton;
    Color color = Color.White;

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is not CharacterSkeletonModel character)
            return;
        character.CurrentSkeleton.WhereNotNull().Subscribe(figure => Wear(character, figure)).AddTo(this);
        character.OnAttach += Attach;
    }

    /// <summary>An attached object rides on the character, at its centre.</summary>
    void Attach(Node target)
    {
        Node.AddChild(target);
        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
    }

    /// <summary>The figure of the costume being worn, which a live wipe draws again.</summary>
    public SkeletonGraphic? Figure => skeleton?.GetInstantiateObject();

    protected override void SetSprite(Sprite? sprite) { }

    protected override void SetColor(Color tint)
    {
        base.SetColor(color = tint);
        skeleton?.GetInstantiateObject()?.Color = tint;
    }

    /// <summary>A change of costume puts the new costume's skeleton where the old one stood.</summary>
    void Wear(CharacterSkeletonModel character, SkeletonModel figure)
    {
        skeleton?.Node.Destroy();
        figure.SetPosition(character.Setting.BasePosition.X, character.Setting.BasePosition.Y);
        figure.SetScale(character.Setting.BaseScale, character.Setting.BaseScale);
        skeleton = new SkeletonPresenter();
        Node.AddChild(skeleton.Node.At(Anchor.Center));
        skeleton.Initialize(figure);
        skeleton.Run();
        skeleton.GetInstantiateObject()?.Color = color;
    }
}
