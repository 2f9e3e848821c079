namespace Velmar.Dialogs;

public sealed partial class BossBattleEventPointRatioDialogPresenter
{
    /// <summary>
    /// As tall as the least screen's room lets the dialog be, so that the sub units' row that the sheet's lower edge
    /// cuts shows enough of itself to fade out whole, as a row that scrolls into view, and not as a sliver.
    /// </summary>
    const float ScrollHeight = 296;
    readonly ScrollArea scrollRect;
    readonly Label pointRatio;
    readonly Label description;
    readonly RectNode content;
    readonly RectNode sheet;
    readonly ButtonComponent button;

    public BossBattleEventPointRatioDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventPointBonusCaption"),
                body: Column(
                        HeadlineFigure(TextOf<QuestText>("EventPointRatioNow"), out pointRatio),
                        Paragraph(out description, TextLook.Caption),
                        Scrolling(
                                out scrollRect,
                                Box(
                                        (mainHeader = new(TextOf<QuestText>("EventPointRatioMain"))).root,
                                        (subHeader = new(TextOf<QuestText>("EventPointRatioSub"))).root
                                    )
                                    .As(out content, "content")
                            )
                            .Size(width: ScrollWidth)
                            .TallerOnTallScreens(ScrollHeight)
                            .As(out sheet)
                    )
                    .Gap(12),
                footer: CloseFooter(out button)
            )
        );
}
