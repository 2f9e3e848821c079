/*
 * Builds a private stage of slot nodes, lights, a camera and a director, plays one loaded timeline
 * on it and draws the result into a texture. Prepare comes first, since it sets the asset manager
 * and the ids that a 0 argument later stands for; its load must be over before
 * BindAndEffectInstantiate. The player's machine must stand before the tracks are bound or its
 * weapon is hung, because both look it up. Play turns on the camera, and OnUpdate publishes the
 * end from the director's time. DestroyModel clears machines, weapons and effects but keeps the
 * stage.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ShaderLib.Cameras;
using Stowmere;
using Velmar.Battles;
using Velmar.Database;

namespace Velmar.Timelines;

/// <summary>
/// A small stage on which one machine plays its own cinematic outside battle, with the calling screen's asset manager
/// and no battle. It draws into a texture.
/// </summary>
public sealed partial class SingleTimelineManager : Component
{
    /// <summary>Out of sight of whatever the screen's own cameras look at.</summary>
    static readonly Vector3 place = new(0, -5000, 0);

    readonly Director director = new();
    readonly Node timelineView = new("TimelineView") { LocalPosition = place };
    readonly Node playerArvModelParent = new("Player_1");
    /// <summary>
    /// Stands 40 units in front of the player's slot and is turned by 180 degrees, so that the two
    /// machines face each other.
    /// </summary>
    readonly Node enemyArvModelParent = new("Enemy_1")
    {
        LocalPosition = new(0, 0, 40),
        LocalEulerAngles = new(0, 180, 0),
    };
    readonly LinkSystemEyeEffectData linkSystemEyeEffectData = new();
    readonly Camera renderCamera = new()
    {
        FieldOfView = 30,
        NearClip = 2,
        ClearColor = Color.Clear,
    };
    readonly ReactiveProperty<bool> isEnd = new();
    /// <summary>
    /// Filled by the callback of the load that Prepare orders, so until that load ends it is null
    /// or still the timeline of an earlier call.
    /// </summary>
    Timeline? timeline;
    int arvId;
    int arvNumber;
    int weaponGroupId;
    Node? playerArvModel;
    Node? enemyArvModel;
    ArvBattleController? battleController;
    /// <summary>
    /// Holds a null for each call that hung nothing new, so whoever walks the list must allow for
    /// it.
    /// </summary>
    readonly List<Node?> weaponModel = [];
    /// <summary>
    /// Kept apart from the models because a world effect hangs from the effect root and would
    /// outlive the machine.
    /// </summary>
    readonly List<Node> effects = [];
    IAssetManager assetManager = null!;
    BackgroundData? backgroundData;

    /// <summary>
    /// The node names are part of the contract: tracks and effect clips find their targets on this
    /// stage by name, so a renamed node leaves its track unbound.
    /// </summary>
    public SingleTimelineManager()
    {
        timelineView.AddChild(playerArvModelParent);
        timelineView.AddChild(enemyArvModelParent);
        timelineView.AddChild(new Node(TimelineStrings.EffectRootName));
        // The camera starts inactive and draws nothing until Play.
        var camera = timelineView.AddChild(new Node(TimelineStrings.TimelineCameraObjectName) { IsActive = false });
        camera.Add(renderCamera);
        camera.Add<BloomController>();
        timelineView
            .AddChild(new Node(TimelineStrings.TimelineMainLightObjectName) { LocalEulerAngles = new(32, 205, 0) })
            .Add<Light>();
        timelineView
            .AddChild(new Node(TimelineStrings.TimelineSecondLightObjectName) { LocalEulerAngles = new(20, 30, 0) })
            .Add(new Light { Intensity = 0.35f, CanBeKey = false });
        timelineView.Add(director);
        Build(timelineView);
    }

    public ReadOnlyReactiveProperty<bool> IsEnd => isEnd;

    /// <summary>Where the stage stands in the scene.</summary>
    public static Vector3 StagePlace => place;

    /// <summary>What the player's machine hangs from, which a viewer turns and scales.</summary>
    public Node ArvModelRoot => playerArvModelParent;

    /// <summary>The machine on nothing, at the size of the screen when it was last played.</summary>
    public RenderTexture? Picture => renderCamera.Target;

    /// <summary>
    /// The numbers are padded to a fixed width: category 12, number 1, weapon group 34 and a type
    /// whose value is 5 give "timeline_arv012_01_0034_t0005".
    /// </summary>
    public static string GetTimelineFileName(int arvId, int arvNumber, int weaponGroupId, TimelineType type) =>
        Format("timeline_arv{0:D3}_{1:D2}_{2:D4}_t{3:D4}", arvId, arvNumber, weaponGroupId, (int)type);

    public static string GetTimelineFilePath(int arvId, int arvNumber, string fileName) =>
        $"3D/Timelines/{arvId:D3}/{arvNumber:D2}/{fileName}";

    /// <summary>
    /// Category 12 and number 1 give "3D/Models/ARV/012/01/arv_012_01".
    /// </summary>
    public static string GetArvModelPath(int id, int number) =>
        Format("3D/Models/ARV/{0:D3}/{1:D2}/arv_{2:D3}_{3:D2}", id, number, id, number);

    public static string PathOf(int arvId, int arvNumber, int weaponGroupId, TimelineType type) =>
        GetTimelineFilePath(arvId, arvNumber, GetTimelineFileName(arvId, arvNumber, weaponGroupId, type));

    /// <summary>
    /// Relative to the weapons folder, which CreateWeapon puts in front: group 34 and piece "01"
    /// give "Originals/0034/weapon_0034_01".
    /// </summary>
    static string WeaponFileName(int weaponGroupId, string piece) =>
        Format("Originals/{0:D4}/weapon_{1:D4}_{2}", weaponGroupId, weaponGroupId, piece);

    /// <summary>
    /// The invariant culture keeps asset paths the same whatever the language of the device.
    /// </summary>
    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>Orders the timeline. A machine without a cinematic of draws plays its victory.</summary>
    /// <param name="arvId">The model's category.</param>
    public void Prepare(IAssetManager assets, int arvId, int arvNumber, int weaponGroupId, TimelineType type)
    {
        (assetManager, this.arvId, this.arvNumber, this.weaponGroupId) = (assets, arvId, arvNumber, weaponGroupId);
        var path = PathOf(arvId, arvNumber, weaponGroupId, type);
        // Only this type has a fallback; a timeline of another type is ordered without asking the
        // catalog.
        if (type == TimelineType.Pulvo && !assets.ExistsInCatalog(path))
            path = PathOf(arvId, arvNumber, weaponGroupId, TimelineType.Win);
        assets.Load<Timeline>(path, loaded => timeline = loaded);
        (playerArvModelParent.LocalPosition, playerArvModelParent.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void PreDownload(IAssetManager assets, int arvId, int arvNumber, int weaponGroupId, TimelineType type)
    {
        // A 0 takes the id or number of the last Prepare when the model's path is built.
        var (id, number) = (arvId == 0 ? this.arvId : arvId, arvNumber == 0 ? this.arvNumber : arvNumber);
        assets.Download(GetArvModelPath(id, number));
        // The victory is fetched whatever the type, since Prepare falls back to it when the
        // catalog has no cinematic of draws.
        assets.Download(PathOf(arvId, arvNumber, weaponGroupId, TimelineType.Win));
        if (assets.ExistsInCatalog(PathOf(arvId, arvNumber, weaponGroupId, type)))
            assets.Download(PathOf(arvId, arvNumber, weaponGroupId, type));
    }

    /// <summary>
    /// Can run on an empty stage, as each reference is tested first. The loaded timeline and the
    /// background data stay, so a caller may prepare the next machine, wait for it and only then
    /// remove the old one.
    /// </summary>
    public void DestroyModel()
    {
        playerArvModel?.Destroy();
        enemyArvModel?.Destroy();
        (playerArvModel, enemyArvModel, battleController) = (null, null, null);
        foreach (var weapon in weaponModel)
            weapon?.Destroy();
        weaponModel.Clear();
        foreach (var effect in effects)
            effect.Destroy();
        effects.Clear();
        director.Stop();
    }

    /// <summary>0 stands for the machine given to <see cref="Prepare"/>.</summary>
    public async Task InstantiateArv(bool isPlayer, int arvId, int arvNumber)
    {
        var template = await Load(
            GetArvModelPath(arvId == 0 ? this.arvId : arvId, arvNumber == 0 ? this.arvNumber : arvNumber)
        );
        var model = template.Instantiate(isPlayer ? playerArvModelParent : enemyArvModelParent);
        model.Name = template.Name;
        model.ResetTransform();
        // The reference is simply replaced, so a machine that already stands on this side must be
        // removed with DestroyModel beforehand or it stays in the slot with nothing pointing to
        // it.
        if (isPlayer)
            playerArvModel = model;
        else
            enemyArvModel = model;
        // Keeps the camera off while the stage is being filled; Play turns it on again.
        renderCamera.Node.IsActive = false;
    }

    public void SetArvMaterialProperties(Color rimColor, float rimPower, Texture? matcap)
    {
        // An empty side, or a model without a battle controller, is passed over.
        foreach (var model in new[] { playerArvModel, enemyArvModel })
            model?.Get<BattleControllerBase>()?.SetMaterialData(rimColor, rimPower, matcap);
    }

    /// <param name="arvId">The machine's own id, not its model's.</param>
    public async Task SetAnimation(int arvId)
    {
        var row = DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId);
        var (category, number, weapon) = (
            row.ArvCategory.ToString("D3", CultureInfo.InvariantCulture),
            row.ArvNo.ToString("D2", CultureInfo.InvariantCulture),
            row.OriginalWeapon.ToString("D4", CultureInfo.InvariantCulture)
        );
        // The parts are already padded text, so each can be used twice: category 12, number 1 and
        // weapon 34 give "3D/Models/ARV/012/01/arv_012_01_0034".
        var controller = await assetManager.LoadImmediatelyAsync<AnimatorController>(
            Format("3D/Models/ARV/{0}/{1}/arv_{0}_{1}_{2}", category, number, weapon)
        );
        // Without a loaded controller, a player's machine or an animator in it, the present
        // animation stays.
        if (controller is not null && playerArvModel?.FindInChildren<Animator>(includeInactive: true) is { } animator)
            animator.Controller = controller;
    }

    /// <summary>Arms the machine with its own weapon, and its left hand too if that weapon is a pair.</summary>
    public async Task InstantiateWeapon(EWeaponPosition position, bool isPlayer, int weaponGroupId)
    {
        var group = weaponGroupId == 0 ? this.weaponGroupId : weaponGroupId;
        // A piece "02" in the catalog is what marks a weapon as a pair.
        if (assetManager.ExistsInCatalog(Format("3D/Models/Weapons/Originals/{0:D4}/weapon_{1:D4}_02", group, group)))
            weaponModel.Add(
                await ValidateWeaponAtPosition(
                    Format("Originals/{0:D4}/weapon_{1:D4}_02", group, group),
                    EWeaponPosition.L1,
                    isPlayer
                )
            );
        // R1 takes piece "01" and other positions take "02". If a pair is asked for at L1, the
        // call above has already hung that piece there, so this one keeps it and adds a null to
        // the list.
        weaponModel.Add(
            await ValidateWeaponAtPosition(
                WeaponFileName(group, position == EWeaponPosition.R1 ? "01" : "02"),
                position,
                isPlayer
            )
        );
    }

    /// <summary>
    /// Hangs the weapon on its attach point. A point that holds this weapon already keeps it; one that holds another is
    /// cleared first; one that holds more than one is left alone.
    /// </summary>
    public async Task<Node?> ValidateWeaponAtPosition(string filename, EWeaponPosition position, bool isPlayer)
    {
        var model = isPlayer ? playerArvModel : enemyArvModel;
        if (model?.DeepFind(TimelineStrings.AttachPointName(position)) is not { } attach)
            return null;
        // An empty file name is the way to disarm the point.
        if (filename.Length == 0)
        {
            attach.DestroyChildren();
            return null;
        }
        // A weapon is named after its file, without the folder.
        var name = filename[(filename.LastIndexOf('/') + 1)..];
        // Stays null when the point keeps what it holds, so a null result does not mean that the
        // hand is empty.
        Node? created = null;
        switch (attach.Children.Count)
        {
            case 0:
                created = await CreateWeapon(filename, attach);
                break;
            case 1 when !attach.Children[0].Name.Contains(name, StringComparison.Ordinal):
                attach.DestroyChildren();
                created = await CreateWeapon(filename, attach);
                break;
        }
        // The weapon's animator is bound here because the weapon may arrive after
        // BindAndEffectInstantiate, as it does in StandArv. This also runs for a weapon that was
        // kept.
        if (
            timeline?.Outputs.FirstOrDefault(track =>
                track.Name == TimelineStrings.WeaponAnimatorStreamName(EUnitPosition.Player1, position)
            )
                is { } output
            && attach.FindInChildren<Animator>(includeInactive: true) is { } animator
        )
            director.Bind(output, animator);
        return created;
    }

    /// <summary>
    /// Finds the controller that the limit release methods below work on, so it must follow
    /// InstantiateArv for the player's side; without a machine or controller it does nothing.
    /// </summary>
    public void SetLinkSystemEyeEffect(int arvId, int eyeEffectLevel)
    {
        battleController = playerArvModel?.Get<ArvBattleController>();
        if (battleController is null || playerArvModel is null)
            return;
        battleController.SetupLimitReleaseEffect(
            playerArvModel,
            linkSystemEyeEffectData.GetEyeEffectTypeSet(arvId),
            eyeEffectLevel
        );
        // The background's rim light and matcap reach the machine only if UpdateArvBackgroundData
        // ran before this call.
        if (backgroundData?.PostProcessingSettings is { } settings)
            battleController.SetMaterialData(
                settings.ArvRimLightColor,
                settings.ArvRimLightPower,
                settings.MatCapTexture
            );
    }

    /// <summary>
    /// Does nothing until SetLinkSystemEyeEffect has found a controller, and again after
    /// DestroyModel has dropped it.
    /// </summary>
    public void ShowLimitReleaseEffect(int level)
    {
        battleController?.ShowLimitReleaseEffect(level);
        battleController?.PlayLimitReleaseEffect(level);
    }

    public void HideAllLimitReleaseEffect() => battleController?.HideAllLimitReleaseEffect();

    public void UpdateArvBackgroundData(BackgroundData backgroundData)
    {
        backgroundData.PostProcessingSettings.ApplyBloomAndAOSettings(renderCamera);
        // Kept for SetLinkSystemEyeEffect; the camera is changed at once, but a machine already on
        // the stage is not relit here.
        this.backgroundData = backgroundData;
    }

    /// <summary>Gives the director the timeline, and binds each of its tracks to the part of the stage it names.</summary>
    public void BindAndEffectInstantiate(bool ignoreEffects)
    {
        // Fails early if Prepare was not called or its load has not ended.
        director.Timeline = timeline ?? throw new InvalidOperationException("No timeline has been loaded.");
        var effectRoot = timelineView.DeepFind(TimelineStrings.EffectRootName);
        foreach (var track in timeline.Outputs)
        {
            var name = track.Name;
            object? target = name switch
            {
                TimelineStrings.NotificationStreamName => director,
                // A unit's motions name its bones by their paths from the model, which begin at its "ARV" node.
                "Player_1" => playerArvModel,
                "Enemy_1" => enemyArvModel,
                // The camera track moves the camera by its path on the stage, as it does in battle.
                TimelineStrings.CameraStreamName => timelineView,
                _ when !ignoreEffects
                        && name.Contains(
                            TimelineStrings.EffectCollectionStreamNameContains,
                            StringComparison.Ordinal
                        ) => timelineView,
                _ => null,
            };
            // Reached also by a named track whose model is missing. Unless effects are ignored,
            // this creates effect instances, so binding twice without DestroyModel in between
            // doubles them.
            target ??= Other(track, ignoreEffects, effectRoot);
            if (target is not null)
                director.Bind(track, target);
        }
    }

    /// <summary>
    /// The flag lives in the shared timeline context, not in this stage, so it outlasts this object
    /// and must be set back by the caller.
    /// </summary>
    public void SetIsMute(bool isMute) => TimelineContext.Instance.SeMute = isMute;

    public void Play()
    {
        // True on the first call too, when there is no target. A change of screen size disposes
        // the old texture, so a screen must read Picture again after Play.
        if (renderCamera.Target?.Size != Screen.Size)
        {
            renderCamera.Target?.Dispose();
            renderCamera.Target = new(Screen.Width, Screen.Height);
        }
        renderCamera.Node.IsActive = true;
        director.RebuildGraph();
        director.Speed = 1;
        director.Play();
    }

    /// <summary>
    /// Moves the time to the very end, which is the state that OnUpdate reports as ended.
    /// </summary>
    public void Skip() => director.Time = director.Duration;

    /// <summary>
    /// The tolerance absorbs rounding: with a duration of 5, a time of 4.99995 counts as the end
    /// and 4.9 does not. Without the test for a positive duration, an empty director at 0 of 0
    /// would count as ended.
    /// </summary>
    protected override void OnUpdate() =>
        isEnd.Value = Math.Abs(director.Duration - director.Time) < 0.0001 && director.Duration > 0;

    protected override void OnDestroy() => renderCamera.Target?.Dispose();

    /// <summary>
    /// The tests run in order and a later match replaces an earlier one; null leaves the track
    /// unbound.
    /// </summary>
    object? Other(TimelineTrack track, bool ignoreEffects, Node? effectRoot)
    {
        var name = track.Name;
        object? target = null;
        if (TimelineStrings.IsCharacterAnimatorStream(name) && timelineView.DeepFind(name + "/ARV|QORV") is { } body)
            target = body;
        if (name is TimelineStrings.MainLightStreamName or TimelineStrings.SecondLightStreamName)
            target = timelineView.DeepFind(name)?.Get<Light>();
        // The slot's child is taken to be the machine, so a slot with none or several gives no
        // target.
        if (TimelineStrings.IsWireStream(name) || TimelineStrings.IsWeaponOffStream(name))
            if (Slot(name) is { Children.Count: 1 } slot)
                target = slot.Children[0];
        if (TimelineStrings.IsEyeStream(name) && Slot(name)?.DeepFind("/eye_mdl") is { } eye)
            target = eye.Get<Renderer>();
        target = name switch
        {
            TimelineStrings.BloomStreamName => renderCamera.Node.Get<BloomController>(),
            TimelineStrings.CameraShakeStreamName => renderCamera,
            TimelineStrings.DofStreamName => renderCamera.Node.Get<DofColorGradingController>(),
            _ => target,
        };
        // An effect that cannot be placed leaves the target found above.
        if (!ignoreEffects && EffectTrack().IsMatch(name))
            target = PlaceEffect(track, effectRoot) ?? target;
        return target;
    }

    /// <summary>The slot of the side and number that the stream's name ends with.</summary>
    Node? Slot(string name)
    {
        // The side comes from "_P_" or "_E_" and the number from the last character alone: a name
        // ending in "_P_1" leads to "Player_1". A name with neither mark throws.
        var side =
            name.Contains("_P_", StringComparison.Ordinal) ? "Player_"
            : name.Contains("_E_", StringComparison.Ordinal) ? "Enemy_"
            : throw new InvalidOperationException("Invalid stream name: " + name);
        return timelineView.DeepFind(side + name[^1]);
    }

    Node? PlaceEffect(TimelineTrack track, Node? effectRoot)
    {
        // Only the first clip decides; a track with no clips, another kind of asset or no source
        // effect places nothing.
        if (track.Clips.FirstOrDefault()?.Asset is not EffectClip { SourceEffect: { } source } clip)
            return null;
        var world = clip.PositionName == TimelineStrings.WorldPositionName;
        var parent = world ? effectRoot : timelineView.DeepFind(clip.PositionName + "/" + clip.ParentName);
        if (parent is null)
            return null;
        var instance = source.Instantiate(parent);
        effects.Add(instance);
        // A world effect keeps the transform of its template, while one hung on a unit starts at
        // its parent's origin.
        if (!world)
            instance.ResetTransform();
        return instance;
    }

    /// <summary>
    /// Matches at the start only: "ef_hit" is an effect track, "chief_hit" is not.
    /// </summary>
    [GeneratedRegex("^ef_")]
    private static partial Regex EffectTrack();

    async Task<Node> CreateWeapon(string filename, Node attach)
    {
        var template = await Load("3D/Models/Weapons/" + filename);
        var weapon = template.Instantiate(attach);
        // ValidateWeaponAtPosition compares this name with the file name to tell whether the point
        // already holds the weapon.
        weapon.Name = template.Name;
        weapon.ResetTransform();
        return weapon;
    }

    /// <summary>
    /// Turns a missing model into an exception that names the path, so callers need no null test.
    /// </summary>
    async Task<Template> Load(string path) =>
        await assetManager.LoadImmediatelyAsync<Template>(path)
        ?? throw new InvalidOperationException($"'{path}' is no model.");
}
