using Stowmere;
using Velmar.Dialogs;
using Velmar.Downloads;

namespace Velmar.Tops;

/// <summary>Measures what is not on the device yet, and downloads it if the player says so.</summary>
[ReadOnlyViews]
public sealed partial class BatchDownloadConfirmationDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>For an opener that runs the download itself; this dialog downloads on its own button.</summary>
    readonly Subject<Unit> onExecuteDownload = new();
    readonly Subject<Unit> onCancel = new();

    /// <summary>Null until it has been measured.</summary>
    readonly ReactiveProperty<string?> downloadSize = new();
    readonly ReactiveProperty<bool> isInteractableButton = new();
    bool isCapacityOver;

    /// <summary>The free space found by the last measure, in readable form.</summary>
    string availableSize = "";
    CatalogItem[] catalogItems = [];

    public Observable<Unit> OnExecuteDownload => onExecuteDownload;

    public Observable<Unit> OnCancel => onCancel;

    static string Title => GetText<TopText>(TopText.AllAssetDownloadDialogTitle);

    public async Task Calculation()
    {
        catalogItems = await AssetManager.GetAllCatalogItemsAsync(includeDownloadedFile: false);
        var size = catalogItems.Sum(item => item.Size);
        var freeSpace = StorageChecker.GetDeviceAvailableFreeSpace();
        isCapacityOver = (ulong)size >= freeSpace;
        downloadSize.Value = DownloadUtility.ConvertToReadableSize(size);
        availableSize = DownloadUtility.ConvertToReadableSize(freeSpace);
        isInteractableButton.OnNext(catalogItems.Length > 0);
    }

    public void CheckDownload()
    {
        if (!isCapacityOver)
        {
            Scope.Current.Start(() => BatchDownload());
            return;
        }
        var body = string.Format(GetText<TopText>(TopText.ShortageCapacityDialogMessage), downloadSize.Value);
        Scope.Current.Start(() =>
            MediumOneButtonDialogPresenter.Queue(
                new(Title, body, GetText<CommonText>(CommonText.Close), buttonType: DialogButtonType.Negative)
            )
        );
    }

    /// <summary>Once everything is there, the game starts over.</summary>
    public async Task BatchDownload()
    {
        Close();
        if (!await DownloadAll())
            return;
        await DownloadUtility.ShowCompleteBatchDownloadDialog();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.Splash, isHistoryReset: true);
    }

    public void CreateUnnecessaryDownloadDialog()
    {
        Scope.Current.Start(() =>
            OneButtonDialogPresenter.Queue(
                new(Title, GetText<TopText>(TopText.UnnecessaryDownloadMessage), buttonType: DialogButtonType.Negative)
            )
        );
        Close();
    }

    public void Cancel() => CloseWith(onCancel);

    const string RetryTitle = "Download failed";
    const string RetryMessage = "The download failed.\nRetry?";
    const string RetryLabel = "Retry";
    const string StopLabel = "Stop";

    /// <summary>The back key counts as a retry.</summary>
    internal static async Task<bool> AsksForRetry()
    {
        var dialog = new TwoButtonDialogModel(RetryTitle, RetryMessage, RetryLabel, StopLabel);
        var isStopped = false;
        using var choice = dialog.OnCancel.Subscribe(_ => isStopped = true);
        // The gauge's overlay covers the normal layer.
        await TwoButtonDialogPresenter.Create(dialog, isErrorRoot: true);
        await dialog.OnCloseEnd.WaitAsync();
        return !isStopped;
    }

    /// <returns>False when the player gave up.</returns>
    async Task<bool> DownloadAll()
    {
        using var unasked = Assets.SimpleDownloader.Confirming(false);
        var gauge = LoadingManager.Instance.ShowBulkResourceLoadingView();
        gauge.Initialize(0, 0, catalogItems.Length);
        try
        {
            foreach (var (index, item) in catalogItems.Index())
            {
                while (!await TryDownload(item))
                    if (!await AsksForRetry())
                        return false;
                gauge.SetValue(index + 1);
            }
            return true;
        }
        finally
        {
            LoadingManager.Instance.HideResourceLoadingView();
        }
    }

    /// <summary>A download that fails for good is not offered again: the downloader has asked, and is starting the game over.</summary>
    async Task<bool> TryDownload(CatalogItem item)
    {
        try
        {
            AssetManager.Download(item.LoadPath);
            await AssetManager.Wait();
            return true;
        }
        catch (Exception error) when (error is not AggregateDownloadFailedException)
        {
            Log.Error("Download Error " + error.Message);
            return false;
        }
    }
}
