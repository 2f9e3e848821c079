using Stowmere;
using Velmar.Common;
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Saves;

namespace Velmar.Stories;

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
