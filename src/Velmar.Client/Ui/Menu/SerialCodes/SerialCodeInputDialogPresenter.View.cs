/*
 * Builds the entry dialog: three boxes parted by dashes, a button for the rules, and a footer to
 * close or redeem. The boxes go into the inputFields array, which Run and Spread in the other part
 * of the class work on.
 */
namespace Velmar.Dialogs.SerialCodes;

public sealed partial class SerialCodeInputDialogPresenter
{
    readonly ButtonComponent disclaimer;
    readonly ButtonComponent execute;
    readonly ButtonComponent close;

    public SerialCodeInputDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<CommonText>("SerialCodeInputTitile"),
                body: Message(
                    Paragraph(TextOf<CommonText>("SerialCodeInputBody"), TextLook.Body),
                    Row(Field(0), Line("-", TextLook.Quiet), Field(1), Line("-", TextLook.Quiet), Field(2))
                        .Gap(12)
                        .Aligned(Anchor.Center),
                    Row(
                            Line(TextOf<CommonText>("SerialCodeInputNotes"), TextLook.Caption).Grow(),
                            SmallButton(out disclaimer, TextOf<CommonText>("SerialCodeRules"))
                        )
                        .Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out execute, TextOf<CommonText>("SerialCodeRedeem"))
                )
            )
        );
        // Nothing has been typed yet; each change of a box decides it from then on.
        execute.SetInteractable(false);
    }

    /// <summary>
    /// Runs while the layout is being built and fills one slot of the array, so index must be 0 to
    /// 2.
    /// </summary>
    RectNode Field(int index)
    {
        var view = TextField(out inputFields[index], new string('X', GroupLength), $"field{index + 1}").Grow();
        // That is 4 × 3 + 2 = 14 characters, enough for ABCD-EFGH-IJKL; Spread cuts the box back
        // to four once the text has changed.
        inputFields[index].MaxLength = FieldLength;
        return view;
    }
}
