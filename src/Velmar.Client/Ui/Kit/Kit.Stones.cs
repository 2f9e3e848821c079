using System.Runtime.CompilerServices;

namespace Velmar.Ui;

// The rows of a dialog that spends stones.
public static partial class Kit
{
    /// <summary>The stones that the action takes.</summary>
    public static RectNode StoneConsumptionRow(
        out Label count,
        [CallerArgumentExpression(nameof(count))] string name = ""
    ) =>
        // A plate as the rows of stones held under it wear: a bare line between plated rows read as a stray caption.
        PlateRow(TextOf<StaminaCureText>(StaminaCureText.StoneConsumption), Line(out count, TextLook.PlateValue, name));

    /// <summary>
    /// The stones held before and after, how many of them are paid and free, and the button to the purchase notice.
    /// </summary>
    public static RectNode[] StonesHeldRows(
        out Label before,
        out Label after,
        out Label detail,
        out ButtonComponent notice,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = "",
        [CallerArgumentExpression(nameof(detail))] string detailName = "",
        [CallerArgumentExpression(nameof(notice))] string noticeName = ""
    ) =>
        [
            BeforeAfterRow(
                TextOf<StaminaCureText>(StaminaCureText.Having),
                out before,
                out after,
                beforeName,
                afterName
            ),
            Line(out detail, TextLook.Caption, detailName).Aligned(Anchor.Right),
            Row(SmallButton(out notice, TextOf<StaminaCureText>("PurchaseNotice"), noticeName)).Aligned(Anchor.Center),
        ];
}
