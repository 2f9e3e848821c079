using Velmar.Contents;

namespace Velmar.Pulvo;

/// <summary>One exchange as its confirmation and its result tell it.</summary>
public interface IPulvoPointExchangeOutcome
{
    string ContentName { get; }
    string ContentSubName { get; }
    int CurrentPulvoPoint { get; }
    int ResultPulvoPoint { get; }
    ContentModel ContentModel { get; }
}

/// <summary>
/// The layout that the confirmation and the result of one exchange share: the content with its names, the points it
/// moves, and the message under them. Each dialog keeps its own widgets.
/// </summary>
public static class PulvoPointExchangeOutcome
{
    const int Gap = 14;

    /// <summary>The dialog of an exchange: the content and the points over its message, and the dialog's keys.</summary>
    public static RectNode Frame(
        Wording title,
        Wording message,
        out ContentPresenter contentPresenter,
        out Label contentNameText,
        out Label contentSubNameText,
        out Label currentPulvoPointText,
        out Label resultPulvoPointText,
        RectNode footer
    ) =>
        DialogFrame(
            DialogSize.Medium,
            title,
            body: Column(
                    Row(
                            Embed(out contentPresenter).Square(Theme.IconSize),
                            Column(
                                    Line(out contentNameText, TextLook.Title),
                                    Line(out contentSubNameText, TextLook.Caption)
                                )
                                .Gap(2)
                        )
                        .Gap(16),
                    BeforeAfterRow(
                        TextOf<PulvoText>("RecruitPoints"),
                        out currentPulvoPointText,
                        out resultPulvoPointText
                    ),
                    Paragraph(message, TextLook.Body)
                )
                .Gap(Gap),
            footer: footer
        );
}
