/*
 * Lays out the small dialog that follows a lost story battle and offers to give up or to try
 * again.
 */
namespace Velmar.Stories;

public sealed partial class StoryBattleLoseConfirmDialogPresenter
{
    /// <summary>
    /// Captioned as the retry, while cancelButton carries the caption for giving up.
    /// </summary>
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public StoryBattleLoseConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<StoryText>(StoryText.BattleLoseDialogTitle),
                body: Message(Paragraph(TextOf<StoryText>(StoryText.BattleLoseDialogBody))),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<StoryText>(StoryText.BattleLoseGiveUp)),
                    PositiveButton(out okButton, TextOf<StoryText>(StoryText.BattleLoseRetry))
                )
            )
        );
}
