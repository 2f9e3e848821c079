/*
 * Lays out the details dialog: icon, name and route button in a row, the description in a well
 * beneath, and a close button in the footer. The layout also wires the view, because each out
 * argument hands the built part to the field that later code uses, so dropping a part from the
 * tree leaves its field unset.
 */
namespace Velmar.Quests.Rewards;

public sealed partial class ContentDetailDialogPresenter
{
    public ContentDetailDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ItemListText>("DetailTitle"),
                body: Column(
                        Row(
                                Embed(out contentPresenter),
                                Column(
                                        Line(out name, TextLook.Title),
                                        SmallButton(out obtainingRootButton, TextOf<ItemListText>("WhereToGet"))
                                    )
                                    .Gap(12)
                                    .Aligned(Anchor.Left)
                                    .Grow()
                            )
                            .Gap(20),
                        Column(LeftParagraph(out description, TextLook.Body)).Padded(20).On(Surface.Well)
                    )
                    .Gap(20),
                footer: CloseFooter(out closeButton)
            )
        );
}
