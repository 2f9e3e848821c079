/*
 * Builds a description over three age bands, with a footer whose close button Run connects to the
 * model.
 */
namespace Velmar.Dialogs;

public sealed partial class PurchaseLimitByAgeDialogPresenter
{
    readonly ButtonComponent closeButton;

    public PurchaseLimitByAgeDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<MenuText>(MenuText.PurchaseLimitByAge),
                Message(
                    Paragraph(TextOf<MenuText>("PurchaseDescription"), TextLook.Body),
                    Column(Band("UnderSixteen"), Band("OverSixteen"), Band("OverTwenty")).Gap(Theme.Unit)
                ),
                CloseFooter(out closeButton)
            )
        );

    /// <summary>
    /// One key names two texts: "OverTwenty" is the caption and "OverTwentyDescription" the line
    /// beside it, so a new band needs both.
    /// </summary>
    static RectNode Band(string key) =>
        BandRow(BandCaption(TextOf<MenuText>(key)), Line(TextOf<MenuText>($"{key}Description"), TextLook.Strong));
}
