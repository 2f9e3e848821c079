using System.Runtime.InteropServices;
using LocalNotifications;
using Morvik;
using Stowmere;
using Velmar.Auth;
using Velmar.Database;
using Velmar.Downloads;
using Velmar.Networks;
using Velmar.Options;
using Velmar.Saves;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar;

/// <summary>The steps between the start of the process and the first screen that needs a player.</summary>
public static class Initializer
{
    static Initializer() => GameLoop.Resetting += () => MasterLoaded = false;

    /// <summary>Whether some master database, the packaged or a downloaded one, is there to be read.</summary>
    public static bool MasterLoaded { get; internal set; }

    public static void BeforeSceneLoad()
    {
        SetupMessagePackResolver();
        SetupScreen();
    }

    public static void SetupMessagePackResolver() =>
        MessagePack.MessagePackSerializer.DefaultOptions = Records.RecordCodec.Options;

    /// <summary>The saved size and rate, ten frames on; the graphics quality waits for the splash.</summary>
    public static void SetupScreen()
    {
        using var saved = new SystemOptionModel(SaveData.Instance);
        var (size, fps) = (saved.ActualScreenSize, saved.ActualFps);
        Scope.App.Start(() => ScreenController.InitializeScreenSize(size, fps));
    }

    public static async Task LoadStreamingMasterData() => Preload(await ApplicationMasterLoader.LoadMaster());

    /// <summary>Never fails: when the downloaded database cannot be had, the one that is loaded stays in use.</summary>
    public static async Task LoadMasterData(IAssetManager assetManager)
    {
        try
        {
            if (
                await assetManager.LoadRawImmediatelyAsync(AssetManagerUtility.MasterLoadPath, withData: true)
                is not { Data: { } bytes }
            )
                return;
            assetManager.Unload(AssetManagerUtility.MasterLoadPath);
            // The master file is enciphered, so its plain bytes are an array of their own and outlive the unload.
            Preload(
                MemoryMarshal.TryGetArray(bytes, out var whole) && whole.Count == whole.Array!.Length
                    ? whole.Array
                    : bytes.ToArray()
            );
        }
        catch (Exception error)
        {
            Log.Warning($"The downloaded master data is not used: {error.Message}");
        }
    }

    /// <summary>Everything that needs the master data and no server.</summary>
    public static async Task Initialize()
    {
        // The title and the login leave the worker time to be done before home reads its first timeline.
        AssetKinds.PrepareAhead();
        ExternalTextLoader.Initialize();
        DataErrors.SendToLog();
        InitializeLocalNotification();
        await LoadSystemScene();
        await LoadLoadingScene();
        await LoadDialogScene();
        await LoadToastScene();
        NetworkInitialize();
        AppAttribution.Instance.Initialize();
    }

    /// <summary>Points every root at the configured server, until that names the real ones.</summary>
    public static void NetworkInitialize()
    {
        var url = RequestServerInfo.Instance.ServerUrl;
        RequestFactory.Instance.SetRootUrl(new(url, url, url, url));
        RequestFactory.Instance.SetErrorHandler(new NetworkErrorHandler());
    }

    public static void InitializeLocalNotification()
    {
        var (notifications, channel) = (NotificationManager.Instance, AndroidChannelSettings.Packaged);
        notifications.CreateChannel(channel.ChannelId, channel.Title, channel.Description);
        Application.Paused.Subscribe(isPaused =>
            (isPaused ? notifications.OnEnterBackground : (Action)notifications.OnEnterForeground)()
        );
        Application.Quitting.Subscribe(_ => notifications.OnEnterBackground());
        notifications.OnEnterForeground();
    }

    public static Task LoadSystemScene() => LoadResidentScene(SceneDefine.System);

    public static Task LoadLoadingScene() => LoadResidentScene(SceneDefine.Loading);

    public static Task LoadDialogScene() => LoadResidentScene(SceneDefine.Dialog);

    public static Task LoadToastScene() => LoadResidentScene(SceneDefine.Toast);

    /// <summary>What needs the asset server.</summary>
    public static async Task InitializerSplash()
    {
        var assetManager = AssetManagerUtility.CreateAssetManager();
        await LoadMasterData(assetManager);
        SoundManager.Instance.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <param name="isConfirm">Whether a large download first asks the player.</param>
    public static async Task InitializeAfterLogin(bool isConfirm)
    {
        var assetManager = AssetManagerUtility.CreateAssetManager();
        InitializeShader(assetManager);
        if (TutorialManager.IsNotNull && TutorialManager.Instance.IsEndOpeningTutorial)
        {
            foreach (var path in TransitionManager.GetScenePaths())
                assetManager.Download(path);
            SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assetManager);
        }
        using (Assets.SimpleDownloader.Confirming(isConfirm))
            await LoadingManager.Instance.Cover(assetManager.Wait);
        await LoadHeaderScene(assetManager);
    }

    /// <summary>The header stays hidden until a screen that declares it becomes the current one.</summary>
    public static async Task LoadHeaderScene(IAssetManager assetManager)
    {
        await LoadResidentScene(SceneDefine.Header);
        var header = CommonHeaderModel.Instance;
        header.Initialize(assetManager);
        CommonHeaderPresenter.Instance.Initialize(header);
        CommonHeaderPresenter.Instance.Run();
        header.SetActive(false);
        TransitionInstructor.Instance.SetHeaderModel(header);
    }

    /// <summary>
    /// Orders the unit shaders, and compiles them when they arrive. One that fails will do so again when drawn. The
    /// canvases' ways of drawing pictures are drawn ahead meanwhile, over the title's and home's first frames.
    /// </summary>
    public static void InitializeShader(IAssetManager assetManager)
    {
        CanvasProgramsAhead.Begin();
        assetManager.Load<ShaderVariantCollection>(
            ShaderVariantCollection.UnitShadersPath,
            shaders =>
            {
                try
                {
                    shaders?.WarmUp();
                }
                catch (Exception error)
                {
                    Log.Warning($"The shaders were not warmed up: {error.Message}");
                }
            }
        );
    }

    /// <summary>Logs in with none of the title screen's questions.</summary>
    public static async Task Login()
    {
        var repository = new LoginRepository(RequestFactory.Instance);
        await repository.AuthLogin(SaveData.Instance, RegulationVersion.None);
        await repository.Login();
    }

    /// <summary>Done at once, as a packaged scene is built where it is asked for; one that is there is kept.</summary>
    static Task LoadResidentScene(SceneDefine id)
    {
        if (Scenes.All.All(scene => scene.Name != id.ToString()))
            SceneTemplate.Load(id.ToString(), LoadSceneMode.Additive);
        return Task.CompletedTask;
    }

    /// <summary>Reads the records through the resolver that start-up registered before the first scene.</summary>
    static void Preload(byte[] masterData)
    {
        DatabaseManager.Instance.Preload(masterData, Records.RecordCodec.Options.Resolver);
        MasterLoaded = true;
    }
}
