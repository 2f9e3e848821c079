using Stowmere;
using Velmar.Common;
using Velmar.Defines;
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

public sealed class StoryBattleLoseConfirmDialogPresenter
    : DialogPresenterBase<StoryBattleLoseConfirmDialogPresenter, StoryBattleLoseConfirmDialogModel>
{
    readonly Label title;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public StoryBattleLoseConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                out title,
                body: Message(Paragraph(TextOf<StoryText>(StoryText.BattleLoseDialogBody))),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<StoryText>(StoryText.BattleLoseGiveUp)),
                    PositiveButton(out okButton, TextOf<StoryText>(StoryText.BattleLoseRetry))
                )
            )
        );

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.BattleLoseDialogTitle);
        okButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Cancel);
    }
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

public sealed class StoryMovieQualitySettingDialogPresenter
    : DialogPresenterBase<StoryMovieQualitySettingDialogPresenter, StoryMovieQualitySettingDialogModel>
{
    readonly Label dialogTitle;
    readonly RadioButtonListPresenter typeToggles;
    readonly Label txtDlSize;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decide;

    public StoryMovieQualitySettingDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                out dialogTitle,
                body: Message(
                    RadioButtons(
                        out typeToggles,
                        [
                            TextOf<StoryText>(StoryText.MovieQualityLow),
                            TextOf<StoryText>(StoryText.MovieQualityMedium),
                            TextOf<StoryText>(StoryText.MovieQualityHigh),
                        ]
                    ),
                    Line(out txtDlSize, TextLook.Caption)
                ),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decide, TextOf<CommonText>(CommonText.Decide))
                )
            )
        );

    protected override void Run()
    {
        var toggles = new RadioButtonListModel(count: 3, firstIndex: model.CurrentType - 1);
        typeToggles.Initialize(toggles);
        typeToggles.Run();
        toggles.SelectIndex.Subscribe(index => model.ToggleValueChanged(index + 1)).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Close);
        decide.OnClick.Subscribe(this, model.OnDecide);
        txtDlSize.Node.IsActive = model.ActiveDlSize;
        model.DlSize.Subscribe(text => txtDlSize.Text = text).AddTo(this);
        dialogTitle.Text = model.DialogTitle;
    }
}
