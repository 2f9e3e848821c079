using Stowmere;
using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Options;

/// <summary>The pages of the option dialog.</summary>
public enum OptionTabType
{
    System,
    Sound,
    Text,
    Notification,
}

/// <summary>All the options. Sound changes are heard at once; the rest take effect, and all are saved, on closing.</summary>
public sealed class OptionDialogModel : DialogModelBase, IDisposable
{
    readonly Subject<Unit> onReset = new();
    bool isClosing;

    public OptionDialogModel(
        IAssetManager assetManager,
        OptionTabType firstTab = OptionTabType.System,
        SystemOptionDisableFlag hideFlag = SystemOptionDisableFlag.None
    )
        : base(shouldBackgroundClose: true)
    {
        AssetManager = assetManager;
        TabListModel = new(ChoiceModels.Tabs(Enum.GetValues<OptionTabType>().Length), (int)firstTab);
        SystemOptionModel.SetHideFlag(hideFlag);
    }

    public TabListModel TabListModel { get; }
    public SystemOptionModel SystemOptionModel { get; } = new(SaveData.Instance);
    public SoundOptionModel SoundOptionModel { get; } = new();
    public TextOptionModel TextOptionModel { get; } = new();
    public NotificationOptionModel NotificationOptionModel { get; } = new();
    public bool IsNeedReset => SystemOptionModel.IsNeedReset;

    /// <summary>Fires once the dialog has gone, if it changed the screen's settings.</summary>
    public Observable<Unit> OnReset => onReset;

    /// <summary>To be awaited before the dialog opens.</summary>
    public Task Prepare(IAssetManager assetManager) => SoundOptionModel.Prepare(assetManager);

    public void Default()
    {
        SystemOptionModel.Reset();
        SoundOptionModel.Reset();
        TextOptionModel.Reset();
        NotificationOptionModel.Reset();
    }

    public override void Close()
    {
        SystemOptionModel.Save();
        SoundOptionModel.Save();
        TextOptionModel.Save();
        NotificationOptionModel.Save();
        if (!isClosing)
            OnCloseEnd.Where(_ => IsNeedReset).Subscribe(_ => AnnounceReset());
        isClosing = true;
        base.Close();
    }

    public void Dispose() =>
        Disposable.Dispose(SystemOptionModel, SoundOptionModel, TextOptionModel, NotificationOptionModel);

    void AnnounceReset()
    {
        onReset.Finish();
        Dispose();
    }
}
