/*
 * Gives the debug panel one shared object whose attributed properties and methods become its
 * entries. The properties pass straight through to the live settings, except the notification
 * delay and the debug display flag, which are stored here. Actions with asynchronous work start it
 * through Scope.Current.Start and return at once. Behind them stand a few private helpers:
 * OpenDialog for dialogs with a parameterless model, Confirmed and StatusMax for work that needs a
 * yes first, and Send for the debug requests. Flows that change stages, tutorials or local
 * accounts end by way of ReturnToTop.
 */
using LocalNotifications;
using ShaderLib.Cameras;
using Stowmere;
using Velmar.Apis;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Debug.Arv;
using Velmar.Apis.Debug.Deck;
using Velmar.Apis.Debug.Pilot;
using Velmar.Apis.Debug.Scenecard;
using Velmar.Apis.Debug.Unlock;
using Velmar.Battles;
using Velmar.Debugging;
using Velmar.Debugs;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Networks;
using Velmar.Notifications;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;
using Velmar.Scenarios;
using Velmar.SubTutorials;
using Velmar.Toast;
using static Velmar.ScreenController;

namespace Velmar;

/// <summary>
/// What the debug panel shows: settings to change and actions to run, with the labels and groups of
/// <see cref="DebugOptionAttribute"/>. Most actions open a debug dialog; none is awaited by the panel. Nothing of it
/// is saved, and it is reached only while the developer tools are on.
/// </summary>
public sealed class DebugOptions
{
    const string Sdk = "SDK";

    /// <summary>
    /// The values stored on this instance last as long as the process: the delay starts again at 30
    /// and the debug display at false.
    /// </summary>
    public static DebugOptions Instance { get; } = new();

    /// <summary>
    /// Read by LocalNotificationTest at the moment it is pressed, so a later change does not move a
    /// notification that has already been set.
    /// </summary>
    [DebugOption("FireTimeAfterSeconds")]
    public int FireTimeAfterSeconds { get; set; } = 30;

    /// <summary>The header's line about the screen and the account follows it.</summary>
    [DebugOption("Debug display")]
    public bool IsDisplayDebugInfo
    {
        get;
        set
        {
            // The value is kept here because the getter answers from this field and does not ask
            // the header.
            field = value;
            HeaderDebugInfo.Show(value);
        }
    }

    /// <summary>
    /// The range and step are declared on the attribute for the panel; the setter itself hands on
    /// whatever value it is given.
    /// </summary>
    [DebugOption("Camera resolution", Minimum = 0.5, Maximum = 1.0, Step = 0.1)]
    public float Resolution
    {
        get => CameraResolution.Instance.Ratio;
        set => CameraResolution.Instance.Ratio = value;
    }

    [DebugOption("Screen size")]
    public EScreenSizeSetting SizeSetting
    {
        get => CurrentScreenSizeSetting;
        set => ApplyScreenSizeSetting(value);
    }

    [DebugOption("Quality setting")]
    public GraphicQuality GraphicQuality
    {
        get => CurrentGraphicQualitySetting;
        set => ApplyGraphicQualitySetting(value);
    }

    [DebugOption("MSAA")]
    public EMSAALabel MSAALabel
    {
        // The device holds a sample count and the panel shows a label, so the two switches mirror
        // each other. A count of 4 reads as x4, while a count other than 2, 4 or 8 reads as
        // Disable.
        get =>
            GraphicsDevice.AntiAliasing switch
            {
                2 => EMSAALabel.x2,
                4 => EMSAALabel.x4,
                8 => EMSAALabel.x8,
                _ => EMSAALabel.Disable,
            };
        // Disable is written as 0, which the getter's default case turns back into Disable. A new
        // label needs an arm in both switches, or it would switch anti-aliasing off.
        set =>
            GraphicsDevice.AntiAliasing = value switch
            {
                EMSAALabel.x2 => 2,
                EMSAALabel.x4 => 4,
                EMSAALabel.x8 => 8,
                _ => 0,
            };
    }

    /// <summary>The rate that battles and downloads return to; the frame rate now is left as it is.</summary>
    [DebugOption("In-game FPS")]
    public ScreenController.GameFps GameFps
    {
        // The stored number is cast directly to the enum, so the enum's values have to match the
        // numbers that InGameFps holds.
        get => (ScreenController.GameFps)InGameFps.Value;
        set => ApplyInGameFpsSetting(Fps.FromGameFps(value));
    }

    [DebugOption("Discard battle resume data")]
    public void ClearBattleRestoreData()
    {
        BattleRestore.ClearSaveData();
        AutoRoundRestore.ClearSaveData();
    }

    /// <summary>
    /// Throws in the caller's own stack, with no task between, so the exception reaches whatever
    /// invoked the entry.
    /// </summary>
    [DebugOption("Force an error (SystemException)", Category = Sdk)]
    public void ThrowTestException() => throw new SystemException("Test Exception");

    /// <summary>
    /// The text is not a number, so int.Parse throws a FormatException while the message is being
    /// built and nothing is logged.
    /// </summary>
    [DebugOption("Force an error (int.Parse)", Category = Sdk)]
    public void ThrowTestException2() =>
        Log.Info($"{int.Parse("aaaa", System.Globalization.CultureInfo.InvariantCulture)}");

    [DebugOption("Force an error (KeyNotFound)", Category = Sdk)]
    public void ThrowTestException3()
    {
        // Only key 0 exists: the first pass logs 1, the second looks up key 1 and throws
        // KeyNotFoundException, so "End" is not reached.
        var values = new Dictionary<int, int> { [0] = 1 };
        for (var key = 0; key < 100; key++)
            Log.Info($"{values[key]}");
        Log.Info("End");
    }

    [DebugOption("Force a crash (FatalError)", Category = Sdk)]
    public void ThrowTestException4()
    {
        // Logged before the crash, since nothing after that call can be relied on to run.
        Log.Info("Forced crash");
        Application.Crash("Forced crash");
    }

    [DebugOption("Load defined deck")]
    public void LoadTemplateDeck() => Scope.Current.Start(() => Send(new DebugDeckEditRequest()));

    /// <summary>
    /// The due time is the device's clock plus the delay above: pressed at 12:00:00 with the delay
    /// at 30, it is 12:00:30.
    /// </summary>
    [DebugOption("LocalNotificationTest")]
    public void LocalNotificationTest() =>
        NotificationManager.Instance.SetNotification(
            NotificationType.RecoveryStamina,
            new("Test title", "Test message", Time.DeviceNow.AddSeconds(FireTimeAfterSeconds))
        );

    [DebugOption(DebugAttributionDialogModel.ServiceName)]
    public void CreateAttributionDebugDialog() =>
        OpenDialog<DebugAttributionDialogPresenter, DebugAttributionDialogModel>();

    /// <summary>The accounts of every server that this device knows are forgotten.</summary>
    [DebugOption("Delete local user data")]
    public void LocalUserDataReset() => Scope.Current.Start(() => ResetLocalUserData());

    [DebugOption("HomeInAnime")]
    public void HomeInAnimation()
    {
        // The performer exists only while a scene that has one is loaded; elsewhere the entry does
        // nothing. Initialize comes before StartAnimation so that the animation is set up afresh
        // on each press.
        if (Scenes.Find<HomePerformer>() is not { } performer)
            return;
        performer.Initialize();
        performer.StartAnimation();
    }

    [DebugOption("Grant contents")]
    public void CreateAddContantDialog() => OpenDialog<DebugAddContentDialogPresenter, DebugAddContentsDialogModel>();

    [DebugOption("Notice dialog")]
    public void OpenNoticeDialog() => OpenDialog<DebugNoticeDialogPresenter, DebugNoticeDialogModel>();

    [DebugOption("API error")]
    public void CreateDebugRequestErrorDialog() =>
        OpenDialog<DebugRequestErrorDialogPresenter, DebugRequestErrorDialogModel>();

    /// <summary>
    /// This model needs the scenario's parts in its constructor, so the generic opener, which
    /// requires a parameterless one, cannot be used. The parts are read when the entry is pressed.
    /// </summary>
    [DebugOption("ADV debug dialog")]
    public void CreateDebugScenarioDialog() =>
        Scope.Current.Start(() =>
            DebugScenarioDialogPresenter.Create(
                new DebugScenarioDialogModel(
                    DebugScenario.ScenarioModel,
                    DebugScenario.CommandModelStacker,
                    DebugScenario.CommandController
                )
            )
        );

    [DebugOption("Open all stages")]
    public void StageAllUnlock() => Scope.Current.Start(() => UnlockAllStages());

    /// <summary>
    /// The request sits inside a lambda, so it is neither created nor sent until the player has
    /// said yes. The pilot and scene card entries below follow the same path with their own texts
    /// and requests.
    /// </summary>
    [DebugOption("ARV status MAX")]
    public void ArvStatusMax() =>
        Scope.Current.Start(() =>
            StatusMax(
                "Confirm enhancing owned ARVs",
                "Owned ARVs will be fully enhanced. Is that all right?",
                "Owned ARVs have been fully enhanced.",
                () => ExecuteStatusMax(new ArvMaxStatusRequest())
            )
        );

    [DebugOption("Pilot status MAX")]
    public void PilotStatusMax() =>
        Scope.Current.Start(() =>
            StatusMax(
                "Confirm enhancing owned pilots",
                "Owned pilots will be fully enhanced. Is that all right?",
                "Owned pilots have been fully enhanced.",
                () => ExecuteStatusMax(new PilotMaxStatusRequest())
            )
        );

    [DebugOption("Scene card status MAX")]
    public void SceneCardStatusMax() =>
        Scope.Current.Start(() =>
            StatusMax(
                "Confirm enhancing owned scene cards",
                "Owned scene cards will be fully enhanced. Is that all right?",
                "Owned scene cards have been fully enhanced.",
                () => ExecuteStatusMax(new ScenecardMaxStatusRequest())
            )
        );

    [DebugOption("Skip sub-tutorials")]
    public void SkipSubTutorial() => Scope.Current.Start(() => SkipSubTutorials());

    /// <summary>
    /// The model takes the request factory, so this dialog too is created directly instead of
    /// through OpenDialog.
    /// </summary>
    [DebugOption("Change time")]
    public void CreateChangeTimeDialog() =>
        Scope.Current.Start(() =>
            DebugChangeTimeDialogPresenter.Create(new DebugChangeTimeDialogModel(RequestFactory.Instance))
        );

    [DebugOption("Sub-tutorial")]
    public void ShowSubTutorial() => Scope.Current.Start(() => ShowSideStoryPages());

    [DebugOption("Twitter")]
    public void CreateDebugTwitterDialog() => OpenDialog<DebugTwitterDialogPresenter, DebugTwitterDialogModel>();

    // The two dialogs below and the cache clear have no opener of their own in the game.

    [DebugOption("Load defined deck dialog")]
    public void CreateDeckLoadDialog() => OpenDialog<DebugDeckLoadDialogPresenter, DebugDeckLoadDialogModel>();

    [DebugOption("Switch server")]
    public void CreateServerSwitchingDialog() =>
        OpenDialog<ServerSwitchingDialogPresenter, ServerSwitchingDialogModel>();

    /// <summary>Opens a developer dialog on a fresh model, in the scope of the screen that asked for it.</summary>
    static void OpenDialog<TPresenter, TModel>()
        where TPresenter : DialogPresenterBase<TPresenter, TModel>
        where TModel : DialogModelBase, new() =>
        Scope.Current.Start(() => DialogPresenterBase<TPresenter, TModel>.Create(new TModel()));

    /// <summary>Asks first: everything downloaded is fetched again on the next start.</summary>
    [DebugOption("Clear download cache")]
    public void ClearDownloadCache() =>
        Scope.Current.Start(() =>
            Confirmed(
                "Clear download cache",
                "This deletes all downloaded data, which is downloaded again on the next start. Continue?",
                () =>
                {
                    // Clearing is synchronous, so a completed task is returned only to fit the
                    // Func<Task> that Confirmed takes.
                    CacheClear.ClearDownloadFile();
                    return Task.CompletedTask;
                }
            )
        );

    /// <summary>The debug endpoints here take no fields, and an empty body.</summary>
    static Task<T> Send<T>(IApiRequest<T> record)
        where T : ResponseBase => RequestFactory.Instance.Create().SendEmpty(record);

    /// <summary>
    /// Hides the response type behind a plain Task, so that requests with different responses all
    /// fit StatusMax; the response itself is not used.
    /// </summary>
    static Task ExecuteStatusMax<T>(IApiRequest<T> record)
        where T : ResponseBase => Send(record);

    /// <summary>
    /// Asks before something is deleted, on the destructive key, and runs the action only once the player has said yes;
    /// no, or a touch beside the dialog, leaves all as it was.
    /// </summary>
    static async Task Confirmed(string title, string body, Func<Task> action)
    {
        var confirm = new TwoButtonDialogModel(title, body);
        // The action is started in a scope of its own and not awaited here, so ending this
        // subscription does not cancel it.
        using var subscription = confirm.OnExecute.Subscribe(_ => Scope.Current.Start(() => action()));
        await TwoButtonDialogPresenter.Create(confirm);
        // Waiting for the close keeps the using subscription alive while the player decides;
        // returning right after Create would dispose it and a yes would go unheard.
        await confirm.OnCloseEnd.FirstAsync();
    }

    static async Task StatusMax(string title, string question, string done, Func<Task> send)
    {
        var confirm = new TwoButtonDialogModel(title, question);
        // Unlike Confirmed, this method does not wait for the dialog to close, so the subscription
        // is held in a container that outlives the call instead of in a using.
        var flow = new CompositeDisposable();
        confirm.OnExecute.Subscribe(_ => Scope.Current.Start(() => Run())).AddTo(flow);
        await TwoButtonDialogPresenter.Create(confirm);

        async Task Run()
        {
            // The report is opened only after the request has completed; if sending throws, no
            // success message appears.
            await send();
            var report = new OneButtonDialogModel("Enhancement complete", done, buttonType: DialogButtonType.Negative);
            // Once the confirmation has closed, this releases both the execute subscription and
            // itself, as they share the container.
            confirm.OnCloseEnd.Subscribe(_ => flow.Dispose()).AddTo(flow);
            await OneButtonDialogPresenter.Create(report);
        }
    }

    static async Task UnlockAllStages()
    {
        Log.Info("Opening all stages");
        // The unlock is awaited before the reload, so that the top screen is not loaded while the
        // request is still under way.
        await Send(new UnlockAllRequest());
        Log.Info("Returning to the top screen.");
        await ReturnToTop();
    }

    static async Task SkipSubTutorials()
    {
        await Send(new UnlockAllRequest());
        var repository = new SubTutorialRepository(RequestFactory.Instance);
        // With no Arv owned, the unit pages are completed for none, as the server takes 0 to mean.
        var target = UserDataCache.Instance.UserData.UserArvParameters?.FirstOrDefault()?.ArvUniqueId ?? 0;
        // Shared with the local function Complete, which sets it when at least one page was still
        // open. If all four were already completed it stays false and the player remains on the
        // current screen.
        var isUpdated = false;
        foreach (
            var type in (SubTutorialType[])
                [SubTutorialType.UnitEnhance, SubTutorialType.ArvLimitBreak, SubTutorialType.UnitOptionEffect]
        )
            await Complete(SubtutorialId.FromType(type, 0), target);
        // The PvP page belongs to no unit, so it is completed with 0 instead of the first Arv's
        // id.
        await Complete(SubtutorialId.FromType(SubTutorialType.PvP, 0), 0);
        if (isUpdated)
            await ReturnToTop();

        async Task Complete(SubtutorialId id, long unitId)
        {
            // Pages already completed are skipped, which saves a request and leaves isUpdated
            // untouched.
            if (repository.IsCompleted(id))
                return;
            isUpdated = true;
            await repository.Complete(id, unitId);
        }
    }

    static async Task ShowSideStoryPages()
    {
        // Two things must be found, in order: the loaded scene named "Home", then the first asset
        // manager among its roots, with OfType dropping roots that have none. If either is absent,
        // the toast is shown and nothing is opened.
        Log.Info("show SubTutorial");
        // The pages belong over home, whose asset manager holds what they load until it goes.
        if (
            Scenes.All.FirstOrDefault(scene => scene.Name == nameof(SceneDefine.Home)) is not { } home
            || home.Roots.Select(root => root.Get<SceneAssetManager>()).OfType<SceneAssetManager>().FirstOrDefault()
                is not { } assets
        )
        {
            await TextToastPresenter.Create(new("Open this from the home screen.", 2));
            return;
        }
        await SubTutorialUtility.Create(
            assets,
            new SubTutorialRepository(RequestFactory.Instance),
            SubTutorialType.SideStories,
            isSave: false
        );
    }

    static async Task ResetLocalUserData()
    {
        Log.Info("Delete local user data");
        // The environment's save goes first, then the local saves; both deletions are done before
        // the top screen loads, so it starts without them.
        SaveData.Instance.Delete(SaveDataPath.EnvironmentSaveDataPath);
        SaveDataPath.DeleteAllLocalSaveData(SaveData.Instance);
        await ReturnToTop();
        // Comes after the awaited load, so the header's account line is refreshed once the old
        // accounts are gone.
        HeaderDebugInfo.UpdateEnvironmentUserUserData();
    }

    /// <summary>
    /// The history is reset as well, so that Back cannot lead to screens that were opened before
    /// the data changed.
    /// </summary>
    static Task ReturnToTop() => TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true);
}
