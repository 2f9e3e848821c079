/*
 * Fetches pictures for script commands ahead of their use. Each command has two phases that share
 * its own dictionary: Prepare checks the parameters and asks the loader for the picture, and
 * Execute passes what has arrived to GraphicObjectModel and returns the model's routine. Execute
 * does not wait for a load, so playing too early shows no picture. The dictionaries belong to the
 * command objects, so a path used by two different commands is requested by both. The short
 * classes at the end only fix a command's name.
 */
using System.Collections;
using System.Text;

namespace Scenario.Scripts.Commands;

/// <summary>The pictures of a command, asked for once each during validation. One that has not arrived is no picture.</summary>
static class PictureCache
{
    public static void Load(this Dictionary<string, Sprite?> cache, IAssetLoader loader, string key, string path)
    {
        // The null entry marks the key as requested before the load begins, so a second command
        // with the same key sends nothing. The callback later replaces it. If no callback comes,
        // the entry stays null and the picture is not requested again.
        if (cache.TryAdd(key, null))
            loader.Load<Sprite>(path, (_, sprite) => cache[key] = sprite);
    }

    /// <summary>
    /// A null key, an unknown key and a picture still on its way all give null, so callers cannot
    /// tell them apart.
    /// </summary>
    public static Sprite? Cached(this Dictionary<string, Sprite?> cache, string? key) =>
        key is null ? null : cache.GetValueOrDefault(key);
}

/// <summary>Puts a picture on the stage.</summary>
class SpriteCommand(GraphicObjectModel model, IAssetLoader loader, string name = "sprite") : ScriptCommand(name)
{
    readonly Dictionary<string, Sprite?> sprites = [];
    protected readonly GraphicObjectModel model = model;
    readonly IAssetLoader loader = loader;

    public override void Prepare(CommandData command)
    {
        // The arms are tried in order and the first match is reported: a line with neither id nor
        // path is told about the id. To pass, a command needs an id, a layer and exactly one of
        // the two paths.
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
        LoadPicture(command);
    }

    public override IEnumerator? Execute(CommandData command) => model.CreateSprite(command, PictureOf(command));

    public override void OnInput() => model.OnInput();

    /// <summary>Asks for the picture of "path", or of "pathFromRoot" where that stands alone.</summary>
    protected void LoadPicture(CommandData command)
    {
        // An absent or empty path sends no request, and PictureOf then gives null.
        if (PathOf(command) is { Length: > 0 } path)
            sprites.Load(loader, path, path);
    }

    protected Sprite? PictureOf(CommandData command) => sprites.Cached(PathOf(command));

    /// <summary>
    /// Where both are given, "path" wins. That can only matter to derived commands, since the
    /// Prepare of this class rejects such a line.
    /// </summary>
    static string? PathOf(CommandData command) =>
        command.HasPath() ? command.GetPath()
        : command.HasPathFromRoot() ? command.GetPathFromRoot()
        : null;
}

/// <summary>Puts a character on the stage.</summary>
class CharacterCommand(GraphicObjectModel model, IAssetLoader loader, string name = "character")
    : SpriteCommand(model, loader, name)
{
    public override void Prepare(CommandData command)
    {
        // Registers the character during preparation, while its view waits for Execute. The checks
        // of SpriteCommand are not run, so a character may be given without a picture.
        model.Prepare(command);
        LoadPicture(command);
    }

    public override IEnumerator? Execute(CommandData command) => model.CreateCharacter(command, PictureOf(command));
}

/// <summary>Changes an object's picture, place, size or colour.</summary>
sealed class TwoUpdateCommand(GraphicObjectModel model, IAssetLoader loader) : SpriteCommand(model, loader, "2dUpdate")
{
    /// <summary>
    /// Demands no parameters. Without a path the picture is null, which
    /// GraphicObjectModel.UpdateSprite takes to mean that the present one stays.
    /// </summary>
    public override void Prepare(CommandData command) => LoadPicture(command);

    public override IEnumerator? Execute(CommandData command) => model.UpdateSprite(command, PictureOf(command));
}

/// <summary>Gives a character a face; without "path", takes it away.</summary>
class FaceCommand(GraphicObjectModel model, IAssetLoader loader, string name = "face") : ScriptCommand(name)
{
    readonly GraphicObjectModel model = model;
    readonly IAssetLoader loader = loader;
    readonly Dictionary<string, Sprite?> sprites = [];

    public override void Prepare(CommandData command)
    {
        // Registers the id as a character if no earlier line did; an existing entry is left alone.
        model.Prepare(command);
        if (command.HasPath() && command.GetPath() is { Length: > 0 } path)
            sprites.Load(loader, path, path);
    }

    /// <summary>
    /// A path whose picture has not arrived also gives null, and so hides the face just as a line
    /// without a path does.
    /// </summary>
    public override IEnumerator? Execute(CommandData command) =>
        model.UpdateFace(command, command.HasPath() ? sprites.Cached(command.GetPath()) : null);

    public override void OnInput() => model.OnInput();
}

/// <summary>Puts a picture behind everything else.</summary>
class BgCommand(GraphicObjectModel model, IAssetLoader loader, string name = "bg") : ScriptCommand(name)
{
    readonly GraphicObjectModel model = model;
    readonly IAssetLoader loader = loader;
    readonly Dictionary<string, Sprite?> sprites = [];

    public override void Prepare(CommandData command)
    {
        // A missing path is only logged, where SpriteCommand would throw. Execute then creates the
        // background with no picture.
        if (!command.HasPath())
        {
            Log.Info("Be sure to give the 2dBackground command a path.");
            return;
        }
        sprites.Load(loader, command.GetPath(), command.GetPath());
    }

    public override IEnumerator? Execute(CommandData command) =>
        model.CreateBackGround(command, command.HasPath() ? sprites.Cached(command.GetPath()) : null);

    public override void OnInput() => model.OnInput();
}

/// <summary>Puts a mark beside a character.</summary>
class EmoticonCommand(GraphicObjectModel model, IAssetLoader loader, string name = "emoticon") : ScriptCommand(name)
{
    readonly GraphicObjectModel model = model;
    readonly IAssetLoader loader = loader;
    readonly Dictionary<string, Sprite?> emoticons = [];

    public override void Prepare(CommandData command)
    {
        // The first missing parameter is the one reported, in the order id, emoticon, position.
        var problem = command switch
        {
            _ when !command.HasId() => "The 2dEmoticon command requires an id parameter.",
            _ when !command.HasEmoticon() => "The 2dEmoticon command requires an emoticon parameter.",
            _ when !command.HasPosition2() => "The 2dEmoticon command requires a position parameter.",
            _ => null,
        };
        if (problem is not null)
            throw command.Error(problem);
        // The key is the bare name and only the load path has the folder: "smile" is loaded from
        // "Emoticons/smile" but kept as "smile". Execute looks it up by the bare name, so the two
        // must agree.
        emoticons.Load(loader, command.GetEmoticon(), "Emoticons/" + command.GetEmoticon());
    }

    public override IEnumerator? Execute(CommandData command) =>
        model.SetEmoticon(command, command.HasEmoticon() ? emoticons.Cached(command.GetEmoticon()) : null);

    public override void OnInput() => model.OnInput();
}

/// <inheritdoc/>
sealed class TwoBackgroundCommand(GraphicObjectModel model, IAssetLoader loader)
    : BgCommand(model, loader, "2dBackground")
{
    const string AssetRootPath = "2D/Backgrounds";

    /// <summary>
    /// Reused and cleared by each GetAssetPath call, which turns "room" into "2D/Backgrounds/room".
    /// </summary>
    readonly StringBuilder builder = new(50);

    /// <summary>The load path of a stock background. The command itself takes "path" as it stands.</summary>
    public string GetAssetPath(string path) =>
        builder.Clear().Append(AssetRootPath).Append('/').Append(path).ToString();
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
