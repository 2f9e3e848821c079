/*
 * Creates the models through which a scenario's script commands act on text, pictures, sound,
 * movies and the flow of the script, and releases them at the end. Initialize builds them in order
 * of need, since some take others in their constructors, and links the movie's events to the sound
 * and the parallel blocks. Release then walks the registered models in the order of their
 * registration. EmptyCommandModelStacker offers the same interface for checking a script, with
 * only a few models present.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Stowmere;

namespace Velmar.Scenarios;

/// <summary>The command models that all commands of one scenario share.</summary>
interface ICommandModelStacker
{
    /// <summary>
    /// Null is a normal answer here: CommandModelStacker gives it before Initialize, and
    /// EmptyCommandModelStacker gives it for the models that checking does without.
    /// </summary>
    TextAreaModel? TextAreaModel { get; }
    GraphicObjectModel? GraphicObjectModel { get; }
    SoundModel? SoundModel { get; }
    TimelineModel? TimelineModel { get; }
    LogIconModel? LogIconModel { get; }
    ASyncModel? AsyncModel { get; }
    MovieModel? MovieModel { get; }
    SelectionModel? SelectionModel { get; }
    ShakeModel? ShakeModel { get; }
    SubRoutineModel? SubroutineModel { get; }
    LocationChangeModel? LocationChangeModel { get; }
    PerformanceModel? PerformanceModel { get; }
    FadeModel? FadeModel { get; }
    RedFlashModel? RedFlashModel { get; }
    ArvModel? ArvModel { get; }
    FilterModel? FilterModel { get; }
    VignetteModel? VignetteModel { get; }
    SpeakModel? SpeakModel { get; }
}

/// <summary>A command that asks, while it is checked, for the assets its line will need.</summary>
interface ICommandLoadRegister
{
    void RegisterLoadInfo(CommandData command);
}

/// <inheritdoc cref="ICommandModelStacker"/>
sealed class CommandModelStacker(
    IScriptCommandManager commandManager,
    ParallelRoutine parallelRoutine,
    ICommandController commandController,
    TextAreaController textAreaController,
    Node shakeTarget,
    ScenarioModel scenarioModel,
    ICharacterAssetManager characterAssetManager,
    IAssetManager assetManager
) : ICommandModelStacker
{
    /// <summary>
    /// Keyed by the model's runtime type and kept in order of registration, which is also the order
    /// of release.
    /// </summary>
    readonly OrderedDictionary<Type, IScriptCommandModel> commandModels = [];

    public TextAreaModel? TextAreaModel { get; private set; }
    public GraphicObjectModel? GraphicObjectModel { get; private set; }
    public SoundModel? SoundModel { get; private set; }
    public TimelineModel? TimelineModel { get; private set; }
    public LogIconModel? LogIconModel { get; private set; }
    public ASyncModel? AsyncModel { get; private set; }
    public MovieModel? MovieModel { get; private set; }
    public SelectionModel? SelectionModel { get; private set; }
    public ShakeModel? ShakeModel { get; private set; }
    public SubRoutineModel? SubroutineModel { get; private set; }
    public LocationChangeModel? LocationChangeModel { get; private set; }
    public PerformanceModel? PerformanceModel { get; private set; }
    public FadeModel? FadeModel { get; private set; }
    public RedFlashModel? RedFlashModel { get; private set; }
    public ArvModel? ArvModel { get; private set; }
    public FilterModel? FilterModel { get; private set; }
    public VignetteModel? VignetteModel { get; private set; }
    public SpeakModel? SpeakModel { get; private set; }

    public void Initialize()
    {
        // Needed for a second call: RegisterModel keeps the first model of a type, so without this
        // the old models would stay in the table and the new ones would never be released.
        commandModels.Clear();
        SoundModel = RegisterModel(new SoundModel(textAreaController));
        // Built before the stage, which takes it. It is not registered, so Release does not call
        // it; the same goes for LogIconModel.
        SpeakModel = new(scenarioModel.ScenarioSettingData);
        GraphicObjectModel = RegisterModel(new GraphicObjectModel(textAreaController, SoundModel, SpeakModel));
        // Takes the stage and the character table, so it has to follow GraphicObjectModel.
        TextAreaModel = RegisterModel(
            new TextAreaModel(scenarioModel.PlayerName, textAreaController, characterAssetManager, GraphicObjectModel)
        );
        LogIconModel = new();
        FadeModel = RegisterModel(new FadeModel());
        RedFlashModel = RegisterModel(new RedFlashModel());
        AsyncModel = RegisterModel(new ASyncModel(commandManager, commandController));
        // Takes the text and sound models made above, along with the scenario's settings for
        // subtitles and for the menu, skip and back buttons.
        MovieModel = RegisterModel(
            new MovieModel(
                assetManager,
                TextAreaModel,
                SoundModel,
                scenarioModel.IsMovieSubtitle,
                scenarioModel.EnableMenu,
                scenarioModel.EnableSkip,
                scenarioModel.EnableBack
            )
        );
        // The handlers below hold on to these very models, so they do not need null checks and do
        // not follow the properties if those are set anew.
        var (sound, async, movie) = (SoundModel, AsyncModel, MovieModel);
        Disposable
            .Combine(
                movie.OnMovieSuspend.Subscribe(_ =>
                {
                    // Sounds and running parallel blocks pause together with the movie and go on
                    // together with it, so they keep step. Skipping the movie stops the blocks
                    // instead.
                    sound.SuspendAll();
                    async.Suspend();
                }),
                movie.OnMovieResume.Subscribe(_ =>
                {
                    sound.ResumeAll();
                    async.Resume();
                }),
                movie.OnMovieSkip.Subscribe(_ => async.Stop()),
                movie.IsSubtitle.Subscribe(visible => scenarioModel.IsMovieSubtitle = visible),
                movie.OnBack.Subscribe(_ => Scope.Current.Start(() => BackFromMovie()))
            )
            .AddTo(parallelRoutine);
        SelectionModel = RegisterModel(new SelectionModel(commandController));
        ShakeModel = RegisterModel(new ShakeModel(shakeTarget));
        SubroutineModel = RegisterModel(new SubRoutineModel(commandManager, commandController));
        LocationChangeModel = RegisterModel(new LocationChangeModel());
        PerformanceModel = RegisterModel(new PerformanceModel());
        TimelineModel = RegisterModel(new TimelineModel());
        ArvModel = RegisterModel(new ArvModel());
        // Needs the stage's canvas size, so GraphicObjectModel must exist by now.
        FilterModel = RegisterModel(new FilterModel(GraphicObjectModel.CanvasSize));
        VignetteModel = RegisterModel(new VignetteModel());
    }

    /// <summary>Every model releases its views, one after another; the movie tells its end once more at the close.</summary>
    public IEnumerator Release(Action? callback)
    {
        // Works on a copy, so a model that changes the table during its release cannot break the
        // loop. A model with nothing to wait for may return null, which costs one step.
        foreach (var model in commandModels.Values.ToArray())
            yield return model.Release();
        // Disposed only after every model has been released, since others such as the stage and
        // the movie were given this same sound model.
        SoundModel?.Dispose();
        yield return MovieModel?.Release();
        // Runs last, when the callback can count on all models having been released; null means
        // that nobody waits for it.
        callback?.Invoke();
    }

    async Task BackFromMovie()
    {
        // The answer in IsBack is read only after Exit has finished, because the player can still
        // cancel until then.
        await scenarioModel.Exit();
        // A cancelled leave keeps the movie paused, with its menu.
        if (scenarioModel.IsBack)
            MovieModel?.MovieEnd();
    }

    internal T RegisterModel<T>(T model)
        where T : IScriptCommandModel
    {
        // The first model of a type stays in the table, while the caller gets back the one it
        // passed in. Each type should therefore be registered once per Initialize.
        commandModels.TryAdd(model.GetType(), model);
        return model;
    }
}

/// <summary>The few models that checking a script needs when nothing is shown.</summary>
sealed class EmptyCommandModelStacker : ICommandModelStacker
{
    public EmptyCommandModelStacker(IScriptCommandManager commandManager, ICommandController commandController)
    {
        // The speech model and the sound model's text area controller share this one setting
        // object, which belongs to this stacker alone.
        var setting = new ScenarioSettingData();
        SpeakModel = new(setting);
        // The stage needs a sound model to be built, but that one is handed to the stage only: the
        // SoundModel property stays null.
        GraphicObjectModel = new(
            new Scenario.Scripts.Commands.TextAreaController(),
            new SoundModel(new TextAreaController(setting)),
            SpeakModel
        );
        // Real models, because an async or subroutine block is read by moving the cursor through
        // its lines, which checking has to do as well.
        AsyncModel = new(commandManager, commandController);
        SubroutineModel = new(commandManager, commandController);
    }

    public TextAreaModel? TextAreaModel => null;
    public GraphicObjectModel? GraphicObjectModel { get; }
    public SoundModel? SoundModel => null;
    public TimelineModel? TimelineModel => null;
    public LogIconModel? LogIconModel => null;
    public ASyncModel? AsyncModel { get; }
    public MovieModel? MovieModel => null;
    public SelectionModel? SelectionModel => null;
    public ShakeModel? ShakeModel => null;
    public SubRoutineModel? SubroutineModel { get; }
    public LocationChangeModel? LocationChangeModel => null;
    public PerformanceModel? PerformanceModel => null;
    public FadeModel? FadeModel => null;
    public RedFlashModel? RedFlashModel => null;
    public ArvModel? ArvModel => null;
    public FilterModel? FilterModel => null;
    public VignetteModel? VignetteModel => null;
    public SpeakModel? SpeakModel { get; }
}
