/*
 * Builds the layout that the dialogs about one content share, with the icon, name, count held and
 * description in the body and a close button in the footer. The constructor fills the readonly
 * fields through out arguments and As, and Run then writes the model's values into them. A derived
 * constructor runs after this one, so buttons and routeSlot are already set when it adds its own
 * buttons.
 */
namespace Velmar.Rewards;

public abstract partial class ContentDialogPresenter<TPresenter, TModel>
{
    /// <summary>
    /// The compiler fills name with the caller's own argument text, such as obtainingRoot, and it
    /// is passed on explicitly.
    /// </summary>
    protected static RectNode RouteButtonOf(
        out ButtonComponent button,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = ""
    ) => SmallButton(out button, TextOf<ItemListText>("WhereToGet"), name);

    protected ContentDialogPresenter()
    {
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ItemListText>("DetailTitle"),
                body: Column(
                        Row(
                                Embed(out iconPresenter),
                                Column(
                                        Line(out name, TextLook.Title),
                                        Row(
                                                StatRow(TextOf<ItemListText>("Held"), out possession).Grow(),
                                                Row().As(out routeSlot)
                                            )
                                            .Gap(12)
                                    )
                                    .Gap(12)
                                    .Aligned(Anchor.Left)
                                    .Grow()
                            )
                            .Gap(20),
                        Column(LeftParagraph(out description, TextLook.Body)).Padded(20).On(Surface.Well)
                    )
                    .Gap(20),
                footer: CloseFooter(out close).As(out buttons)
            )
        );
    }
}
