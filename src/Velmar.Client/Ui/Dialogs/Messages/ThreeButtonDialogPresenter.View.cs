/*
 * Lays out three buttons in a row, left to right, under a large message. Each gives out its button
 * and two caption targets, a RichLabel and a DefinedRichText, which Run passes on together to
 * CaptionRule.
 */
namespace Velmar.Dialogs;

public sealed partial class ThreeButtonDialogPresenter
{
    /// <summary>
    /// The left and centre buttons share the negative look and only the right one is positive.
    /// Their starting captions are Cancel, No and Yes.
    /// </summary>
    public ThreeButtonDialogPresenter() =>
        Build(
            MessageDialogs.Frame(
                DialogSize.Large,
                out title,
                out body,
                Row(
                    ModelButton(
                        ButtonLook.Negative,
                        out leftButton,
                        out leftText,
                        out leftDefinedText,
                        TextOf<CommonText>(CommonText.Cancel)
                    ),
                    ModelButton(
                        ButtonLook.Negative,
                        out centerButton,
                        out centerText,
                        out centerDefinedText,
                        TextOf<CommonText>(CommonText.No)
                    ),
                    ModelButton(
                        ButtonLook.Positive,
                        out rightButton,
                        out rightText,
                        out rightDefinedText,
                        TextOf<CommonText>(CommonText.Yes)
                    )
                )
            )
        );
}
