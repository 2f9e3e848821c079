using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>An animated effect: a copy of its template, whose animator plays the states that the script names.</summary>
class EffectSpriteModel(Animator? animator) : SpriteModel
{
    public Animator? Animator => animator;

    /// <summary>
    /// Plays a state from its start and waits for its end, or only until it turns out to loop. Fast-forwarding shows
    /// its last frame at once.
    /// </summary>
    public IEnumerator? PlayAnimation(string animationName)
    {
        if (animator is null)
            return null;
        if (RuntimeScriptCommandRunner.IsSkipping())
        {
            animator.Play(animationName, 0, 1);
            return null;
        }
        animator.Play(animationName, 0, 0);
        return WaitForEnd(animator);
    }

    public void SetSpeed(float value) => animator?.Speed = value;

    static IEnumerator WaitForEnd(Animator animator)
    {
        yield return null;
        while (animator.GetState() is { NormalizedTime: < 1, Loops: false })
            yield return null;
    }
}

/// <summary>A mark by a character: an effect that shows one of its pictures, chosen by name.</summary>
sealed class EmoticonModel(Animator? animator) : EffectSpriteModel(animator)
{
    readonly ReactiveProperty<string?> emoticonId = new();

    /// <summary>The name of the picture shown; none at first.</summary>
    public ReadOnlyReactiveProperty<string?> EmoticonId => emoticonId;

    public void ChangeEmoticon(string value) => emoticonId.Value = value;
}

/// <summary>A background that moves by itself, behind everything, and carries what is attached to it.</summary>
sealed class AnimationBackgroundModel(Node backgroundSceneObject) : SpriteModel
{
    public Node BackgroundSceneObject => backgroundSceneObject;

    public event Action<Node>? OnAttach;

    public void Attach(Node target) => OnAttach?.Invoke(target);
}

/// <summary>
/// Particles on the stage, placed like a picture. A "position" of three numbers and a "scale" of two or three place
/// them in depth as well.
/// </summary>
sealed class ParticleModel(ParticleSystem? particleSystem, bool isTwo) : SpriteModel
{
    /// <summary>Whether the particles are drawn among the stage's pictures, rather than in the stage's own space.</summary>
    public bool IsTwo => isTwo;

    public ParticleSystem? ParticleSystem => particleSystem;
    public Vector3? ThreePosition { get; private set; }
    public Vector3? ThreeScale { get; private set; }

    public IEnumerator? UpdateParticleSystem(CommandData command) => UpdateSprite(command, null);

    public override IEnumerator? UpdateSprite(CommandData command, Sprite? sprite)
    {
        UpdateThreePosition(command);
        UpdateThreeScale(command);
        return base.UpdateSprite(command, sprite);
    }

    public override IEnumerator? UpdateScale(CommandData command)
    {
        UpdateThreeScale(command);
        return base.UpdateScale(command);
    }

    public override IEnumerator? UpdatePosition(CommandData command)
    {
        UpdateThreePosition(command);
        return base.UpdatePosition(command);
    }

    public void UpdateThreePosition(CommandData command) =>
        ThreePosition = command.HasPosition3() ? command.GetPosition3() : null;

    public void UpdateThreeScale(CommandData command) =>
        ThreeScale =
            command.HasScale2() ? new Vector3(command.GetScale2(), 1)
            : command.HasScale3() ? command.GetScale3()
            : null;
}

/// <summary>
/// A character's face in a small frame of its own: the backlog icon of the costume and face it wears, or, for a
/// character drawn by its skeleton, the character itself as it moves now.
/// </summary>
sealed class TwoCharacterWipeModel(
    ICharacterAssetManager characterAssetManager,
    GraphicObjectModel graphicObjectModel,
    LogIconModel logIconModel,
    string characterId
) : SpriteModel
{
    public LogIconModel LogIconModel => logIconModel;
    public ICharacterAssetManager CharacterAssetManager => characterAssetManager;
    public GraphicObjectModel GraphicObjectModel => graphicObjectModel;

    /// <summary>The stage id of the character shown, kept from the wipe's making.</summary>
    public string CharacterId => characterId;
}
