using System.Collections;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>
/// The frames of an eye or a mouth, the first of them at rest. A cycle waits out the interval, then runs from the last
/// frame back to the first, slowly at first and quickly at the end, as a blink does.
/// </summary>
[ReadOnlyViews]
sealed partial class FaceAnimationModel
{
    Sprite[]? animationSprites;
    readonly ReactiveProperty<Sprite?> viewSprite = new();
    readonly ReactiveProperty<Vector2> spriteOffset = new();
    float interval;
    float switchingTime;
    Tween? animationSequence;
    bool canAnimationLoop;

    public bool IsAnimation => animationSequence is not null;
    public bool IsLooping => canAnimationLoop;

    public void SetSprites(Sprite[]? sprites, Vector2 offset)
    {
        (animationSprites, spriteOffset.Value) = (sprites, offset);
        viewSprite.Value = sprites is { Length: > 0 } ? sprites[0] : null;
        if (canAnimationLoop)
            Play();
    }

    public void Play()
    {
        canAnimationLoop = true;
        if (animationSprites is not { Length: > 0 } frames)
            return;
        viewSprite.Value = frames[0];
        animationSequence?.Kill();
        animationSequence = null;
        PlayAnimation(interval);
    }

    /// <summary>The cycle in progress runs to its end, at rest, and no other follows.</summary>
    public void Stop() => canAnimationLoop = false;

    public void Clear()
    {
        canAnimationLoop = false;
        animationSequence?.Kill();
        (animationSequence, viewSprite.Value, animationSprites) = (null, null, null);
    }

    public void SetInterval(float seconds)
    {
        interval = seconds;
        if (canAnimationLoop)
            Play();
    }

    public void SetSwitchingTime(float seconds)
    {
        switchingTime = seconds;
        if (canAnimationLoop)
            Play();
    }

    public float GetInterval() => interval;

    public float GetSwitchingTime() => switchingTime;

    void PlayAnimation(float delay)
    {
        var count = animationSprites!.Length;
        Tween? cycle = null;
        cycle = new Sequence()
            .AppendInterval(delay)
            .Append(
                Tween
                    .Between(
                        (float)(count - 1),
                        0f,
                        switchingTime * count,
                        value => ChangeSprite((int)MathF.Round(value))
                    )
                    .SetEase(Ease.InCubic)
            )
            .OnComplete(() =>
            {
                if (animationSequence != cycle)
                    return;
                animationSequence = null;
                if (canAnimationLoop && animationSprites is { Length: > 0 })
                    PlayAnimation(interval);
            });
        animationSequence = cycle;
    }

    void ChangeSprite(int index)
    {
        if (index >= 0 && animationSprites is { Length: > 0 } frames)
            viewSprite.Value = frames[index % frames.Length];
    }
}

/// <summary>
/// A character drawn from pictures: the body of its costume and pose, an overlay for that pose, and a face whose eyes
/// blink by themselves and whose mouth moves while it speaks.
/// </summary>
[ReadOnlyViews]
partial class CharacterModel(CommandData command) : Scenario.Scripts.Commands.CharacterModel
{
    public FaceAnimationModel MouthAnimationModel { get; } = new();
    public FaceAnimationModel EyeAnimationModel { get; } = new();
    readonly ReactiveProperty<Sprite?> overlaySprite = new();
    readonly ReactiveProperty<Vector2> facePosition = new();

    /// <summary>An object is to follow the character's face.</summary>
    public event Action<Node>? OnAttach;

    public int CharacterId { get; } = command.HasCharacterId() ? command.GetCharacterId() : 0;

    /// <summary>The first appearance, which alone places the face.</summary>
    public IEnumerator Initialize(
        CommandData command,
        Sprite body,
        Sprite? overlay,
        CharacterFaceData face,
        Vector2 position
    )
    {
        UpdateFaceAnimationSpeed(
            ScenarioDefine.CharacterFaceParts.Eye,
            ScenarioDefine.FaceEyeAnimationSwitchingTime,
            ScenarioDefine.FaceEyeAnimationInterval
        );
        UpdateFaceAnimationSpeed(
            ScenarioDefine.CharacterFaceParts.Mouth,
            ScenarioDefine.FaceMouthAnimationSwitchingTime,
            ScenarioDefine.FaceMouthAnimationInterval
        );
        (overlaySprite.Value, facePosition.Value) = (overlay, position);
        yield return UpdateSprite(command, body);
        UpdateFace(face);
        // A character cleared with its scene keeps its view, which will not start the eyes again for the next one.
        if (IsCreatedPresenter)
            EyeAnimationModel.Play();
    }

    public IEnumerator UpdateCostume(CommandData command, Sprite body, Sprite? overlay, CharacterFaceData face)
    {
        overlaySprite.Value = overlay;
        yield return UpdateSprite(command, body);
        UpdateFace(face);
    }

    public IEnumerator UpdatePose(CommandData command, Sprite body, Sprite? overlay)
    {
        overlaySprite.Value = overlay;
        yield return UpdateSprite(command, body);
    }

    public void UpdateFace(CharacterFaceData face)
    {
        MouthAnimationModel.SetSprites(face.MouthSprites, face.MouthOffset);
        EyeAnimationModel.SetSprites(face.EyeSprites, face.EyeOffset);
    }

    public void UpdateFaceAnimationSpeed(ScenarioDefine.CharacterFaceParts parts, float switchingTime, float interval)
    {
        var model = parts switch
        {
            ScenarioDefine.CharacterFaceParts.Eye => EyeAnimationModel,
            ScenarioDefine.CharacterFaceParts.Mouth => MouthAnimationModel,
            _ => throw new ArgumentOutOfRangeException(nameof(parts), parts, null),
        };
        model.SetInterval(interval);
        model.SetSwitchingTime(switchingTime);
    }

    public void SpeakStart()
    {
        if (IsCreatedPresenter)
            MouthAnimationModel.Play();
    }

    public void SpeakEnd()
    {
        if (IsCreatedPresenter)
            MouthAnimationModel.Stop();
    }

    public override IEnumerator? ClearModel()
    {
        var cleared = base.ClearModel();
        overlaySprite.Value = null;
        MouthAnimationModel.Clear();
        EyeAnimationModel.Clear();
        return cleared;
    }

    public void Attach(Node target) => OnAttach?.Invoke(target);
}
