using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using AssetType = Velmar.Defines.ScenarioDefine.AssetType;

namespace Velmar.Scenarios.Commands;

/// <summary>
/// Puts a layered character on the stage: its pictures are chosen by costume, pose and face, and the character asset
/// registry fetches them.
/// </summary>
class CharacterCommand(
    GraphicObjectModel model,
    IScenarioAssetManager assets,
    ICharacterAssetManager characters,
    string name = "character"
) : SpriteCommand(model, assets, name)
{
    protected ICharacterAssetManager Characters => characters;

    public override void RegisterLoadInfo(CommandData command)
    {
        var (id, characterId, costume) = Identity(command);
        var face = command.HasFace() ? command.GetFace() : throw Missing(command, " needs a face.");
        var pose = command.HasPose() ? command.GetPose() : throw Missing(command, " needs a pose.");
        characters.RegisterCharacterInfo(id, characterId, costume, pose, face);
    }

    public override IEnumerator? Execute(CommandData command)
    {
        var id = command.GetId();
        characters.UpdateCharacterInfo(
            id,
            command.HasCharacterId() ? command.GetCharacterId() : 0,
            command.HasCostume() ? command.GetCostume() : "",
            command.HasPose() ? command.GetPose() : "",
            command.HasFace() ? command.GetFace() : ""
        );
        return Show();

        IEnumerator Show()
        {
            var body = characters.GetPose(id);
            yield return Await(body);
            var overlay = characters.GetOverlay(id);
            yield return Await(overlay);
            var face = characters.GetFaceData(id);
            yield return Await(face);
            var facePosition = characters.GetFacePosition(id);
            yield return Await(facePosition);
            yield return Model.CreateCharacter(
                command,
                body.Result,
                overlay.Result,
                face.Result,
                facePosition.Result,
                isPreparedPresenter: false
            );
        }
    }

    /// <summary>The id, character id and costume that every character line needs, asked for in that order.</summary>
    protected (string Id, int CharacterId, string Costume) Identity(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var characterId = command.HasCharacterId()
            ? command.GetCharacterId()
            : throw Missing(command, " needs a characterId.");
        var costume = command.HasCostume() ? command.GetCostume() : throw Missing(command, " needs a costume.");
        return (command.GetId(), characterId, costume);
    }
}

/// <summary>
/// Puts a character on the stage: drawn by its skeleton when high quality is wanted and the catalog has one, else in
/// layered pictures. Either way the backlog faces of its costume are fetched.
/// </summary>
sealed class TwoCharacterCommand(
    GraphicObjectModel model,
    IScenarioAssetManager assets,
    ICharacterAssetManager characters,
    LogIconModel logIcons,
    bool isCharacterHighQuality
) : CharacterCommand(model, assets, characters, "2dCharacter")
{
    public override void RegisterLoadInfo(CommandData command)
    {
        var (id, characterId, costume) = Identity(command);
        if (IsSkeletal(characterId, costume))
        {
            Assets.RegisterLoadInfo(AssetType.Skeleton, CharacterSkeletonModel.GetSkeletonPath(characterId, costume));
            Model.AddSpriteModel(id, new CharacterSkeletonModel(command));
            var setting = CharacterSkeletonModel.GetSkeletonSettingPath(characterId, costume);
            if (Assets.ExistsInCatalog(setting))
                Assets.RegisterLoadInfo(AssetType.SkeletonSetting, setting);
        }
        else
            base.RegisterLoadInfo(command);
        LogIcons.Register(Assets, characterId, costume);
    }

    public override IEnumerator? Execute(CommandData command)
    {
        var (characterId, costume) = (
            command.HasCharacterId() ? command.GetCharacterId() : 0,
            command.HasCostume() ? command.GetCostume() : ""
        );
        return Both(
            IsSkeletal(characterId, costume) ? Skeletal() : base.Execute(command),
            () => LogIcons.Load(Assets, logIcons, characterId, costume, together: true)
        );

        IEnumerator Skeletal()
        {
            SkeletonSettingData? setting = null;
            Skeleton? skeleton = null;
            var settingPath = CharacterSkeletonModel.GetSkeletonSettingPath(characterId, costume);
            if (Assets.ExistsInCatalog(settingPath))
                yield return Fetch<SkeletonSettingData>(
                    Assets,
                    AssetType.SkeletonSetting,
                    settingPath,
                    loaded => setting = loaded
                );
            yield return Fetch<Skeleton>(
                Assets,
                AssetType.Skeleton,
                CharacterSkeletonModel.GetSkeletonPath(characterId, costume),
                loaded => skeleton = loaded
            );
            // A skeleton that did not arrive leaves the character on the stage without a costume to show.
            yield return Model.CreateCharacter(command, skeleton, setting ?? new(), isPreparedPresenter: false);
        }
    }

    bool IsSkeletal(int characterId, string costume) =>
        isCharacterHighQuality && Assets.ExistsInCatalog(CharacterSkeletonModel.GetSkeletonPath(characterId, costume));
}

/// <summary>The backlog faces of a costume: every catalog icon under its base path.</summary>
static class LogIcons
{
    public static void Register(IScenarioAssetManager assets, int characterId, string costume)
    {
        var basePath = ScenarioAssetManager.GetLogIconBasePath(characterId, costume);
        foreach (var item in assets.GetLogIconCatalogItems().Where(item => item.LoadPath.Contains(basePath)))
            assets.RegisterLoadInfo(AssetType.LogIcon, item.LoadPath);
    }

    /// <summary>
    /// Hands the backlog every face of the costume that the script fetched, each under its path. Together, they are
    /// asked for at once and awaited as a group, except while the script is hurried, which takes them in turn.
    /// </summary>
    public static IEnumerator Load(
        IScenarioAssetManager assets,
        LogIconModel logIcons,
        int characterId,
        string costume,
        bool together = false
    )
    {
        var basePath = ScenarioAssetManager.GetLogIconBasePath(characterId, costume);
        string[] paths = [.. assets.GetResourceInfoPaths(AssetType.LogIcon).Where(path => path.Contains(basePath))];
        if (together && !RuntimeScriptCommandRunner.IsSkipping())
        {
            var tasks = paths.Select(path => (path, task: assets.GetResource(AssetType.LogIcon, path))).ToArray();
            while (!tasks.All(each => each.task.IsCompleted))
                yield return null;
            foreach (var (path, task) in tasks)
                logIcons.AddLogIcon(task.Result as Sprite, path);
            yield break;
        }
        foreach (var path in paths)
        {
            var task = assets.GetResource(AssetType.LogIcon, path);
            while (!task.IsCompleted)
                yield return null;
            logIcons.AddLogIcon(task.Result as Sprite, path);
        }
    }
}

/// <summary>Changes a character's costume.</summary>
sealed class CostumeCommand(
    GraphicObjectModel model,
    IScenarioAssetManager assets,
    ICharacterAssetManager characters,
    LogIconModel logIcons
) : GameCommand("costume"), ICommandLoadRegister
{
    public override void Prepare(CommandData command) => RegisterLoadInfo(command);

    /// <summary>
    /// A skeletal character needs only the costume; a layered one also its face and pose, which the costume's pictures
    /// are chosen by. A layered character must have been brought on by an earlier line.
    /// </summary>
    public void RegisterLoadInfo(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        if (model.GetSpriteModel(id) is CharacterSkeletonModel skeletal)
        {
            var costume = command.HasCostume() ? command.GetCostume() : throw Missing(command, " needs a Costume.");
            assets.RegisterLoadInfo(AssetType.Skeleton, skeletal.GetSkeletonPath(costume));
            var setting = skeletal.GetSkeletonSettingPath(costume);
            if (assets.ExistsInCatalog(setting))
                assets.RegisterLoadInfo(AssetType.SkeletonSetting, setting);
            LogIcons.Register(assets, skeletal.CharacterId, costume);
            return;
        }
        var (layeredCostume, face, pose) = (
            command.HasCostume() ? command.GetCostume() : throw Missing(command, " needs a costume."),
            command.HasFace() ? command.GetFace() : throw Missing(command, " needs a face."),
            command.HasPose() ? command.GetPose() : throw Missing(command, " needs a pose.")
        );
        characters.RegisterCharacterCostume(id, layeredCostume, pose, face);
        LogIcons.Register(assets, characters.GetCharacterInfo(id)!.CharacterId, layeredCostume);
    }

    /// <summary>A skeletal character changes into the new costume's skeleton; a layered one changes its pictures.</summary>
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        if (model.GetSpriteModel(id) is CharacterSkeletonModel skeletal)
            return ChangeSkeleton(skeletal, command);
        if (!characters.ExistsId(id))
            return null;
        characters.UpdateCharacterCostume(
            id,
            command.GetCostume(),
            command.HasPose() ? command.GetPose() : "",
            command.HasFace() ? command.GetFace() : ""
        );
        return Change();

        IEnumerator Change()
        {
            var body = characters.GetPose(id);
            yield return Await(body);
            var overlay = characters.GetOverlay(id);
            yield return Await(overlay);
            var face = characters.GetFaceData(id);
            yield return Await(face);
            yield return model.ChangeCostume(command, body.Result, overlay.Result, face.Result);
            yield return LogIcons.Load(
                assets,
                logIcons,
                characters.GetCharacterInfo(id)!.CharacterId,
                command.GetCostume()
            );
        }
    }

    IEnumerator ChangeSkeleton(CharacterSkeletonModel character, CommandData command)
    {
        var costume = command.GetCostume();
        Skeleton? skeleton = null;
        SkeletonSettingData? setting = null;
        var (skeletonPath, settingPath) = (
            character.GetSkeletonPath(costume),
            character.GetSkeletonSettingPath(costume)
        );
        if (assets.ExistsInCatalog(settingPath))
            yield return Fetch<SkeletonSettingData>(
                assets,
                AssetType.SkeletonSetting,
                settingPath,
                loaded => setting = loaded
            );
        yield return Fetch<Skeleton>(assets, AssetType.Skeleton, skeletonPath, loaded => skeleton = loaded);
        character.AddCostume(costume, skeleton, setting ?? new());
        yield return model.ChangeCostume(command);
        yield return LogIcons.Load(assets, logIcons, character.CharacterId, costume);
    }
}

/// <summary>Changes a character's face: a skeletal one plays the face's gesture and settles into it.</summary>
sealed class FaceCommand(GraphicObjectModel model, ICharacterAssetManager characters)
    : GameCommand("face"),
        ICommandLoadRegister
{
    public override void Prepare(CommandData command) => RegisterLoadInfo(command);

    public void RegisterLoadInfo(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var id = command.GetId();
        var face = command.HasFace() ? command.GetFace() : throw Missing(command, " needs a face.");
        if (characters.ExistsId(id))
            characters.RegisterCharacterFace(id, face);
    }

    public override IEnumerator? Execute(CommandData command)
    {
        var (id, face) = (command.GetId(), command.GetFace());
        if (model.GetSpriteModel(id) is CharacterSkeletonModel)
            return model.ChangeFace(command);
        characters.UpdateCharacterFace(id, face);
        return Change();

        IEnumerator Change()
        {
            var data = characters.GetFaceData(id);
            yield return Await(data);
            yield return model.ChangeFace(id, data.Result);
        }
    }
}

/// <summary>Changes a character's pose.</summary>
sealed class PoseCommand(GraphicObjectModel model, ICharacterAssetManager characters) : GameCommand("pose")
{
    public override void Prepare(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        // A missing pose is reported under the line's own name, as the script spells it.
        if (!command.HasPose())
            throw command.Error(command.Name + " needs a pose.");
    }

    public override IEnumerator? Execute(CommandData command)
    {
        var (id, pose) = (command.GetId(), command.GetPose());
        if (!characters.ExistsId(id))
            return model.ChangePose(command);
        characters.UpdateCharacterPose(id, pose);
        return Change();

        IEnumerator Change()
        {
            var body = characters.GetPose(id);
            yield return Await(body);
            var overlay = characters.GetOverlay(id);
            yield return Await(overlay);
            yield return model.ChangePose(command, body.Result, overlay.Result);
        }
    }
}

/// <summary>How fast a layered character blinks or moves its mouth.</summary>
abstract class AnimationSpeedCommand(string name, GraphicObjectModel model, bool isEye) : GameCommand(name)
{
    /// <summary>A line without an id or a speed is reported before the script plays.</summary>
    public override void Prepare(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        Require(command, command.HasSpeed(), " needs a speed.");
    }

    public override IEnumerator? Execute(CommandData command) =>
        model.CharacterFaceAnimationChange(
            command,
            isEye ? ScenarioDefine.CharacterFaceParts.Eye : ScenarioDefine.CharacterFaceParts.Mouth
        );
}

/// <inheritdoc/>
sealed class EyeSpeedChangeCommand(GraphicObjectModel model)
    : AnimationSpeedCommand("eyeSpeedChange", model, isEye: true);

/// <inheritdoc/>
sealed class MouthSpeedChangeCommand(GraphicObjectModel model)
    : AnimationSpeedCommand("mouthSpeedChange", model, isEye: false);

/// <summary>Sets the voice level at which a speaker's mouth opens.</summary>
sealed class SpeakOpenAnimationThresholdCommand(SpeakModel model)
    : ModelCommand("speakOpenAnimationThreshold", command => model.UpdateSpeakOpenAnimationThreshold(command));

/// <summary>Sets the voice level below which a speaker's mouth closes.</summary>
sealed class SpeakCloseAnimationThresholdCommand(SpeakModel model)
    : ModelCommand("speakCloseAnimationThreshold", command => model.UpdateSpeakCloseAnimationThreshold(command));

/// <summary>Sets the time between two steps of a speaker's mouth.</summary>
sealed class SpeakIntervalTimeCommand(SpeakModel model)
    : ModelCommand("speakIntervalTime", command => model.UpdateSpeakIntervalTime(command));

/// <summary>Lifts the darkening of everyone who is not speaking.</summary>
sealed class SpeakerDarknessResetCommand(GraphicObjectModel model) : GameCommand("speakerDarknessReset")
{
    public override IEnumerator? Execute(CommandData command)
    {
        model.ResetSpeakerDarkness();
        return null;
    }
}
