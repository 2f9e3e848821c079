namespace Velmar.Rewards;

public abstract partial class UnitDetailDialogPresenter<TPresenter, TModel>
{
    protected UnitDetailDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ItemListText>("DetailTitle"),
                body: Row(
                        // The picture takes the height of what is said beside it, so that the story's well ends with its text
                        // and no band of it stands empty under a short story.
                        Pane(Surface.Well, SpriteImage(out picture, ImageFit.Contain).Fill()).Size(width: 380),
                        Column(
                                Line(out name, TextLook.Title),
                                Row(rarity.Node, Box().Grow()).Gap(12).As(out marks),
                                Row(Line(TextOf<ItemListText>("UnitSkills"), TextLook.Quiet)).Gap(12).As(out skills),
                                Column(Paragraph(out flavor, TextLook.Body).Aligned(Anchor.TopLeft))
                                    .Padded(20)
                                    .On(Surface.Well)
                            )
                            .Gap(12)
                            .HeightBetween(300, 480)
                            .Grow()
                    )
                    .Gap(24),
                footer: CloseFooter(out close)
            )
        );
}
