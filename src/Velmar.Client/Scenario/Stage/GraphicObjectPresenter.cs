using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Skeletons;

namespace Velmar.Scenarios;

/// <summary>The game's stage: adds the views of skeletal characters and of the objects built from templates.</summary>
sealed class GraphicObjectPresenter : Scenario.Scripts.GraphicObjectPresenter
{
    public override void Initialize(Scenario.Scripts.Commands.GraphicObjectModel model)
    {
        base.Initialize(model);
        if (model is not GraphicObjectModel game)
            return;
        game.OnCreateSkeleton += character => Place(new CharacterSkeletonPresenter(), imageRoot, character);
        game.OnCreateStageObject += CreateStageObject;
        game.IsCameraActive.Subscribe(active => Node.IsActive = active).AddTo(this);
    }

    void CreateStageObject(StageObjectModel model) =>
        Place(
            new StageObjectPresenter(),
            model.Kind is StageObjectKind.AnimationBackground ? backgroundRoot : imageRoot,
            model
        );
}

/// <summary>A skeletal character: moves, scales and fades like any picture, and darkens when it is not speaking.</summary>
sealed class CharacterSkeletonPresenter : SpritePresenter
{
    readonly SkeletonPresenter skeleton = new();

    public CharacterSkeletonPresenter() => Node.AddChild(skeleton.Node.At(Anchor.Center));

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is not CharacterSkeletonModel { Skeleton: { } figure } character)
            return;
        figure.SetPosition(character.Setting.BasePosition.X, character.Setting.BasePosition.Y);
        figure.SetScale(character.Setting.BaseScale, character.Setting.BaseScale);
        skeleton.Initialize(figure);
        skeleton.Run();
        SetColor(Color.White.WithAlpha(0));
    }

    protected override void SetSprite(Sprite? sprite) { }

    protected override void SetColor(Color color)
    {
        base.SetColor(color);
        skeleton.GetInstantiateObject()?.Color = color;
    }
}

/// <summary>An effect, emoticon, animated background or particle, built from its template or shown as a picture.</summary>
sealed class StageObjectPresenter : SpritePresenter
{
    Node? instance;
    Animator? animator;

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is not StageObjectModel stageObject)
            return;
        if (stageObject.Asset is Template template)
        {
            instance = template.Instantiate(Node);
            animator = instance.Get<Animator>() ?? instance.FindInChildren<Animator>(includeInactive: true);
            foreach (var particles in instance.FindAllInChildren<ParticleSystem>(includeInactive: true))
                particles.Stop();
        }
        stageObject.OnAnimation.Subscribe(play => animator?.Play(play.Animation)).AddTo(this);
        stageObject.Speed.Subscribe(speed => animator?.Speed = speed).AddTo(this);
        stageObject.OnStop.Subscribe(_ => Particles(each => each.Stop())).AddTo(this);
    }

    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        if (model.IsDisplay)
            Particles(each => each.Play());
        yield return base.DisplayAnimation(model);
    }

    void Particles(Action<ParticleSystem> act)
    {
        foreach (var particles in instance?.FindAllInChildren<ParticleSystem>(includeInactive: true) ?? [])
            act(particles);
    }
}
