using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>A command whose pictures are asked for once, during validation. One that has not arrived is no picture.</summary>
abstract class PictureCommand(GraphicObjectModel model, IAssetLoader loader, string name) : ScriptCommand(name)
{
    readonly Dictionary<string, Sprite?> sprites = [];

    protected GraphicObjectModel Model => model;

    public override void Prepare(CommandData command)
    {
        if (PathOf(command) is { Length: > 0 } path && sprites.TryAdd(path, null))
            loader.Load<Sprite>(path, (_, sprite) => sprites[path] = sprite);
    }

    public override void OnInput() => model.OnInput();

    protected virtual string? PathOf(CommandData command) => command.HasPath() ? command.GetPath() : null;

    protected Sprite? PictureOf(CommandData command) => sprites.GetValueOrDefault(PathOf(command) ?? "");
}

/// <summary>Puts a picture on the stage.</summary>
class SpriteCommand(GraphicObjectModel model, IAssetLoader loader, string name = "sprite")
    : PictureCommand(model, loader, name)
{
    public override void Prepare(CommandData command)
    {
        var problem = command switch
        {
            _ when !command.HasId() => "Be sure to give the 2d command an id.",
            _ when !command.HasPath() && !command.HasPathFromRoot() =>
                "Be sure to give the 2d command a path or a pathFromRoot.",
            _ when command.HasPath() && command.HasPathFromRoot() =>
                "Be sure to give the 2d command only one of path and pathFromRoot.",
            _ when !command.HasLayer() => "Give the 2d command a layer, or give a default layer name.",
            _ => null,
        };
        if (problem is not null)
            throw command.Error(problem);
        base.Prepare(command);
    }

    public override IEnumerator? Execute(CommandData command) => Model.CreateSprite(command, PictureOf(command));

    protected override string? PathOf(CommandData command) =>
        command.HasPath() ? command.GetPath()
        : command.HasPathFromRoot() ? command.GetPathFromRoot()
        : null;
}

/// <summary>Puts a character on the stage.</summary>
class CharacterCommand(GraphicObjectModel model, IAssetLoader loader, string name = "character")
    : PictureCommand(model, loader, name)
{
    public override void Prepare(CommandData command)
    {
        Model.Prepare(command);
        base.Prepare(command);
    }

    public override IEnumerator? Execute(CommandData command) => Model.CreateCharacter(command, PictureOf(command));
}

/// <summary>Gives a character a face; without "path", takes it away.</summary>
class FaceCommand(GraphicObjectModel model, IAssetLoader loader, string name = "face")
    : CharacterCommand(model, loader, name)
{
    public override IEnumerator? Execute(CommandData command) => Model.UpdateFace(command, PictureOf(command));
}

/// <summary>Puts a picture behind everything else.</summary>
class BgCommand(GraphicObjectModel model, IAssetLoader loader, string name = "bg") : PictureCommand(model, loader, name)
{
    public override void Prepare(CommandData command)
    {
        if (!command.HasPath())
            Log.Info("Be sure to give the 2dBackground command a path.");
        base.Prepare(command);
    }

    public override IEnumerator? Execute(CommandData command) => Model.CreateBackGround(command, PictureOf(command));
}

/// <summary>Puts a mark beside a character.</summary>
class EmoticonCommand(GraphicObjectModel model, IAssetLoader loader, string name = "emoticon")
    : PictureCommand(model, loader, name)
{
    public override void Prepare(CommandData command)
    {
        var problem = command switch
        {
            _ when !command.HasId() => "The 2dEmoticon command requires an id parameter.",
            _ when !command.HasEmoticon() => "The 2dEmoticon command requires an emoticon parameter.",
            _ when !command.HasPosition2() => "The 2dEmoticon command requires a position parameter.",
            _ => null,
        };
        if (problem is not null)
            throw command.Error(problem);
        base.Prepare(command);
    }

    public override IEnumerator? Execute(CommandData command) => Model.SetEmoticon(command, PictureOf(command));

    protected override string PathOf(CommandData command) => "Emoticons/" + command.GetEmoticon();
}

/// <summary>Changes an object's picture, place, size or colour.</summary>
sealed class TwoUpdateCommand(GraphicObjectModel model, IAssetLoader loader) : PictureCommand(model, loader, "2dUpdate")
{
    public override IEnumerator? Execute(CommandData command) => Model.UpdateSprite(command, PictureOf(command));
}

/// <inheritdoc/>
sealed class TwoBackgroundCommand(GraphicObjectModel model, IAssetLoader loader)
    : BgCommand(model, loader, "2dBackground")
{
    const string AssetRootPath = "2D/Backgrounds";

    /// <summary>The load path of a stock background. The command itself takes "path" as it stands.</summary>
    public static string GetAssetPath(string path) => $"{AssetRootPath}/{path}";
}

/// <inheritdoc/>
sealed class TwoCommand(GraphicObjectModel model, IAssetLoader loader) : SpriteCommand(model, loader, "2d");

/// <inheritdoc/>
sealed class TwoAccessoryOnCommand(GraphicObjectModel model, IAssetLoader loader)
    : SpriteCommand(model, loader, "2dAccessoryOn");

/// <inheritdoc/>
sealed class TwoAccessoryOffCommand(GraphicObjectModel model, IAssetLoader loader)
    : SpriteCommand(model, loader, "2dAccessoryOff");

/// <inheritdoc/>
sealed class TwoParticleCommand(GraphicObjectModel model, IAssetLoader loader)
    : SpriteCommand(model, loader, "2dParticle");

/// <inheritdoc/>
sealed class TwoCharacterCommand(GraphicObjectModel model, IAssetLoader loader)
    : CharacterCommand(model, loader, "2dCharacter");

/// <inheritdoc/>
sealed class TwoFaceCommand(GraphicObjectModel model, IAssetLoader loader) : FaceCommand(model, loader, "2dFace");

/// <inheritdoc/>
sealed class TwoEmoticonCommand(GraphicObjectModel model, IAssetLoader loader)
    : EmoticonCommand(model, loader, "2dEmoticon");
