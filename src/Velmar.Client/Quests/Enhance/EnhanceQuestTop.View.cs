namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestTopButtonPresenter
{
    const float PictureHeight = 250;

    public EnhanceQuestTopButtonPresenter() =>
        Build(
            Column(
                    Pane(
                            Surface.CardHead,
                            SpriteImage(out topImage, ImageFit.Cover).Fill(),
                            Pane(Surface.FootShade).Along(Anchor.Bottom).Size(height: 120),
                            Tag(TextOf<QuestText>("QuestTopCampaign"), Theme.Amber)
                                .At(Anchor.TopRight, -12, -12)
                                .As(out campaignLabel)
                        )
                        .With(new Mask { ShowsGraphic = false })
                        .Grow(),
                    Column(
                            Line(out typeNameText, TextLook.Title),
                            Paragraph(out descriptionText, TextLook.Caption).Aligned(Anchor.TopLeft).Size(height: 64),
                            Row(
                                    Glyph(Glyphs.Lock, Theme.Amber, 22),
                                    Paragraph(out unlockText, TextLook.Caption).Aligned(Anchor.Left).Grow()
                                )
                                .Gap(Theme.Unit)
                                .As(out unlockLabel)
                        )
                        .Gap(8)
                        .Padded(new(20, 16))
                        .Size(height: EnhanceQuestTypeListPresenter.CardHeight - PictureHeight)
                )
                .On(Surface.Card)
                .Fill()
                .Pressable(out button, name: "button")
        );
}

public sealed partial class EnhanceQuestTypeListPresenter
{
    const float CardWidth = 360;
    public const float CardHeight = 470;
    const float CardGap = 28;

    public EnhanceQuestTypeListPresenter() =>
        Build(
            Box(
                Box(Row().Gap(CardGap).At(Anchor.Center).As(out content)).Fill(new(72, 0, 72, 0)).Clipped(),
                IconButton(out previousPage, Glyphs.ChevronLeft).At(Anchor.Left, 8, 0),
                IconButton(out nextPage, Glyphs.ChevronRight).At(Anchor.Right, -8, 0)
            )
        );
}
