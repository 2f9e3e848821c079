namespace Velmar.Rewards;

public abstract partial class UnitDetailDialogPresenter<TPresenter, TModel>
{
    protected UnitDetailDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<ItemListText>("DetailTitle"),
                body: Row(
                        Pane(Surface.Well, SpriteImage(out picture, ImageFit.Contain).Fill()).Square(380),
                        Column(
                                Line(out name, TextLook.Title),
                                Row(rarity.Node, Box().Grow()).Gap(12).As(out marks),
                                Row(Line(TextOf<ItemListText>("UnitSkills"), TextLook.Quiet)).Gap(12).As(out skills),
                                Column(Paragraph(out flavor, TextLook.Body).Aligned(Anchor.TopLeft).Grow())
                                    .Padded(20)
                                    .On(Surface.Well)
                                    .Grow()
                            )
                            .Gap(12)
                            .Size(height: 380)
                            .Grow()
                    )
                    .Gap(24),
                footer: CloseFooter(out close)
            )
        );
}
