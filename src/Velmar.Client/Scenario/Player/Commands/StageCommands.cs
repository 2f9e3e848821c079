using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using AssetType = Velmar.Defines.ScenarioDefine.AssetType;

namespace Velmar.Scenarios.Commands;

/// <summary>Puts a picture on the stage, or changes the one there.</summary>
class SpriteCommand(
    GraphicObjectModel model,
    IScenarioAssetManager assets,
    string name = "sprite",
    AssetType type = AssetType.Sprite
) : GameCommand(name), ICommandLoadRegister
{
    protected GraphicObjectModel Model => model;

    protected IScenarioAssetManager Assets => assets;

    public override void Prepare(CommandData command) => RegisterLoadInfo(command);

    public virtual void RegisterLoadInfo(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        assets.RegisterLoadInfo(type, PathOf(command) ?? throw Missing(command, " needs a path."));
    }

    public override IEnumerator? Execute(CommandData command)
    {
        Sprite? sprite = null;
        return PathOf(command) is { } path
            ? Steps.Later(() =>
                Both(Fetch<Sprite>(assets, type, path, loaded => sprite = loaded), () => Show(command, sprite))
            )
            : Show(command, null);
    }

    public override void OnInput() => model.OnInput();

    /// <summary>An id already on the stage is reused, and takes the picture that arrived, or none.</summary>
    protected virtual IEnumerator? Show(CommandData command, Sprite? sprite) => model.CreateSprite(command, sprite);

    /// <summary>The picture is always named by "path": the game reads no "pathFromRoot".</summary>
    protected virtual string? PathOf(CommandData command) => command.HasPath() ? command.GetPath() : null;

    /// <summary>Runs the first to its end, and only then asks for the second.</summary>
    protected static IEnumerator Both(IEnumerator? first, Func<IEnumerator?> then)
    {
        yield return first;
        yield return then();
    }
}

/// <inheritdoc/>
sealed class TwoCommand(GraphicObjectModel model, IScenarioAssetManager assets) : SpriteCommand(model, assets, "2d");

/// <summary>Changes an object's picture, place, size or colour.</summary>
sealed class TwoUpdateCommand(GraphicObjectModel model, IScenarioAssetManager assets, CostumeCommand costume)
    : SpriteCommand(model, assets, "2dUpdate")
{
    /// <summary>A new picture is optional; without one the object keeps its own.</summary>
    public override void RegisterLoadInfo(CommandData command)
    {
        if (command.HasPath() && command.GetPath() is var path)
            Assets.RegisterLoadInfo(AssetType.Sprite, path);
        if (command.HasCostume())
            costume.Prepare(command);
    }

    /// <summary>A change of costume is worn first; the picture, place, size and colour change after it.</summary>
    public override IEnumerator? Execute(CommandData command) =>
        command.HasCostume() ? Both(costume.Execute(command), () => base.Execute(command)) : base.Execute(command);

    protected override IEnumerator? Show(CommandData command, Sprite? sprite) => Model.UpdateSprite(command, sprite);
}

/// <summary>A picture behind everything else.</summary>
sealed class TwoBackgroundCommand(GraphicObjectModel model, IScenarioAssetManager assets)
    : SpriteCommand(model, assets, "2dBackground", AssetType.Bg)
{
    protected override IEnumerator? Show(CommandData command, Sprite? sprite) =>
        Model.CreateBackGround(command, sprite);
}

/// <summary>Fades an object out.</summary>
sealed class TwoHideCommand(GraphicObjectModel model) : GameCommand("2dHide")
{
    public override void Prepare(CommandData command) => Require(command, command.HasId(), " needs an id.");

    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        return model.Hide(command);
    }
}

/// <summary>Draws an object through a material.</summary>
sealed class TwoMaterialCommand(GraphicObjectModel model, IScenarioAssetManager assets) : GameCommand("2dMaterial")
{
    public override void Prepare(CommandData command) =>
        assets.RegisterLoadInfo(
            AssetType.Material,
            command.HasPath() ? command.GetPath() : throw Missing(command, " needs a path.")
        );

    /// <summary>Played without a path, the line takes the object's material away.</summary>
    public override IEnumerator? Execute(CommandData command)
    {
        CanvasMaterial? material = null;
        if (command.HasPath() && command.GetPath() is var path)
            yield return Fetch<CanvasMaterial>(assets, AssetType.Material, path, loaded => material = loaded);
        yield return model.UpdateMaterial(command, material);
    }
}

/// <summary>Makes the second of "ids" follow the first: a character or animated background takes it in.</summary>
sealed class TwoAttachCommand(GraphicObjectModel model) : GameCommand("2dAttach")
{
    public override IEnumerator? Execute(CommandData command) => model.Attach(command);
}

/// <summary>Moves an object to the back ("first") or the front ("last") of its layer.</summary>
sealed class TwoSiblingCommand(GraphicObjectModel model) : GameCommand("2dSibling")
{
    public override IEnumerator? Execute(CommandData command) => model.ChangeSibling(command);
}

/// <summary>An object built from a template: an effect, an animated background or a particle.</summary>
abstract class StageObjectCommand(IScenarioAssetManager assets, string name, AssetType type)
    : GameCommand(name),
        ICommandLoadRegister
{
    public override void Prepare(CommandData command) => RegisterLoadInfo(command);

    public void RegisterLoadInfo(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        assets.RegisterLoadInfo(type, command.HasPath() ? command.GetPath() : throw Missing(command, " needs a path."));
    }

    public override IEnumerator? Execute(CommandData command) => Create(command);

    protected abstract IEnumerator? Create(CommandData command, Template? template);

    /// <summary>The animator of a fresh copy of the template, on its root or else below it.</summary>
    protected static Animator? AnimatorOf(Template? template) =>
        template?.Instantiate() is { } copy
            ? copy.Get<Animator>() ?? copy.FindInChildren<Animator>(includeInactive: true)
            : null;

    IEnumerator Create(CommandData command)
    {
        Template? template = null;
        yield return Fetch<Template>(assets, type, command.GetPath(), loaded => template = loaded);
        yield return Create(command, template);
    }
}

/// <summary>An effect, whose animations "2dEffectAnimation" plays.</summary>
sealed class TwoEffectCommand(GraphicObjectModel model, IScenarioAssetManager assets)
    : StageObjectCommand(assets, "2dEffect", AssetType.Effect)
{
    protected override IEnumerator? Create(CommandData command, Template? template) =>
        model.CreateEffect(command, model.HasId(command.GetId()) ? null : AnimatorOf(template));
}

/// <summary>A background that moves by itself.</summary>
sealed class TwoAnimationBackgroundCommand(GraphicObjectModel model, IScenarioAssetManager assets)
    : StageObjectCommand(assets, "2dAnimationBackground", AssetType.AnimationBackground)
{
    protected override IEnumerator Create(CommandData command, Template? template) =>
        model.CreateAnimationBackGround(command, model.HasId(command.GetId()) ? null : template?.Instantiate());
}

/// <summary>Particles; a known id is changed without a second copy.</summary>
sealed class ParticleCommand(GraphicObjectModel model, IScenarioAssetManager assets)
    : StageObjectCommand(assets, "particle", AssetType.Particle)
{
    protected override IEnumerator Create(CommandData command, Template? template)
    {
        var particles = model.HasId(command.GetId()) ? null : ParticlesOf(template);
        yield return model.CreateParticle(command, particles, isTwo: true);
    }

    static ParticleSystem? ParticlesOf(Template? template) =>
        template?.Instantiate() is { } copy
            ? copy.Get<ParticleSystem>() ?? copy.FindInChildren<ParticleSystem>(includeInactive: true)
            : null;
}

/// <summary>A mark beside a character: an effect whose pictures "2dEmoticonChange" chooses from.</summary>
sealed class TwoEmoticonCommand(GraphicObjectModel model, IScenarioAssetManager assets)
    : StageObjectCommand(assets, "2dEmoticon", AssetType.Effect)
{
    protected override IEnumerator? Create(CommandData command, Template? template) =>
        model.CreateEmoticon(command, model.HasId(command.GetId()) ? null : AnimatorOf(template));
}

/// <summary>Plays a named animation of an effect or emoticon.</summary>
abstract class StageObjectAnimationCommand(GraphicObjectModel model, string name) : GameCommand(name)
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        Require(command, command.HasAnimationName(), " needs an animationName.");
        var animation = command.GetAnimationName();
        return model.Find<EffectSpriteModel>(id)?.PlayAnimation(animation);
    }
}

/// <inheritdoc/>
sealed class TwoEffectAnimationCommand(GraphicObjectModel model)
    : StageObjectAnimationCommand(model, "2dEffectAnimation");

/// <inheritdoc/>
sealed class TwoEmoticonAnimationCommand(GraphicObjectModel model)
    : StageObjectAnimationCommand(model, "2dEmoticonAnimation");

/// <summary>Changes the picture of an emoticon to the one of its own that "emoticon" names.</summary>
sealed class TwoEmoticonChangeCommand(GraphicObjectModel model) : GameCommand("2dEmoticonChange")
{
    public override IEnumerator? Execute(CommandData command) => model.ChangeEmoticon(command);
}

/// <summary>Sets the speed of an effect's animation.</summary>
sealed class TwoEffectSpeedCommand(GraphicObjectModel model) : GameCommand("2dEffectSpeed")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        var speed = command.HasSpeed() ? command.GetSpeed() : throw Missing(command, " needs a speed.");
        model.Find<EffectSpriteModel>(id)?.SetSpeed(speed);
        return null;
    }
}

/// <summary>Clips what an object holds to the object's own rectangle.</summary>
sealed class TwoMaskCommand(GraphicObjectModel model) : GameCommand("2dMask")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        return model.Mask(command);
    }
}

/// <summary>A small window with a character's face, beside the messages.</summary>
sealed class TwoCharacterWipeCommand(ICharacterAssetManager characters, GraphicObjectModel model, LogIconModel logIcons)
    : GameCommand("2dCharacterWipe")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        Require(command, command.HasCharacterId(), " needs a characterId.");
        return model.CreateCharacterWipe(command, characters, logIcons);
    }
}

/// <summary>Sets the length of a particle's run, restarting it when it plays.</summary>
sealed class ParticleDurationCommand(GraphicObjectModel model) : GameCommand("particleDuration")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        var duration = command.HasDuration() ? command.GetDuration() : throw Missing(command, " needs a duration.");
        model.UpdateParticleSystem(id, duration, loops: null);
        return Steps.One();
    }
}

/// <summary>Sets whether a particle loops.</summary>
sealed class ParticleIsLoopCommand(GraphicObjectModel model) : GameCommand("particleIsLoop")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        var loops = command.HasIsLoop() ? command.GetIsLoop() : throw Missing(command, " needs an isLoop.");
        model.UpdateParticleSystem(id, duration: null, loops);
        return Steps.One();
    }
}
