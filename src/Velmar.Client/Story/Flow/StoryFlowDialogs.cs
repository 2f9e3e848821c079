using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Stories;

/// <summary>After a story battle is lost: try it again, or give the reading up.</summary>
public sealed class StoryBattleLoseConfirmDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<Unit> onExecute = new();
    readonly Subject<Unit> onCancel = new();

    public Observable<Unit> OnExecute => onExecute;
    public Observable<Unit> OnCancel => onCancel;

    public void Execute() => CloseWith(onExecute);

    public void Cancel() => CloseWith(onCancel);
}

/// <summary>The quality that story movies come in, kept on this device.</summary>
public sealed class StoryMovieQualitySettingDialogModel : DialogModelBase
{
    readonly Subject<int> onClose = new();
    readonly ReactiveProperty<string> dlSize = new("");
    readonly string[] dlSizeText;
    readonly string dlSizeTextFormat;
    int selectType;

    /// <param name="dlSize">The download size of each quality, lowest first; none hides the sizes.</param>
    public StoryMovieQualitySettingDialogModel(string[]? dlSize = null)
        : base(shouldBackgroundClose: true)
    {
        dlSizeText = dlSize ?? [];
        ActiveDlSize = dlSize is not null;
        dlSizeTextFormat = GetText<OptionText>(OptionText.DLMessage);
        DialogTitle = GetText<OptionText>(ActiveDlSize ? OptionText.DLTitle : OptionText.RenderSetting);
        var saved = new SaveStoryMovieQualityData(SaveData.Instance).Data.type;
        CurrentType = saved == 0 ? (int)MovieQualityDefine.MovieQualityType.Medium : (int)saved;
        selectType = CurrentType;
    }

    public Observable<int> OnClose => onClose;
    public int CurrentType { get; }
    public int SelectType => selectType;
    public ReadOnlyReactiveProperty<string> DlSize => dlSize;
    public bool ActiveDlSize { get; }
    public string DialogTitle { get; }

    public void ToggleValueChanged(int type)
    {
        selectType = type;
        if (ActiveDlSize && type >= 1 && type <= dlSizeText.Length)
            dlSize.Value = string.Format(dlSizeTextFormat, dlSizeText[type - 1]);
    }

    /// <summary>Only the decision is saved; a cancel keeps what was saved before.</summary>
    public void OnDecide()
    {
        new SaveStoryMovieQualityData(SaveData.Instance).SaveOption(
            new() { type = (MovieQualityDefine.MovieQualityType)selectType }
        );
        onClose.OnNext(selectType);
        Close();
    }
}
