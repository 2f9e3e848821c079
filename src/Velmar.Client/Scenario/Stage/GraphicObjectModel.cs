using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Skeletons;

namespace Velmar.Scenarios;

/// <summary>
/// The game's stage: pictures, backgrounds, layered and skeletal characters, effects, emoticons, animated backgrounds
/// and particles by id, and the speaker's mouth, which follows the voice when there is one.
/// </summary>
class GraphicObjectModel : Scenario.Scripts.Commands.GraphicObjectModel
{
    /// <summary>Below this voice level a layered speaker's mouth stays still.</summary>
    const float LayeredSpeakThreshold = 0.01f;

    readonly SoundModel? soundModel;
    readonly SpeakModel speakModel;
    readonly ReactiveProperty<bool> isCameraActive = new(true);
    string speakerId = "";
    int mouthStep;
    float sinceMouthStep;

    public GraphicObjectModel(ITextAreaReceiver receiver, SoundModel? sound, SpeakModel speak)
        : base(receiver)
    {
        (soundModel, speakModel) = (sound, speak);
        receiver.OnEndMessage += EndMessage;
        soundModel?.OnVoiceLevel += FollowVoice;
    }

    public event Action<CharacterSkeletonModel>? OnCreateSkeleton;
    public event Action<StageObjectModel>? OnCreateStageObject;

    /// <summary>Whether the next messages move the speaker's mouth.</summary>
    public bool CanSpeak { get; set; } = true;

    /// <summary>The stage cameras, which a movie switches off.</summary>
    public ReadOnlyReactiveProperty<bool> IsCameraActive => isCameraActive;

    public IReadOnlyCollection<SpriteModel> Objects => spriteModels.Values;

    /// <summary>Registers an object under an id that is still free; the first one stays.</summary>
    public bool AddSpriteModel(string id, SpriteModel model) => spriteModels.TryAdd(id, model);

    public void SetCameraActive(bool isActive) => isCameraActive.Value = isActive;

    /// <summary>Puts a skeletal character on the stage, or changes the one there.</summary>
    public IEnumerator CreateSkeletonCharacter(CommandData command, Skeleton skeleton, SkeletonSettingData setting)
    {
        var id = command.Parameters["id"];
        spriteModels.TryAdd(id, new CharacterSkeletonModel(command));
        if (spriteModels[id] is not CharacterSkeletonModel character)
            yield break;
        if (!character.IsCreatedPresenter)
        {
            character.Attach(skeleton, setting);
            OnCreateSkeleton?.Invoke(character);
        }
        yield return character.UpdateSprite(command, null);
        yield return character.PlayFace(command.Face, command.IsASync is true);
    }

    /// <summary>Puts an effect, emoticon, animated background or particle on the stage, or changes the one there.</summary>
    public IEnumerator CreateStageObject(CommandData command, StageObjectKind kind, object? asset)
    {
        var id = command.Parameters["id"];
        if (spriteModels.TryAdd(id, new StageObjectModel(kind, asset)))
            OnCreateStageObject?.Invoke((StageObjectModel)spriteModels[id]);
        yield return spriteModels[id].UpdateSprite(command, spriteModels[id].Sprite);
    }

    public T? Find<T>(string? id)
        where T : SpriteModel => id is null ? null : GetSpriteModel(id) as T;

    /// <summary>Hides every object at once, as a skip does; they come back when the script shows them again.</summary>
    public List<IEnumerator> HideModel() =>
        [.. spriteModels.Values.Select(model => model.DisplayAnimation(isDisplay: false, 0)).OfType<IEnumerator>()];

    public override List<IEnumerator> ClearModel()
    {
        var routines = base.ClearModel();
        foreach (var model in spriteModels.Values.OfType<StageObjectModel>())
            model.Stop();
        return routines;
    }

    protected override void StartMessage(string id)
    {
        speakerId = id;
        (mouthStep, sinceMouthStep) = (0, 0);
        if (CanSpeak && soundModel?.IsVoicePlaying != true)
            Find<CharacterSkeletonModel>(id)?.Skeleton?.SetEnableMouseAnimation(true);
    }

    void EndMessage(string id)
    {
        if (soundModel?.IsVoicePlaying != true)
            Find<CharacterSkeletonModel>(id)?.Skeleton?.SetEnableMouseAnimation(false);
    }

    /// <summary>One mouth step at most every interval: closed below the threshold, else half open, open, half open, closed.</summary>
    void FollowVoice(float level)
    {
        if (!CanSpeak || Find<CharacterSkeletonModel>(speakerId)?.Skeleton is not { } speaker)
            return;
        if ((sinceMouthStep += Time.Delta) < speakModel.SpeakIntervalTime)
            return;
        sinceMouthStep = 0;
        speaker.SetEnableMouseAnimation(false);
        mouthStep = level < speakModel.SpeakCloseAnimationThreshold ? 0 : (mouthStep + 1) % 4;
        Action show = mouthStep switch
        {
            1 or 3 => speaker.PlayMouseMiddle,
            2 => speaker.PlayMouseOpen,
            _ => speaker.PlayMouseClose,
        };
        if (level > LayeredSpeakThreshold || mouthStep == 0)
            show();
    }
}

/// <summary>A character drawn by its skeleton: it blinks, moves its mouth and plays a gesture for each face and pose.</summary>
sealed class CharacterSkeletonModel(CommandData command) : CharacterModel
{
    public int CharacterId { get; } = command.CharacterId ?? 0;
    public string Costume { get; } = command.Costume ?? "";
    public string Pose { get; private set; } = command.Pose ?? "";
    public string FaceName { get; private set; } = command.Face ?? SkeletonModel.AdvIdleAnimationName;
    public SkeletonModel? Skeleton { get; private set; }
    public SkeletonSettingData Setting { get; private set; } = new();

    public static string GetSkeletonPath(int characterId, string costume) =>
        string.Format(SkeletonModel.AssetPath, $"{characterId}{costume}");

    public static string GetSkeletonSettingPath(int characterId, string costume) =>
        $"Views/Scenarios/Settings/SkeletonSetting_{characterId}{costume}";

    public void Attach(Skeleton skeleton, SkeletonSettingData setting)
    {
        (Skeleton, Setting, IsCreatedPresenter) = (new(skeleton), setting, true);
        Skeleton.SetEnableEyeAnimation(true);
    }

    /// <summary>Plays the face's gesture, which settles into its loop; with "isASync" the script waits for the gesture.</summary>
    public IEnumerator? PlayFace(string? face, bool waits)
    {
        if (Skeleton is null || face is null)
            return null;
        FaceName = face;
        Skeleton.SetFace(face);
        Skeleton.PlayBodyAnimation(face, isLoop: false);
        return waits ? Routine.While(() => Skeleton.IsPlaying) : null;
    }

    public IEnumerator? PlayPose(string pose, bool waits)
    {
        Pose = pose;
        if (Skeleton is null)
            return null;
        Skeleton.PlayBodyAnimation(pose, isLoop: false);
        return waits ? Routine.While(() => Skeleton.IsPlaying) : null;
    }
}

/// <summary>The kinds of object that are built from a template or a picture rather than a character.</summary>
enum StageObjectKind
{
    Effect,
    Emoticon,
    AnimationBackground,
    Particle,
    Mask,
}

/// <summary>An effect, emoticon, animated background, particle or mask on the stage.</summary>
sealed class StageObjectModel(StageObjectKind kind, object? asset) : SpriteModel
{
    readonly Subject<(string Animation, bool Loops)> onAnimation = new();
    readonly ReactiveProperty<float> speed = new(1);
    readonly Subject<Unit> onStop = new();

    public StageObjectKind Kind => kind;
    public object? Asset => asset;
    public Observable<(string Animation, bool Loops)> OnAnimation => onAnimation;
    public ReadOnlyReactiveProperty<float> Speed => speed;
    public Observable<Unit> OnStop => onStop;

    /// <summary>The particle's length and looping; they take effect when it next plays.</summary>
    public float? ParticleDuration { get; set; }

    public bool? ParticleLoops { get; set; }

    /// <summary>The id of the object that this one follows, or null.</summary>
    public string? AttachedTo { get; set; }

    public void PlayAnimation(string name, bool loops) => onAnimation.OnNext((name, loops));

    public void SetSpeed(float value) => speed.Value = value;

    public void Stop() => onStop.OnNext(Unit.Default);
}
