using System.Runtime.CompilerServices;

namespace Velmar.Dialogs;

/// <summary>The pieces that the growth screens' dialogs share.</summary>
static class GrowthDialogParts
{
    /// <summary>
    /// The last word before an Arv or its skills are enhanced: what it says over the rows of what goes into it, and
    /// the keys that cancel or enhance.
    /// </summary>
    public static RectNode EnhanceDecision(
        DialogSize size,
        Wording says,
        ReadOnlySpan<RectNode> rows,
        out ButtonComponent cancel,
        out ButtonComponent decision,
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(decision))] string decisionName = ""
    ) =>
        RowsDialog(
            size,
            TextOf<UnitsText>("ConfirmStrengthen"),
            Paragraph(says),
            rows,
            CancelOrGo(out cancel, out decision, TextOf<UnitsText>("Enhance"), cancelName, decisionName)
        );
}
