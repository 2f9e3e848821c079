using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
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

    /// <summary>
    /// The size of the picture that a skeletal character is drawn into: the stage's width, and twice its height, as a
    /// character that stands low on the stage still rises above its middle and reaches below its bottom edge.
    /// </summary>
    static readonly Vector2 StageTextureSize = new(1334, 1500);

    /// <summary>A layered character needs its view.</summary>
    public new event Action<CharacterModel>? OnCreateCharacter;

    public event Action<CharacterSkeletonModel>? OnCreateCharacterSkeleton;
    public event Action<ParticleModel>? OnCreateParticle;
    public event Action<EffectSpriteModel>? OnCreateEffect;
    public event Action<EmoticonModel>? OnCreateEmoticon;
    public event Action<AnimationBackgroundModel>? OnCreateAnimationBackground;
    public event Action<TwoCharacterWipeModel>? OnCreateCharacterWipe;

    /// <summary>The stage cameras are switched on or off.</summary>
    public event Action<bool>? OnCameraActive;

    /// <summary>The stage's size in pixels, which its view tells.</summary>
    public Vector2 CanvasSize { get; set; }

    /// <summary>Whether the next messages move the speaker's mouth.</summary>
    public bool CanSpeak { get; set; } = true;

    readonly SoundModel? soundModel;
    readonly SpeakModel speakModel;
    string currentSpeakerId = "";
    string currentVoiceName = "";
    int indexRsmData;
    float mouseIntervalTimer;
    CancellationTokenSource? cancellationTokenSource;

    public GraphicObjectModel(ITextAreaReceiver receiver, SoundModel? sound, SpeakModel speak)
        : base(receiver)
    {
        (soundModel, speakModel) = (sound, speak);
        receiver.OnEndMessage += EndMessage;
        soundModel?.Rms += OnRms;
    }

    /// <summary>Registers an object under an id that is still free; the first one stays.</summary>
    public void AddSpriteModel(string id, SpriteModel model) => spriteModels.TryAdd(id, model);

    public void SetCameraActive(bool isActive) => OnCameraActive?.Invoke(isActive);

    /// <summary>While the script is checked, a character that is not known yet is entered as a layered one.</summary>
    public override void Prepare(CommandData command) =>
        spriteModels.TryAdd(command.GetId(), new CharacterModel(command));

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
        var id = command.GetId();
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
    public IEnumerator? CharacterFaceAnimationChange(CommandData command, ScenarioDefine.CharacterFaceParts parts)
    {
        if (Find<CharacterModel>(command) is not { } character)
            return null;
        var face =
            parts == ScenarioDefine.CharacterFaceParts.Eye
                ? character.EyeAnimationModel
                : character.MouthAnimationModel;
        character.UpdateFaceAnimationSpeed(
            parts,
            command.HasSpeed() ? command.GetSpeed() : face.GetSwitchingTime(),
            command.HasInterval() ? command.GetInterval() : face.GetInterval()
        );
        return null;
    }

    /// <summary>Puts a skeletal character on the stage, or changes the one there.</summary>
    public IEnumerator CreateCharacter(
        CommandData command,
        Skeleton? skeleton,
        SkeletonSettingData setting,
        bool isPreparedPresenter
    )
    {
        var id = command.GetId();
        spriteModels.TryAdd(id, new CharacterSkeletonModel(command));
        if (spriteModels[id] is not CharacterSkeletonModel character)
            yield break;
        // The view is bound before the costume arrives, so that it makes a view for the costume.
        if (isPreparedPresenter)
            character.IsCreatedPresenter = true;
        else if (!character.IsCreatedPresenter)
            OnCreateCharacterSkeleton?.Invoke(character);
        yield return character.Initialize(command, skeleton, setting, StageTextureSize);
    }

    /// <summary>A particle from a copy of its template; a known id is only changed.</summary>
    public IEnumerator? CreateParticle(CommandData command, ParticleSystem? particleSystem, bool isTwo) =>
        Created(command, () => new ParticleModel(particleSystem, isTwo), OnCreateParticle) is ParticleModel particle
            ? particle.UpdateParticleSystem(command)
            : null;

    /// <summary>An effect, whose animator is that of a copy of its template; a known id is only changed.</summary>
    public IEnumerator? CreateEffect(CommandData command, Animator? animator) =>
        Created(command, () => new EffectSpriteModel(animator), OnCreateEffect).UpdateSprite(command, null);

    /// <summary>A mark by a character, an effect whose picture a later change names; a known id is only changed.</summary>
    public IEnumerator? CreateEmoticon(CommandData command, Animator? animator) =>
        Created(command, () => new EmoticonModel(animator), OnCreateEmoticon).UpdateSprite(command, null);

    /// <summary>A background that moves by itself, shown at once; a known id is only changed.</summary>
    public IEnumerator CreateAnimationBackGround(CommandData command, Node? backgroundSceneObject)
    {
        var created = backgroundSceneObject is null
            ? GetSpriteModel(command.GetId())
            : Created(command, () => new AnimationBackgroundModel(backgroundSceneObject), OnCreateAnimationBackground);
        if (created is null)
            yield break;
        yield return created.DisplayAnimation(isDisplay: true, 0);
        yield return created.UpdateSprite(command, null);
    }

    /// <summary>A character's face in a small frame of its own; it keeps the character it was made for.</summary>
    public IEnumerator? CreateCharacterWipe(
        CommandData command,
        ICharacterAssetManager characterAssetManager,
        LogIconModel logIconModel
    ) =>
        Created(
                command,
                () =>
                    new TwoCharacterWipeModel(
                        characterAssetManager,
                        this,
                        logIconModel,
                        command.GetCharacterIdForString()
                    ),
                OnCreateCharacterWipe
            )
            .UpdateSprite(command, null);

    /// <summary>The object under "id": a new one of the kind, announced to the view, or the one already there.</summary>
    SpriteModel Created<T>(CommandData command, Func<T> create, Action<T>? announce)
        where T : SpriteModel
    {
        var id = command.GetId();
        if (GetSpriteModel(id) is { } known)
            return known;
        var created = create();
        spriteModels[id] = created;
        announce?.Invoke(created);
        return created;
    }

    /// <summary>A skeletal character takes on the face from now on.</summary>
    public IEnumerator? ChangeFace(CommandData command) => Find<CharacterSkeletonModel>(command)?.UpdateFace(command);

    public IEnumerator? ChangePose(CommandData command) => Find<CharacterSkeletonModel>(command)?.UpdatePose(command);

    /// <summary>A skeletal character changes into a costume that it has been given.</summary>
    public IEnumerator? ChangeCostume(CommandData command) =>
        Find<CharacterSkeletonModel>(command)?.UpdateCostume(command);

    /// <summary>An emoticon shows the one of its pictures that "emoticon" names.</summary>
    public IEnumerator ChangeEmoticon(CommandData command)
    {
        if (!command.HasId())
            throw command.Error(command.Name + " command: be sure to specify id.");
        if (!command.HasEmoticon())
            throw command.Error(command.Name + " command: be sure to specify emoticon.");
        Find<EmoticonModel>(command)?.ChangeEmoticon(command.GetEmoticon());
        yield return null;
    }

    /// <summary>
    /// With "ids" A,B: a character or animated background A takes B where it wants it; any other A becomes B's parent,
    /// with B at its origin.
    /// </summary>
    public IEnumerator? Attach(CommandData command)
    {
        if (!command.HasIds())
            throw command.Error(command.Name + " command: be sure to specify ids.");
        var ids = command.GetIds();
        if (ids.Length != 2)
            throw command.Error(command.Name + " command needs two ids");
        if (ids.FirstOrDefault(id => !HasId(id)) is { } unknown)
            throw command.Error(unknown + " does not exist");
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
            case AnimationBackgroundModel background:
                background.Attach(target);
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
    public IEnumerator? ChangeSibling(CommandData command)
    {
        if (Find<SpriteModel>(command) is not { } model)
            return null;
        if (command.HasFirstSibling())
            model.SetFirstSibling();
        else if (command.HasLastSibling())
            model.SetLastSibling();
        return Steps.One();
    }

    /// <summary>Clips what the object holds to its own rectangle; "showMaskGraphic" says whether it is drawn itself.</summary>
    public IEnumerator? Mask(CommandData command)
    {
        var id = command.GetId();
        if (GetSpriteModel(id) is not { } model)
            throw command.Error(id + " does not exist");
        if (model.SceneObject is not RectNode node)
            return null;
        // A second mask line changes whether the picture is drawn, and keeps the one mask.
        if (node.Get<RectMask>() is null)
            node.Clipped();
        if (command.HasShowMaskGraphic() && model.Presenter is SpritePresenter view)
            view.ShowMaskGraphic(command.GetShowMaskGraphic());
        return null;
    }

    /// <summary>
    /// A particle's run length or its looping, set on its system; playing particles start over with a new run length,
    /// and stop emitting once it has passed.
    /// </summary>
    public void UpdateParticleSystem(string id, float? duration, bool? loops)
    {
        if (Find<ParticleModel>(id) is not { } particle)
            throw new ScenarioException($"There is no particle with id:{id}");
        if (particle.ParticleSystem is not { } system)
            return;
        system.Loops = loops ?? system.Loops;
        if (duration is not { } seconds)
            return;
        if (!system.IsPlaying)
        {
            system.Duration = seconds;
            return;
        }
        // A playing system takes its new length as it starts afresh: stopped, its object off and on again, rewound.
        system.Stop();
        system.Node.IsActive = false;
        system.Duration = seconds;
        system.Node.IsActive = true;
        system.Simulate(0, restart: true);
        system.Play();
    }

    public T? Find<T>(string? id)
        where T : SpriteModel => id is null ? null : GetSpriteModel(id) as T;

    /// <summary>The object that the command's "id" names, if it is one of that kind.</summary>
    public T? Find<T>(CommandData command)
        where T : SpriteModel => command.HasId() ? Find<T>(command.GetId()) : null;

    /// <summary>Hides every object at once, as a skip does; they come back when the script shows them again.</summary>
    public List<IEnumerator> HideModel() =>
        [.. spriteModels.Values.Select(model => model.DisplayAnimation(isDisplay: false, 0)).OfType<IEnumerator>()];

    /// <summary>Every message ends the mouth of the one before and drops the watch on that one's voice.</summary>
    public override void StartMessage(string id)
    {
        SpeakEnd(currentSpeakerId);
        cancellationTokenSource?.Cancel();
        var watch = cancellationTokenSource = new();
        Scope.Current.Start(() => SpeakStart(id, watch.Token));
    }

    /// <summary>
    /// The speaker's mouth follows the voice of this message while it plays, if the voice is the speaker's own;
    /// without one, the character's own mouth loop runs until the message ends.
    /// </summary>
    async Task SpeakStart(string id, CancellationToken token)
    {
        if (id == "" || !HasId(id) || !CanSpeak)
            return;
        currentSpeakerId = id;
        var voice = soundModel?.GetSound(SoundModel.SoundType.Voice);
        if (
            voice is { CueName: { Length: > 0 } cue }
            && ScenarioLogger.GetLogs().LastOrDefault() is { } logged
            && logged.SpeakerId == id
            && logged.VoicePath == cue
        )
        {
            currentVoiceName = cue;
            await Wait.Until(voice.IsPlaying, token);
            await Wait.While(voice.IsPlaying, token);
            SpeakEnd(id);
            return;
        }
        Find<CharacterModel>(id)?.SpeakStart();
        Find<CharacterSkeletonModel>(id)?.SpeakStart();
    }

    void SpeakEnd(string id)
    {
        (currentSpeakerId, currentVoiceName, mouseIntervalTimer, indexRsmData) = ("", "", 0, 0);
        Find<CharacterModel>(id)?.SpeakEnd();
        Find<CharacterSkeletonModel>(id)?.SpeakEnd();
    }

    /// <summary>The message is all there; a voice that is being followed closes the mouth itself when it stops.</summary>
    void EndMessage(string id)
    {
        if (currentVoiceName == "")
            SpeakEnd(id);
    }

    /// <summary>
    /// The level of the voice being followed. A layered speaker runs one cycle of its mouth for each rise of the voice;
    /// a skeletal one takes a step at most every interval: closed below the threshold, else half open, open, half
    /// open, closed.
    /// </summary>
    void OnRms(float level)
    {
        if (currentSpeakerId == "" || currentVoiceName == "" || GetSpriteModel(currentSpeakerId) is not { } speaker)
            return;
        if (speaker is CharacterModel layered)
        {
            var isMoving = layered.MouthAnimationModel.IsAnimation;
            if (level > LayeredSpeakThreshold && !isMoving)
                layered.SpeakStart();
            else if (level <= LayeredSpeakThreshold && isMoving)
                layered.SpeakEnd();
            layered.SpeakEnd();
            return;
        }
        if (speaker is not CharacterSkeletonModel { Skeleton: { } skeleton })
            return;
        if (mouseIntervalTimer > 0)
        {
            mouseIntervalTimer -= Time.Delta;
            return;
        }
        mouseIntervalTimer = speakModel.SpeakIntervalTime;
        indexRsmData = level < speakModel.SpeakCloseAnimationThreshold ? 0 : (indexRsmData + 1) % 4;
        Action show = indexRsmData switch
        {
            1 or 3 => skeleton.PlayMouseMiddle,
            2 => skeleton.PlayMouseOpen,
            _ => skeleton.PlayMouseClose,
        };
        show();
    }
}

/// <summary>
/// A character drawn by its skeleton, one for each costume it has worn: it blinks, moves its mouth while it speaks,
/// shows the face it is given, and plays a gesture for each pose.
/// </summary>
sealed class CharacterSkeletonModel(CommandData command) : Scenario.Scripts.Commands.CharacterModel
{
    readonly ReactiveProperty<ScenarioSkeletonModel?> scenarioSkeletonModel = new();

    /// <summary>The costumes of this character, and the picture that the one being worn is drawn into.</summary>
    public ReadOnlyReactiveProperty<ScenarioSkeletonModel?> ScenarioSkeletonModel => scenarioSkeletonModel;

    readonly ReactiveProperty<bool> isActive = new();

    /// <summary>Whether the character needs drawing: it can be seen, it is not darkened, or something shows it elsewhere.</summary>
    public ReadOnlyReactiveProperty<bool> IsActive => isActive;

    /// <summary>The view cross-fades from the pose before when a new one starts.</summary>
    public event ExecutePresenter? OnStartAnimation;

    public int CharacterId { get; } = command.HasCharacterId() ? command.GetCharacterId() : 0;
    public string Costume { get; private set; } = command.HasCostume() ? command.GetCostume() : "";

    /// <summary>Empty until a line sets one, so that the first costume plays no pose before the pose is taken on.</summary>
    public string Pose { get; private set; } = "";

    /// <summary>Empty until a line sets one: until then each costume shows the face that its skeleton starts with.</summary>
    public string Face { get; private set; } = "";

    /// <summary>An object was attached to the character's face.</summary>
    public event Action<Node>? OnAttach;

    /// <summary>What the model watches; the view that shows it ends them with itself.</summary>
    public CompositeDisposable CompositeDisposable { get; } = new();

    bool isForceSkeletonActive;

    /// <summary>The skeleton of the costume being worn.</summary>
    public SkeletonModel? Skeleton => scenarioSkeletonModel.Value?.SkeletonModel.CurrentValue;

    public SkeletonSettingData Setting =>
        scenarioSkeletonModel.Value?.GetSkeletonData(Costume)?.SkeletonSettingData ?? new();

    /// <summary>Where the face sits in the picture, as the offset that brings it to the middle of a view of it.</summary>
    public Vector2 FacePosition => ToCanvas(Setting.FacePosition);

    public Vector2 IconFacePosition => ToCanvas(Setting.IconFacePosition);
    public Vector2 IconScale => new(Setting.IconScale, Setting.IconScale);

    /// <summary>A point of the costume's skeleton view, in its parent's space, seen from the canvas it is drawn on.</summary>
    Vector2 ToCanvas(Vector2 point)
    {
        if (scenarioSkeletonModel.Value?.GetSkeletonData(Costume) is not { } data)
            return Vector2.Zero;
        if (data.SkeletonPresenter?.Node.Parent is { } parent && data.Canvas is { } canvas)
        {
            var world = parent.TransformPoint(new(point, 0));
            var local = canvas.Node.InverseTransformPoint(world);
            point = new(local.X, local.Y);
        }
        return -point;
    }

    /// <summary>The skeleton of a character's costume, before the line that brings the character on has made it.</summary>
    public static string GetSkeletonPath(int characterId, string costume) =>
        string.Format(SkeletonModel.AssetPath, $"{characterId}{costume}");

    public static string GetSkeletonSettingPath(int characterId, string costume) =>
        $"Views/Scenarios/Settings/SkeletonSetting_{characterId}{costume}";

    /// <summary>The skeleton of one of this character's costumes.</summary>
    public string GetSkeletonPath(string costume) => GetSkeletonPath(CharacterId, costume);

    public string GetSkeletonSettingPath(string costume) => GetSkeletonSettingPath(CharacterId, costume);

    /// <summary>
    /// Puts the character on the stage, or brings it back, in the command's costume: a costume it has not worn yet is
    /// added, and the command's costume, pose and face are taken on as a change of them would.
    /// </summary>
    public IEnumerator Initialize(
        CommandData command,
        Skeleton? skeleton,
        SkeletonSettingData setting,
        Vector2 textureSize
    )
    {
        CompositeDisposable.Clear();
        scenarioSkeletonModel.Value ??= new((int)textureSize.X, (int)textureSize.Y);
        Costume = command.HasCostume() ? command.GetCostume() : Costume;
        AddCostume(Costume, skeleton, setting);
        yield return base.UpdateSprite(command, null);
        yield return UpdateSprite(command, null);
        Observable
            .EveryValueChanged(this, character => character.Color)
            .Subscribe(color => isActive.Value = color is { A: > 0 } || darkness <= 0 || isForceSkeletonActive)
            .AddTo(CompositeDisposable);
    }

    /// <summary>The costume, the pose and the face that the command names, then where and how it stands.</summary>
    public override IEnumerator? UpdateSprite(CommandData command, Sprite? sprite) => Update(command, sprite);

    IEnumerator Update(CommandData command, Sprite? sprite)
    {
        yield return UpdateCostume(command);
        yield return UpdatePose(command);
        yield return UpdateFace(command);
        yield return base.UpdateSprite(command, sprite);
    }

    public void Attach(Node target) => OnAttach?.Invoke(target);

    /// <summary>A costume the character may change into; one it has already is kept, and one whose skeleton is missing is not added.</summary>
    public void AddCostume(string costume, Skeleton? skeleton, SkeletonSettingData setting)
    {
        if (
            skeleton is null
            || scenarioSkeletonModel.Value is not { } costumes
            || costumes.ContainsSkeletonModel(costume)
        )
            return;
        var model = new SkeletonModel(skeleton);
        model.SetEnableEyeAnimation(true);
        model.PlayBodyAnimation(SkeletonModel.IdleAnimationName, isLoop: false);
        costumes.AddSkeletonModel(costume, model, setting);
    }

    /// <summary>
    /// Changes into the costume, in the face and pose that it had: the new costume plays the pose first, and comes on
    /// the stage once the pose has ended when the script waits for it.
    /// </summary>
    public IEnumerator? UpdateCostume(CommandData command)
    {
        if (!command.HasCostume())
            return null;
        Costume = command.GetCostume();
        // A costume whose skeleton never arrived has nothing to play or show.
        if (scenarioSkeletonModel.Value?.GetSkeletonModel(Costume) is not { } worn)
            return null;
        return Change(scenarioSkeletonModel.Value, worn, command);
    }

    IEnumerator Change(ScenarioSkeletonModel costumes, SkeletonModel worn, CommandData command)
    {
        if (Pose != "")
        {
            worn.PlayBodyAnimation(Pose, isLoop: false);
            while (WaitsFor(command) && worn.IsPlaying)
                yield return null;
        }
        if (Face != "")
            worn.SetFace(Face);
        costumes.SetCurrentSkeletonModel(Costume);
    }

    /// <summary>The face is the eyes and mouth that the costume shows from now on; the body goes on as it was.</summary>
    public IEnumerator? UpdateFace(CommandData command)
    {
        if (!command.HasFace())
            return null;
        Face = command.GetFace();
        Skeleton?.SetFace(Face);
        return null;
    }

    /// <summary>Plays the pose, cross-faded from the one before while the character is drawn.</summary>
    public IEnumerator? UpdatePose(CommandData command)
    {
        if (!command.HasPose())
            return null;
        Pose = command.GetPose();
        if (Skeleton is not { } skeleton)
            return null;
        skeleton.PlayBodyAnimation(Pose, isLoop: false);
        return PlayPose(skeleton, command);
    }

    IEnumerator PlayPose(SkeletonModel skeleton, CommandData command)
    {
        if (isActive.Value)
            yield return OnStartAnimation?.Invoke(this);
        while (WaitsFor(command) && skeleton.IsPlaying)
            yield return null;
    }

    public void SpeakStart()
    {
        if (IsCreatedPresenter)
            Skeleton?.SetEnableMouseAnimation(true);
    }

    public void SpeakEnd()
    {
        if (IsCreatedPresenter)
            Skeleton?.SetEnableMouseAnimation(false);
    }

    /// <summary>
    /// Keeps the skeleton running although the character is hidden, as a wipe of it needs. Let go, it runs on while
    /// the character can be seen or is not darkened, so that a character on the stage does not freeze.
    /// </summary>
    public void SetIsForceSkeletonActive(bool value)
    {
        isForceSkeletonActive = value;
        isActive.Value = value || Color is { A: > 0 } || darkness <= 0;
    }

    /// <summary>An "isASync" that is not 1 holds the script until the animation ends, unless the script is skipping.</summary>
    static bool WaitsFor(CommandData command) =>
        command.HasIsASync() && !command.GetIsASync() && !RuntimeScriptCommandRunner.IsSkipping();
}
