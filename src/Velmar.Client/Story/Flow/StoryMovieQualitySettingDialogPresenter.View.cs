/*
 * Lays out the movie quality dialog: a title, three radio buttons, a caption line for the download
 * size and a footer with two buttons. The constructor places the controls and keeps them in
 * fields, and Run then fills and wires them from the model.
 */
using Velmar.Common;

namespace Velmar.Stories;

public sealed partial class StoryMovieQualitySettingDialogPresenter
{
    readonly Label dialogTitle;
    /// <summary>
    /// Choices stand in the order low, medium, high; Run maps them by position, so reordering them
    /// changes which quality gets saved.
    /// </summary>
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
                footer: CancelOrGo(out cancel, out decide, TextOf<StoryText>(StoryText.MovieQualityApply))
            )
        );
}
