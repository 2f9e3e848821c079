using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Sounds;
using AssetType = Velmar.Defines.ScenarioDefine.AssetType;

namespace Velmar.Scenarios.Commands;

/// <summary>Starts music; its sheet is fetched with the script. The cue that plays already goes on untouched.</summary>
sealed class MusicCommand(SoundModel model) : GameCommand("music")
{
    public override void Prepare(CommandData command) => SoundModel.RegisterSheet(command, isMusic: true);

    public override IEnumerator? Execute(CommandData command) =>
        command.HasCueName() && model.GetSound(SoundModel.SoundType.Music)?.IsCuePlaying(command.GetCueName()) is true
            ? null
            : Steps.Later(() => model.PlayMusic(command));
}

/// <summary>
/// Fades the music out; the script goes on after a frame. The channel then forgets its cue, so that the same cue
/// starts afresh even while the old one is still fading.
/// </summary>
sealed class MusicStopCommand(SoundModel model) : GameCommand("musicStop")
{
    public override IEnumerator Execute(CommandData command)
    {
        yield return model.StopMusic(command);
        if (model.GetSound(SoundModel.SoundType.Music) is { } music)
            music.CueName = "";
    }
}

/// <summary>Plays a sound effect; its sheet is fetched with the script.</summary>
sealed class SeCommand(SoundModel model) : ModelCommand("se", command => Steps.Later(() => model.PlaySe(command)))
{
    public override void Prepare(CommandData command) => SoundModel.RegisterSheet(command, isMusic: false);
}

/// <summary>Stops sound effects.</summary>
sealed class SeStopCommand(SoundModel model)
    : ModelCommand("seStop", command => Steps.Later(() => model.StopSe(command)));

/// <summary>Plays a spoken line. Without a sound service there is nothing to hear, nor to replay from the backlog.</summary>
sealed class VoiceCommand(SoundModel model)
    : ModelCommand("voice", command => SoundManager.IsNull ? null : Steps.Later(() => model.PlayVoice(command)));

/// <summary>Stops the spoken line.</summary>
sealed class VoiceStopCommand(SoundModel model)
    : ModelCommand("voiceStop", command => Steps.Later(() => model.StopVoice(command)));

/// <summary>Plays a movie over the stage, whose cameras rest meanwhile. Fast-forwarding passes it by.</summary>
sealed class MovieCommand(MovieModel model, IScenarioAssetManager assets, GraphicObjectModel stage)
    : GameCommand("movie"),
        ICommandLoadRegister
{
    public override void Prepare(CommandData command) => RegisterLoadInfo(command);

    public void RegisterLoadInfo(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        var path = command.HasPath() ? command.GetPath() : throw Missing(command, " needs a path.");
        assets.RegisterLoadInfo(AssetType.Movie, GetStoryMoviePath(path));
    }

    public override IEnumerator? Execute(CommandData command) =>
        RuntimeScriptCommandRunner.IsSkipping()
            ? null
            : Play(command, GetStoryMoviePath(command.GetPath()), command.HasIsStreaming() && command.GetIsStreaming());

    /// <summary>A story's movies are named by their asset path as it stands.</summary>
    static string GetStoryMoviePath(string path) => path;

    public override void OnInput() => model.OnInput();

    /// <summary>
    /// A movie that could not be had is a script error, which the reader taps past: asking again would never end, as
    /// the asset manager has already tried and reported why.
    /// </summary>
    IEnumerator Play(CommandData command, string path, bool isStreaming)
    {
        stage.SetCameraActive(false);
        RawAsset? movie = null;
        yield return Fetch<RawAsset>(assets, AssetType.Movie, path, loaded => movie = loaded);
        if (movie is null)
        {
            stage.SetCameraActive(true);
            throw Missing(command, " has no movie at: " + path);
        }
        yield return Await(
            isStreaming ? model.PlayMovieByStreaming(movie.AbsolutePath) : model.PlayMovie(movie.Data!.Value)
        );
        stage.SetCameraActive(true);
    }
}

/// <summary>Names the block that a movie's cue point starts: an asynchronous block, or else a sub-routine.</summary>
sealed class MovieCallbackCommand(MovieModel model, ASyncModel async, SubRoutineModel subroutines)
    : GameCommand("movieCallback")
{
    public override IEnumerator? Execute(CommandData command)
    {
        Require(command, command.HasId(), " needs an id.");
        Require(command, command.HasEventName(), " needs an eventName.");
        var eventName = command.GetEventName();
        Require(command, command.HasLabel(), " needs a label.");
        if (async.HasRegister(command))
            model.SetCuePointCallback(eventName, async.Process(command));
        else if (subroutines.HasRegister(command))
            model.SetCuePointCallback(eventName, subroutines.Process(command));
        else
            return Steps.One();
        return null;
    }
}

/// <summary>Places the subtitles of the movies that follow; whether they show is the player's choice.</summary>
sealed class MovieSubTitleCommand(MovieModel model) : GameCommand("movieSubTitle")
{
    public override IEnumerator? Execute(CommandData command)
    {
        model.SetSubtitleAlignment(command.HasAlignment() ? command.GetAlignment() : Anchor.Center);
        return null;
    }
}

/// <summary>Slides the plate in from a side.</summary>
sealed class FadeSlideShowCommand(FadeModel model)
    : ModelCommand("fadeSlideShow", command => model.SlideFade(command, true));

/// <summary>Slides the plate out through the other side.</summary>
sealed class FadeSlideHideCommand(FadeModel model)
    : ModelCommand("fadeSlideHide", command => model.SlideFade(command, false));

/// <summary>Switches the stage filter on, fading in its colour.</summary>
sealed class FilterShowCommand(FilterModel model) : GameCommand("filterShow")
{
    public override IEnumerator? Execute(CommandData command)
    {
        var type = TypeOf(command, this);
        model.IsOld = command.HasLabel() && command.GetLabel().Contains("old", StringComparison.Ordinal);
        model.SetActive(true);
        model.SetFilterType(type);
        return Steps.One(model.Update(command, true));
    }

    public static FilterType TypeOf(CommandData command, GameCommand self) =>
        command.HasFilterType()
            ? command.GetFilterType() is var type && Enum.IsDefined(type)
                ? type
                : FilterType.Default
            : throw command.Error(self.CommandName + " needs a filterType.");
}

/// <summary>Fades the stage filter out and switches it off.</summary>
sealed class FilterHideCommand(FilterModel model) : GameCommand("filterHide")
{
    public override IEnumerator? Execute(CommandData command)
    {
        model.SetFilterType(FilterShowCommand.TypeOf(command, this));
        return Hide(command);
    }

    IEnumerator Hide(CommandData command)
    {
        yield return model.Update(command, false);
        model.SetActive(false);
    }
}

/// <summary>A red flash that rises and falls.</summary>
sealed class RedFlashCommand(RedFlashModel model) : ModelCommand("redFlash", command => model.Update(command));

/// <summary>Darkens the edges of the screen.</summary>
sealed class VignetteCommand(VignetteModel model) : ModelCommand("vignette", command => model.Update(command));

/// <summary>Names the place in a caption.</summary>
sealed class LocationChangeCommand(LocationChangeModel model)
    : ModelCommand("locationChange", command => model.CommandExecute(command));

/// <summary>Fetches backlog faces under ids: "id" with "path", or "ids" with "paths".</summary>
sealed class LogIconCommand(LogIconModel model, IScenarioAssetManager assets)
    : GameCommand("logIcon"),
        ICommandLoadRegister
{
    public override void Prepare(CommandData command) => RegisterLoadInfo(command);

    public void RegisterLoadInfo(CommandData command)
    {
        if (!command.HasId() && !command.HasIds())
            throw Missing(command, " needs an id or ids.");
        if (!command.HasPath() && !command.HasPaths())
            throw Missing(command, " needs a path.");
        foreach (var path in command.HasPath() && command.GetPath() is var one ? [one] : command.GetPaths())
            assets.RegisterLoadInfo(AssetType.LogIcon, path);
    }

    public override IEnumerator Execute(CommandData command)
    {
        var pairs =
            command.HasId() && command.GetId() is var id
                ? [(id, command.HasPath() ? command.GetPath() : "")]
                : command.GetIds().Zip(command.HasPaths() ? command.GetPaths() : []).ToArray();
        foreach (var (id2, path) in pairs)
            yield return Fetch<Sprite>(assets, AssetType.LogIcon, path, icon => model.AddLogIcon(icon, id2));
    }
}

/// <summary>Declares a block of lines that "async" starts.</summary>
sealed class ASyncStartCommand(ASyncModel model) : GameCommand("asyncStart")
{
    public override void Prepare(CommandData command) => model.Register(command);

    public override IEnumerator? Execute(CommandData command)
    {
        model.JumpAsyncEnd();
        return null;
    }
}

/// <summary>Closes a block.</summary>
sealed class ASyncEndCommand() : GameCommand(Name)
{
    public const string Name = "asyncEnd";

    public override IEnumerator? Execute(CommandData command) => null;
}

/// <summary>Runs a block side by side; its other parameters are values passed in.</summary>
sealed class ASyncCommand(ASyncModel model) : GameCommand("async")
{
    public override IEnumerator? Execute(CommandData command) => model.Process(command);

    public override void OnInput() => model.OnInput();
}
