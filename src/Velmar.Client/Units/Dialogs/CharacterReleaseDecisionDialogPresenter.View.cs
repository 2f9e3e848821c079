/*
 * Builds the decision dialog with two alternative blocks: the pieces before and after, or the held
 * count with a notice that there are too few. Both are built up front, and the presenter's
 * SetReleasable switches between them by activity alone. The readonly fields are filled during
 * construction, so Run can bind them.
 */
using Velmar.Items;

namespace Velmar.Dialogs;

public sealed partial class CharacterReleaseDecisionDialogPresenter
{
    /// <summary>
    /// One icon in sight is enough, as the model lists a single material.
    /// </summary>
    readonly IconListPresenter shardsIconListPresenter;
    readonly RectNode affordableRow;
    readonly Label hasShardsNumText;
    readonly Label resultShardsNumText;
    readonly RectNode shortage;
    /// <summary>
    /// Repeats the held count inside the shortage block, since hasShardsNumText is hidden along
    /// with the affordable row.
    /// </summary>
    readonly Label tooFewText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;
    /// <summary>
    /// Held separately from its button because the caption changes between Cancel and Close.
    /// </summary>
    readonly DefinedRichText cancelText;

    public CharacterReleaseDecisionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ReleaseTitle"),
                body: Column(
                        IconStrip(out _, () => new IconScrollItemPresenter(new ItemIconPresenter()), mostInSight: 1)
                            .With(out shardsIconListPresenter),
                        BeforeAfterRow(TextOf<UnitsText>("PiecesHeld"), out hasShardsNumText, out resultShardsNumText)
                            .As(out affordableRow),
                        Column(
                                StatRow(TextOf<UnitsText>("PiecesHeld"), out tooFewText),
                                Paragraph(TextOf<UnitsText>("ReleaseTooFew"), TextLook.Alert)
                            )
                            .Gap(16)
                            .As(out shortage)
                    )
                    .Gap(20),
                footer: Row(
                    CaptionButton(
                        ButtonLook.Negative,
                        out cancelButton,
                        out cancelText,
                        TextOf<CommonText>(CommonText.Cancel)
                    ),
                    PositiveButton(out okButton, TextOf<UnitsText>("Release"))
                )
            )
        );
}
