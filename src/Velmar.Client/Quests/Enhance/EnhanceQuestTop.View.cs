namespace Velmar.EnhanceQuests;

public sealed partial class EnhanceQuestTopButtonPresenter
{
    /// <summary>
    /// The picture takes the card but for the name and two lines of description under it, so that the cards fill the
    /// hangar's height.
    /// </summary>
    const float PictureHeight = 380;

    const float CardWidth = EnhanceQuestTypeListPresenter.CardWidth;

    public EnhanceQuestTopButtonPresenter() =>
        Build(
            Column(
                    Pane(
                            Surface.CardHead,
                            SpriteImage(out topImage, ImageFit.Cover).Fill(),
                            Pane(Surface.FootShade).Along(Anchor.Bottom).Size(height: 120),
                            Tag(TextOf<QuestText>("QuestTopCampaign"), Theme.Amber)
                                .At(Anchor.TopRight, -12, -12)
                                .As(out campaignLabel),
                            // A locked kind says what opens it across its picture, as a locked episode does: a line
                            // under its description left it looking as open as the others.
                            Column(
                                    Glyph(Glyphs.Lock, Theme.Text, 36),
                                    Paragraph(out unlockText, TextLook.Notice).Size(width: CardWidth - 40)
                                )
                                .Gap(Theme.Unit)
                                .Padded(new(0, 14))
                                .On(Surface.Veil)
                                .Size(width: CardWidth)
                                .At(Anchor.Center)
                                .As(out unlockLabel)
                        )
                        .With(new Mask { ShowsGraphic = false })
                        .Grow(),
                    Column(
                            Line(out typeNameText, TextLook.Title),
                            Paragraph(out descriptionText, TextLook.Caption).Aligned(Anchor.TopLeft).Size(height: 64)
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
    public const float CardWidth = 360;
    public const float CardHeight = 540;

    /// <summary>Narrow enough that the three kinds stand whole between the arrows' margins of the narrowest screen.</summary>
    const float CardGap = 20;

    public EnhanceQuestTypeListPresenter() =>
        Build(
            Box(
                // The row goes where it is dragged or paged and stays there, past its ends too, as the arrows page it.
                Box(Row().Gap(CardGap).At(Anchor.Center).As(out var content))
                    .Fill(new(72, 0, 72, 0))
                    .Clipped()
                    .Touchable()
                    .With(scrollView = new ScrollArea(content, Axis.Horizontal) { IsBounded = false, Inertia = false }),
                IconButton(out previousPage, Glyphs.ChevronLeft).At(Anchor.Left, 8, 0),
                IconButton(out nextPage, Glyphs.ChevronRight).At(Anchor.Right, -8, 0)
            )
        );
}
