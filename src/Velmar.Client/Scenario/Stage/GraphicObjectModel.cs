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
        receiver.OnEndMessage += SpeakEnd;
        soundModel?.Rms += OnRms;
    }

    /// <summary>A layered character needs its view.</summary>
    public new event Action<CharacterModel>? OnCreateCharacter;

    public event Action<CharacterSkeletonModel>? OnCreateCharacterSkeleton;
    public event Action<StageObjectModel>? OnCreateEffect;
    public event Action<StageObjectModel>? OnCreateEmoticon;
    public event Action<StageObjectModel>? OnCreateAnimationBackground;
    public event Action<StageObjectModel>? OnCreateParticle;

    /// <summary>The stage cameras are switched on or off.</summary>
    public event Action<bool>? OnCameraActive;

    /// <summary>Whether the next messages move the speaker's mouth.</summary>
    public bool CanSpeak { get; set; } = true;

    /// <summary>The stage cameras, which a movie switches off.</summary>
    public ReadOnlyReactiveProperty<bool> IsCameraActive => isCameraActive;

    public IReadOnlyCollection<SpriteModel> Objects => spriteModels.Values;

    /// <summary>Registers an object under an id that is still free; the first one stays.</summary>
    public bool AddSpriteModel(string id, SpriteModel model) => spriteModels.TryAdd(id, model);

    public void SetCameraActive(bool isActive)
    {
        isCameraActive.Value = isActive;
        OnCameraActive?.Invoke(isActive);
    }

    /// <summary>While the script is checked, a character that is not known yet is entered as a layered one.</summary>
    public override void Prepare(CommandData command) =>
        spriteModels.TryAdd(command.Parameters["id"], new CharacterModel(command));

    /// <summary>Puts a layered character on the stage, or shows the one there anew; another kind of object is left alone.</summary>
    public IEnumerator CreateCharacter(
        CommandData command,
        Sprite body,
        Sprite? overlay,
        CharacterFaceData face,
        Vector2 facePosition,
        bool isPreparedPresenter
    )
    {
        var id = command.Parameters["id"];
        spriteModels.TryAdd(id, new CharacterModel(command));
        if (spriteModels[id] is not CharacterModel character)
            yield break;
        if (isPreparedPresenter)
            character.IsCreatedPresenter = true;
        else if (!character.IsCreatedPresenter)
            OnCreateCharacter?.Invoke(character);
        yield return character.Initialize(command, body, overlay, face, facePosition);
    }

    public IEnumerator? ChangeFace(string id, CharacterFaceData face)
    {
        Find<CharacterModel>(id)?.UpdateFace(face);
        return null;
    }

    public IEnumerator? ChangePose(CommandData command, Sprite body, Sprite? overlay) =>
        Find<CharacterModel>(command)?.UpdatePose(command, body, overlay);

    public IEnumerator? ChangeCostume(CommandData command, Sprite body, Sprite? overlay, CharacterFaceData face) =>
        Find<CharacterModel>(command)?.UpdateCostume(command, body, overlay, face);

    /// <summary>The speed of a layered character's eyes or mouth; what the command leaves out stays as it was.</summary>
    public void CharacterFaceAnimationChange(CommandData command, ScenarioDefine.CharacterFaceParts parts)
    {
        if (Find<CharacterModel>(command) is not { } character)
            return;
        var face =
            parts == ScenarioDefine.CharacterFaceParts.Eye
                ? character.EyeAnimationModel
                : character.MouthAnimationModel;
        character.UpdateFaceAnimationSpeed(
            parts,
            command.HasSpeed() ? command.GetSpeed() : face.GetSwitchingTime(),
            command.HasInterval() ? command.GetInterval() : face.GetInterval()
        );
    }

    /// <summary>Puts a skeletal character on the stage, or changes the one there.</summary>
    public IEnumerator CreateCharacterSkeleton(CommandData command, Skeleton skeleton, SkeletonSettingData setting)
    {
        var id = command.Parameters["id"];
        spriteModels.TryAdd(id, new CharacterSkeletonModel(command));
        if (spriteModels[id] is not CharacterSkeletonModel character)
            yield break;
        if (!character.IsCreatedPresenter)
        {
            character.Attach(skeleton, setting);
            OnCreateCharacterSkeleton?.Invoke(character);
        }
        yield return character.UpdateSprite(command, null);
        yield return character.UpdateFace(command);
    }

    /// <summary>An effect from its template, with its animator; a new id gets a view, a known one is changed.</summary>
    public IEnumerator CreateEffect(CommandData command, Template? template) =>
        CreateStageObject(command, StageObjectKind.Effect, template, OnCreateEffect);

    /// <summary>A mark by a character, drawn from its picture.</summary>
    public IEnumerator CreateEmoticon(CommandData command, Sprite? sprite) =>
        CreateStageObject(command, StageObjectKind.Emoticon, sprite, OnCreateEmoticon);

    /// <summary>A background that moves by itself, behind every other object.</summary>
    public IEnumerator CreateAnimationBackground(CommandData command, Template? template) =>
        CreateStageObject(command, StageObjectKind.AnimationBackground, template, OnCreateAnimationBackground);

    /// <summary>Particles, which stay still until they are shown.</summary>
    public IEnumerator CreateParticle(CommandData command, Template? template) =>
        CreateStageObject(command, StageObjectKind.Particle, template, OnCreateParticle);

    /// <summary>
    /// A speaker's face in a small frame of its own, beside the messages; its id is the character's and "_wipe". A
    /// skeletal character is shown live there, and keeps moving in it while it is itself hidden.
    /// </summary>
    public IEnumerator? CreateCharacterWipe(CommandData command, Sprite? face)
    {
        var id = command.Parameters["id"];
        var wipe = new CommandData(
            command.Name,
            command.OriginalParameters,
            new(command.Parameters) { ["id"] = id + "_wipe" }
        );
        if (HasId(wipe.Parameters["id"]))
            return UpdateSprite(wipe, face);
        var live = Find<CharacterSkeletonModel>(id);
        return CreateStageObject(
            wipe,
            new StageObjectModel(StageObjectKind.Wipe, face) { LiveCharacter = live },
            OnCreateEmoticon
        );
    }

    /// <summary>A skeletal character plays the face's gesture and settles into it.</summary>
    public IEnumerator? ChangeFace(CommandData command) => Find<CharacterSkeletonModel>(command)?.UpdateFace(command);

    public IEnumerator? UpdatePose(CommandData command) => Find<CharacterSkeletonModel>(command)?.UpdatePose(command);

    /// <summary>A skeletal character changes into a costume that it has been given.</summary>
    public IEnumerator? ChangeCostume(CommandData command) =>
        Find<CharacterSkeletonModel>(command)?.UpdateCostume(command);

    /// <summary>A mark's picture, place or size changes.</summary>
    public IEnumerator? ChangeEmoticon(CommandData command, Sprite? sprite) =>
        Find<StageObjectModel>(command) is { Kind: StageObjectKind.Emoticon } mark
            ? mark.UpdateSprite(command, sprite ?? mark.Sprite)
            : null;

    /// <summary>
    /// With "ids" A,B: a character or animated background A takes B where it wants it; any other A becomes B's parent,
    /// with B at its origin.
    /// </summary>
    public IEnumerator? Attach(CommandData command)
    {
        if (!command.HasIds())
            throw command.Error(command.Name + "コマンドにidsは必ず指定して下さい。");
        var ids = command.GetIds();
        if (ids.Length != 2)
            throw command.Error(command.Name + "コマンドのidsは二つ必要です");
        if (ids.FirstOrDefault(id => !HasId(id)) is { } unknown)
            throw command.Error(unknown + "は存在しません");
        var (parent, child) = (GetSpriteModel(ids[0])!, GetSpriteModel(ids[1])!);
        if (child.SceneObject is not { } target)
            return null;
        switch (parent)
        {
            case CharacterModel character:
                character.Attach(target);
                break;
            case CharacterSkeletonModel skeleton:
                skeleton.Attach(target);
                break;
            default:
                if (parent.SceneObject is not { } holder)
                    return null;
                holder.AddChild(target);
                (target.LocalPosition, target.LocalRotation, target.LocalScale) = (
                    Vector3.Zero,
                    Quaternion.Identity,
                    Vector3.One
                );
                break;
        }
        return null;
    }

    /// <summary>"first" puts an object behind the others of its layer, "last" in front of them.</summary>
    public void ChangeSibling(CommandData command)
    {
        if (command.HasFirstSibling())
            GetSpriteModel(command.HasId() ? command.GetId() : "")?.SetFirstSibling();
        if (command.HasLastSibling())
            GetSpriteModel(command.HasId() ? command.GetId() : "")?.SetLastSibling();
    }

    /// <summary>A particle's run length or its looping; it starts over with them.</summary>
    public void UpdateParticleSystem(string id, float? duration, bool? loops)
    {
        if (Find<StageObjectModel>(id) is not { Kind: StageObjectKind.Particle } particle)
            throw new ScenarioException($"There is no particle with id:{id}");
        particle.UpdateParticleSystem(duration, loops);
    }

    IEnumerator CreateStageObject(
        CommandData command,
        StageObjectKind kind,
        object? asset,
        Action<StageObjectModel>? announce
    ) => CreateStageObject(command, new StageObjectModel(kind, asset), announce);

    IEnumerator CreateStageObject(CommandData command, StageObjectModel created, Action<StageObjectModel>? announce)
    {
        var id = command.Parameters["id"];
        if (spriteModels.TryAdd(id, created))
            announce?.Invoke(created);
        yield return spriteModels[id].UpdateSprite(command, (created.Asset as Sprite) ?? spriteModels[id].Sprite);
    }

    public T? Find<T>(string? id)
        where T : SpriteModel => id is null ? null : GetSpriteModel(id) as T;

    /// <summary>The object that the command's "id" names, if it is one of that kind.</summary>
    public T? Find<T>(CommandData command)
        where T : SpriteModel => command.HasId() ? Find<T>(command.GetId()) : null;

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

    protected override void StartMessage(string id) => SpeakStart(id);

    /// <summary>A message begins: without a voice, the speaker's mouth moves until the text is all there.</summary>
    public void SpeakStart(string id)
    {
        // The one who spoke before closes their mouth, whether their voice ran out or was cut short.
        if (speakerId != id)
            Find<CharacterModel>(speakerId)?.SpeakEnd();
        if (speakerId != id && Find<CharacterSkeletonModel>(speakerId)?.Skeleton is { } before)
        {
            before.SetEnableMouseAnimation(false);
            before.PlayMouseClose();
        }
        speakerId = id;
        (mouthStep, sinceMouthStep) = (0, 0);
        if (!CanSpeak || soundModel?.IsPlaying(SoundModel.SoundType.Voice) == true)
            return;
        Find<CharacterSkeletonModel>(id)?.SpeakStart();
        Find<CharacterModel>(id)?.SpeakStart();
    }

    /// <summary>The message is all there; a voice that still plays keeps the mouth going.</summary>
    public void SpeakEnd(string id)
    {
        if (soundModel?.IsPlaying(SoundModel.SoundType.Voice) == true)
            return;
        Find<CharacterSkeletonModel>(id)?.SpeakEnd();
        Find<CharacterModel>(id)?.SpeakEnd();
    }

    /// <summary>One mouth step at most every interval: closed below the threshold, else half open, open, half open, closed.</summary>
    void OnRms(float level)
    {
        // A layered speaker runs one cycle of its mouth for each rise of its voice, and none while it is silent.
        if (CanSpeak && Find<CharacterModel>(speakerId) is { } layered)
        {
            var isMoving = layered.MouthAnimationModel.IsAnimation;
            if (level > LayeredSpeakThreshold && !isMoving)
                layered.SpeakStart();
            layered.SpeakEnd();
            return;
        }
        if (!CanSpeak || Find<CharacterSkeletonModel>(speakerId)?.Skeleton is not { } speaker)
            return;
        if ((sinceMouthStep += Time.Delta) < speakModel.SpeakIntervalTime && level > 0)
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

/// <summary>
/// A character drawn by its skeleton, one for each costume it has worn: it blinks, moves its mouth while it speaks,
/// and plays a gesture for each face and pose.
/// </summary>
sealed class CharacterSkeletonModel(CommandData command) : Scenario.Scripts.Commands.CharacterModel
{
    readonly Dictionary<string, (SkeletonModel Skeleton, SkeletonSettingData Setting)> costumes = [];
    readonly ReactiveProperty<SkeletonModel?> current = new();
    bool isForceSkeletonActive;

    public int CharacterId { get; } = command.HasCharacterId() ? command.GetCharacterId() : 0;
    public string Costume { get; private set; } = command.HasCostume() ? command.GetCostume() : "";
    public string Pose { get; private set; } = command.HasPose() ? command.GetPose() : "";
    public string FaceName { get; private set; } =
        command.HasFace() ? command.GetFace() : SkeletonModel.AdvIdleAnimationName;

    /// <summary>The skeleton of the costume being worn.</summary>
    public SkeletonModel? Skeleton => current.Value;

    public ReadOnlyReactiveProperty<SkeletonModel?> CurrentSkeleton => current;
    public SkeletonSettingData Setting => costumes.TryGetValue(Costume, out var worn) ? worn.Setting : new();
    public Vector2 IconFacePosition => Setting.IconFacePosition;
    public Vector2 IconScale => new(Setting.IconScale, Setting.IconScale);
    public bool IsForceSkeletonActive => isForceSkeletonActive;

    /// <summary>An object was attached to the character's face.</summary>
    public event Action<Node>? OnAttach;

    public static string GetSkeletonPath(int characterId, string costume) =>
        string.Format(SkeletonModel.AssetPath, $"{characterId}{costume}");

    public static string GetSkeletonSettingPath(int characterId, string costume) =>
        $"Views/Scenarios/Settings/SkeletonSetting_{characterId}{costume}";

    /// <summary>The first costume, which the character wears from the start.</summary>
    public void Attach(Skeleton skeleton, SkeletonSettingData setting)
    {
        AddCostume(Costume, skeleton, setting);
        current.Value = costumes[Costume].Skeleton;
        IsCreatedPresenter = true;
    }

    public void Attach(Node target) => OnAttach?.Invoke(target);

    /// <summary>A costume the character may change into; one it has already is kept.</summary>
    public void AddCostume(string costume, Skeleton skeleton, SkeletonSettingData setting)
    {
        if (costumes.ContainsKey(costume))
            return;
        var model = new SkeletonModel(skeleton);
        model.SetEnableEyeAnimation(true);
        costumes[costume] = (model, setting);
    }

    /// <summary>Changes into the costume, in the face and pose that it had, and plays the pose.</summary>
    public IEnumerator? UpdateCostume(CommandData command)
    {
        if (
            !command.HasCostume()
            || command.GetCostume() is not { } costume
            || !costumes.TryGetValue(costume, out var worn)
        )
            return null;
        Costume = costume;
        current.Value = worn.Skeleton;
        worn.Skeleton.SetFace(FaceName);
        return UpdatePose(command);
    }

    /// <summary>Plays the face's gesture, which settles into its loop; with "isASync" the script waits for the gesture.</summary>
    public IEnumerator? UpdateFace(CommandData command)
    {
        if (Skeleton is not { } skeleton || !command.HasFace() || command.GetFace() is not { } face)
            return null;
        FaceName = face;
        skeleton.SetFace(face);
        skeleton.PlayBodyAnimation(face, isLoop: false);
        return command.HasIsASync() && command.GetIsASync() ? Routine.While(() => skeleton.IsPlaying) : null;
    }

    public IEnumerator? UpdatePose(CommandData command)
    {
        Pose = command.HasPose() ? command.GetPose() : Pose;
        if (Skeleton is not { } skeleton || Pose == "")
            return null;
        skeleton.PlayBodyAnimation(Pose, isLoop: false);
        return command.HasIsASync() && command.GetIsASync() ? Routine.While(() => skeleton.IsPlaying) : null;
    }

    public void SpeakStart() => Skeleton?.SetEnableMouseAnimation(true);

    public void SpeakEnd() => Skeleton?.SetEnableMouseAnimation(false);

    /// <summary>Keeps the skeleton running although the character is hidden, as a wipe of it needs.</summary>
    public void SetIsForceSkeletonActive(bool isActive) => isForceSkeletonActive = isActive;
}

/// <summary>The kinds of object that are built from a template or a picture rather than a character.</summary>
enum StageObjectKind
{
    Effect,
    Emoticon,
    AnimationBackground,
    Particle,
    Mask,

    /// <summary>A speaker's face in a small frame beside the messages.</summary>
    Wipe,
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

    /// <summary>A particle's new run length or looping, for the view to start it over with.</summary>
    public event Action<float?, bool?>? OnUpdateParticleSystem;

    public void UpdateParticleSystem(float? duration, bool? loops) => OnUpdateParticleSystem?.Invoke(duration, loops);

    /// <summary>The id of the object that this one follows, or null.</summary>
    public string? AttachedTo { get; set; }

    /// <summary>The skeletal character that a wipe shows live, or null for a wipe of a face icon.</summary>
    public CharacterSkeletonModel? LiveCharacter { get; init; }

    public void PlayAnimation(string name, bool loops) => onAnimation.OnNext((name, loops));

    public void SetSpeed(float value) => speed.Value = value;

    public void Stop() => onStop.OnNext(Unit.Default);
}
