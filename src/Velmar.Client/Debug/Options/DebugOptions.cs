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

    public static DebugOptions Instance { get; } = new();

    [DebugOption("FireTimeAfterSeconds")]
    public int FireTimeAfterSeconds { get; set; } = 30;

    /// <summary>The header's line about the screen and the account follows it.</summary>
    [DebugOption("デバッグ表示")]
    public bool IsDisplayDebugInfo
    {
        get;
        set
        {
            field = value;
            HeaderDebugInfo.Show(value);
        }
    }

    [DebugOption("カメラ解像度", Minimum = 0.5, Maximum = 1.0, Step = 0.1)]
    public float Resolution
    {
        get => CameraResolution.Instance.Ratio;
        set => CameraResolution.Instance.Ratio = value;
    }

    [DebugOption("画面サイズ")]
    public EScreenSizeSetting SizeSetting
    {
        get => CurrentScreenSizeSetting;
        set => ApplyScreenSizeSetting(value);
    }

    [DebugOption("クオリティ設定")]
    public GraphicQuality GraphicQuality
    {
        get => CurrentGraphicQualitySetting;
        set => ApplyGraphicQualitySetting(value);
    }

    [DebugOption("MSAA")]
    public EMSAALabel MSAALabel
    {
        get =>
            GraphicsDevice.AntiAliasing switch
            {
                2 => EMSAALabel.x2,
                4 => EMSAALabel.x4,
                8 => EMSAALabel.x8,
                _ => EMSAALabel.Disable,
            };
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
    [DebugOption("インゲームFPS")]
    public ScreenController.GameFps GameFps
    {
        get => (ScreenController.GameFps)InGameFps.Value;
        set => ApplyInGameFpsSetting(Fps.FromGameFps(value));
    }

    [DebugOption("バトル復帰データ破棄")]
    public void ClearBattleRestoreData()
    {
        BattleRestore.ClearSaveData();
        AutoRoundRestore.ClearSaveData();
    }

    [DebugOption("強制エラー(SystemException)", Category = Sdk)]
    public void ThrowTestException() => throw new SystemException("Test Exception");

    [DebugOption("強制エラー(int.Parse)", Category = Sdk)]
    public void ThrowTestException2() =>
        Log.Info($"{int.Parse("aaaa", System.Globalization.CultureInfo.InvariantCulture)}");

    [DebugOption("強制エラー(KeyNotFound)", Category = Sdk)]
    public void ThrowTestException3()
    {
        var values = new Dictionary<int, int> { [0] = 1 };
        for (var key = 0; key < 100; key++)
            Log.Info($"{values[key]}");
        Log.Info("終了");
    }

    [DebugOption("強制クラッシュ(FatalError)", Category = Sdk)]
    public void ThrowTestException4()
    {
        Log.Info("強制クラッシュ");
        Application.Crash("強制クラッシュ");
    }

    [DebugOption("定義デッキ読み込み")]
    public void LoadTemplateDeck() => Send(new DebugDeckEditRequest()).Forget();

    [DebugOption("LocalNotificationTest")]
    public void LocalNotificationTest() =>
        NotificationManager.Instance.SetNotification(
            NotificationType.RecoveryStamina,
            new("テストタイトル", "テストメッセージ", Time.DeviceNow.AddSeconds(FireTimeAfterSeconds))
        );

    [DebugOption(DebugAttributionDialogModel.ServiceName)]
    public void CreateAttributionDebugDialog() =>
        DebugAttributionDialogPresenter.Create(new DebugAttributionDialogModel()).Forget();

    /// <summary>Asks first: the accounts of every server that this device knows are forgotten.</summary>
    [DebugOption("ローカルユーザーデータ削除")]
    public void LocalUserDataReset() =>
        Confirmed(
                "ローカルユーザーデータ削除",
                "この端末のアカウント情報とローカルデータをすべて削除します。よろしいですか？",
                ResetLocalUserData
            )
            .Forget();

    [DebugOption("HomeInAnime")]
    public void HomeInAnimation()
    {
        if (Scenes.Find<HomePerformer>() is not { } performer)
            return;
        performer.Initialize();
        performer.StartAnimation();
    }

    [DebugOption("コンテンツ付与")]
    public void CreateAddContantDialog() =>
        DebugAddContentDialogPresenter.Create(new DebugAddContentsDialogModel()).Forget();

    [DebugOption("通知ダイアログ")]
    public void OpenNoticeDialog() => DebugNoticeDialogPresenter.Create(new DebugNoticeDialogModel()).Forget();

    [DebugOption("APIエラー")]
    public void CreateDebugRequestErrorDialog() =>
        DebugRequestErrorDialogPresenter.Create(new DebugRequestErrorDialogModel()).Forget();

    [DebugOption("ADVデバッグダイアログ")]
    public void CreateDebugScenarioDialog() =>
        DebugScenarioDialogPresenter
            .Create(
                new DebugScenarioDialogModel(
                    DebugScenario.ScenarioModel,
                    DebugScenario.CommandModelStacker,
                    DebugScenario.CommandController
                )
            )
            .Forget();

    [DebugOption("ステージ全開放")]
    public void StageAllUnlock() => UnlockAllStages().Forget();

    [DebugOption("ARVステータスMAX")]
    public void ArvStatusMax() =>
        StatusMax(
                "所持ARV強化確認",
                "所持ARVが最大強化されますがよろしいですか？",
                "所持ARVが最大強化されました。",
                () => ExecuteStatusMax(new ArvMaxStatusRequest())
            )
            .Forget();

    [DebugOption("パイロットステータスMAX")]
    public void PilotStatusMax() =>
        StatusMax(
                "所持パイロット強化確認",
                "所持パイロットが最大強化されますがよろしいですか？",
                "所持パイロットが最大強化されました。",
                () => ExecuteStatusMax(new PilotMaxStatusRequest())
            )
            .Forget();

    [DebugOption("シーンカードステータスMAX")]
    public void SceneCardStatusMax() =>
        StatusMax(
                "所持シーンカード強化確認",
                "所持シーンカードが最大強化されますがよろしいですか？",
                "所持シーンカードが最大強化されました。",
                () => ExecuteStatusMax(new ScenecardMaxStatusRequest())
            )
            .Forget();

    [DebugOption("サブチュートリアルスキップ")]
    public void SkipSubTutorial() => SkipSubTutorials().Forget();

    [DebugOption("時間変更")]
    public void CreateChangeTimeDialog() =>
        DebugChangeTimeDialogPresenter.Create(new DebugChangeTimeDialogModel(RequestFactory.Instance)).Forget();

    [DebugOption("サブチュートリアル")]
    public void ShowSubTutorial() => ShowSideStoryPages().Forget();

    [DebugOption("Twitter")]
    public void CreateDebugTwitterDialog() =>
        DebugTwitterDialogPresenter.Create(new DebugTwitterDialogModel()).Forget();

    // The two dialogs below and the cache clear have no opener of their own in the game.

    [DebugOption("定義デッキ読み込みダイアログ")]
    public void CreateDeckLoadDialog() => DebugDeckLoadDialogPresenter.Create(new DebugDeckLoadDialogModel()).Forget();

    [DebugOption("サーバー切り替え")]
    public void CreateServerSwitchingDialog() =>
        ServerSwitchingDialogPresenter.Create(new ServerSwitchingDialogModel()).Forget();

    /// <summary>Asks first: everything downloaded is fetched again on the next start.</summary>
    [DebugOption("ダウンロードキャッシュ削除")]
    public void ClearDownloadCache() =>
        Confirmed(
                "ダウンロードキャッシュ削除",
                "ダウンロード済みのデータをすべて削除します。次の起動時に再ダウンロードされます。よろしいですか？",
                () =>
                {
                    CacheClear.ClearDownloadFile();
                    return Task.CompletedTask;
                }
            )
            .Forget();

    static Task<T> Send<T>(IApiRequest<T> record)
        where T : ResponseBase => RequestFactory.Instance.Create().Send(record);

    static Task ExecuteStatusMax<T>(IApiRequest<T> record)
        where T : ResponseBase => Send(record);

    /// <summary>Runs the action only once the player has said yes; no or a touch beside the dialog leaves all as it was.</summary>
    static async Task Confirmed(string title, string body, Func<Task> action)
    {
        var confirm = new TwoButtonDialogModel(title, body);
        using var subscription = confirm.OnExecute.Subscribe(_ => action().Forget());
        await TwoButtonDialogPresenter.Create(confirm);
        await confirm.OnCloseEnd.FirstAsync();
    }

    static async Task StatusMax(string title, string question, string done, Func<Task> send)
    {
        var confirm = new TwoButtonDialogModel(title, question);
        var flow = new CompositeDisposable();
        confirm.OnExecute.Subscribe(_ => Run().Forget()).AddTo(flow);
        await TwoButtonDialogPresenter.Create(confirm);

        async Task Run()
        {
            await send();
            var report = new OneButtonDialogModel("強化完了", done, buttonType: DialogButtonType.Negative);
            confirm.OnCloseEnd.Subscribe(_ => flow.Dispose()).AddTo(flow);
            await OneButtonDialogPresenter.Create(report);
        }
    }

    static async Task UnlockAllStages()
    {
        Log.Info("ステージを全て開放します");
        await Send(new UnlockAllRequest());
        Log.Info("トップ画面に戻ります。");
        await ReturnToTop();
    }

    static async Task SkipSubTutorials()
    {
        await Send(new UnlockAllRequest());
        var repository = new SubTutorialRepository(RequestFactory.Instance);
        // With no Arv owned, the unit pages are completed for none, as the server takes 0 to mean.
        var target = UserDataCache.Instance.UserData.UserArvParameters?.FirstOrDefault()?.ArvUniqueId ?? 0;
        var isUpdated = false;
        foreach (
            var type in (SubTutorialType[])
                [SubTutorialType.UnitEnhance, SubTutorialType.ArvLimitBreak, SubTutorialType.UnitOptionEffect]
        )
            await Complete(SubtutorialId.FromType(type, 0), target);
        await Complete(SubtutorialId.FromType(SubTutorialType.PvP, 0), 0);
        if (isUpdated)
            await ReturnToTop();

        async Task Complete(SubtutorialId id, long unitId)
        {
            if (repository.IsCompleted(id))
                return;
            isUpdated = true;
            await repository.Complete(id, unitId);
        }
    }

    static async Task ShowSideStoryPages()
    {
        Log.Info("show SubTutorial");
        // The pages belong over home, whose asset manager holds what they load until it goes.
        if (
            Scenes.All.FirstOrDefault(scene => scene.Name == nameof(SceneDefine.Home)) is not { } home
            || home.Roots.Select(root => root.Get<SceneAssetManager>()).OfType<SceneAssetManager>().FirstOrDefault()
                is not { } assets
        )
        {
            await TextToastPresenter.Create(new("ホーム画面で開いてください", 2));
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
        Log.Info("ローカルユーザーデータ削除");
        SaveData.Instance.Delete(SaveDataPath.EnvironmentSaveDataPath);
        SaveDataPath.DeleteAllLocalSaveData(SaveData.Instance);
        await ReturnToTop();
        HeaderDebugInfo.UpdateEnvironmentUserUserData();
    }

    static Task ReturnToTop() => TransitionInstructor.Instance.LoadScene(SceneDefine.Top, isHistoryReset: true);
}
