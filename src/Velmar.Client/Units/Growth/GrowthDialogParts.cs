namespace Velmar.Dialogs;

/// <summary>The pieces that the growth screens' dialogs share.</summary>
static class GrowthDialogParts
{
    /// <summary>
    /// The last word before an Arv or its skills are enhanced: what it says over the rows of what goes into it, and
    /// its keys, named <c>cancel</c> and <c>decision</c> in every one of them, as the tutorial and the plays know them.
    /// </summary>
    public static RectNode EnhanceDecision(
        DialogSize size,
        Wording says,
        ReadOnlySpan<RectNode> rows,
        out ButtonComponent cancel,
        out ButtonComponent decision
    ) =>
        RowsDialog(
            size,
            TextOf<UnitsText>("ConfirmStrengthen"),
            Paragraph(says),
            rows,
            CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Enhance"))
        );
}
