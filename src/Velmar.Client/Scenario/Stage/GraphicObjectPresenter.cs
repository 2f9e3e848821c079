using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Skeletons;

namespace Velmar.Scenarios;

/// <summary>The game's stage: adds the views of layered and skeletal characters and of the objects built from templates.</summary>
sealed class GraphicObjectPresenter : Scenario.Scripts.GraphicObjectPresenter
{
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
        game.OnCreateEffect += CreateStageObject;
        game.OnCreateEmoticon += CreateStageObject;
        game.OnCreateAnimationBackground += CreateStageObject;
        game.OnCreateParticle += CreateStageObject;
        game.IsCameraActive.Subscribe(active => Node.IsActive = active).AddTo(this);
    }

    void CreateStageObject(StageObjectModel model) =>
        Place(
            new StageObjectPresenter(),
            model.Kind is StageObjectKind.AnimationBackground ? backgroundRoot : imageRoot,
            model
        );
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

/// <summary>An effect, emoticon, animated background or particle, built from its template or shown as a picture.</summary>
sealed class StageObjectPresenter : SpritePresenter
{
    const float WipeSide = 150;

    /// <summary>How large a live wipe draws its character, and where in the figure the face is, from its top.</summary>
    const float LiveZoom = 0.52f;
    const float LiveFaceHeight = 0.29f;

    bool isWipe;
    CharacterSkeletonModel? liveCharacter;
    SkeletonEcho? liveFace;

    Node? instance;
    Animator? animator;

    public override void Initialize(SpriteModel model)
    {
        base.Initialize(model);
        if (model is not StageObjectModel stageObject)
            return;
        if (isWipe = stageObject.Kind == StageObjectKind.Wipe)
        {
            liveCharacter = stageObject.LiveCharacter;
            if (liveCharacter is not null)
                Window();
            Frame();
        }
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
        stageObject.OnUpdateParticleSystem += UpdateParticleSystem;
    }

    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        if (model.IsDisplay)
            Particles(each => each.Play());
        yield return base.DisplayAnimation(model);
    }

    /// <summary>A playing particle starts over, and with a run length it stops emitting when that has passed.</summary>
    void UpdateParticleSystem(float? duration, bool? loops)
    {
        Particles(each =>
        {
            each.Loops = loops ?? each.Loops;
            if (duration is not { } seconds || !each.IsPlaying)
                return;
            each.Stop(clear: true);
            each.Play();
            Tween.After(seconds, () => each.Stop()).SetLink(each);
        });
    }

    /// <summary>
    /// A skeletal character's wipe shows the character itself, as it moves now, through a window on its face; it goes
    /// on moving while the character is hidden.
    /// </summary>
    void Window()
    {
        liveFace = new SkeletonEcho();
        Node.AddChild(
            Box(Of(liveFace, "liveFace").At(Anchor.Center)).Clipped().Size(WipeSide, WipeSide).At(Anchor.Center)
        );
    }

    protected override void OnLateUpdate()
    {
        if (liveFace is null)
            return;
        var figure = (liveCharacter?.Presenter as CharacterSkeletonPresenter)?.Figure;
        if (liveFace.Source == figure)
            return;
        liveFace.Source = figure;
        if (figure?.Skeleton is not { } skeleton)
            return;
        var size = skeleton.Data.Size * LiveZoom;
        liveFace.Node.Size(size.X, size.Y).AnchoredPosition = new(0, -(0.5f - LiveFaceHeight) * size.Y);
    }

    protected override void SetColor(Color color)
    {
        base.SetColor(color);
        liveFace?.Color = color;
    }

    /// <summary>A wipe shows its face at a fixed size, in a frame drawn round it.</summary>
    void Frame() =>
        Node.AddChild(
            Pane(new ShapeStyle(new Contour.CutCorners(14, 0, 14, 0), Color.Clear, Border: Theme.Amber, BorderWidth: 4))
                .Fill(new(-6, -6))
        );

    protected override void SetSprite(Sprite? sprite)
    {
        base.SetSprite(sprite);
        if (isWipe && sprite is not null)
            image.Node.Size(WipeSide, WipeSide);
        // The live picture takes the icon's place, which only keeps the wipe's size.
        if (liveFace is not null)
            image.Enabled = false;
    }

    void Particles(Action<ParticleSystem> act)
    {
        foreach (var particles in instance?.FindAllInChildren<ParticleSystem>(includeInactive: true) ?? [])
            act(particles);
    }
}
