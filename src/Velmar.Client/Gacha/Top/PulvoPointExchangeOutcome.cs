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

/// <summary>What the confirmation and the result of one exchange share: the content, and the points it moves.</summary>
public sealed class PulvoPointExchangeOutcome : RectComponent
{
    const int Gap = 14;

    readonly Label contentNameText;
    readonly Label contentSubNameText;
    readonly BeforeAfter pulvoPoints;
    readonly ContentPresenter contentPresenter;

    public PulvoPointExchangeOutcome() =>
        Build(
            Column(
                    Row(
                            Embed(out contentPresenter).Square(Theme.IconSize),
                            Column(
                                    Line(out contentNameText, TextLook.Title),
                                    Line(out contentSubNameText, TextLook.Caption)
                                )
                                .Gap(2)
                        )
                        .Gap(16),
                    BeforeAfterRow(TextOf<PulvoText>("RecruitPoints"), out pulvoPoints)
                )
                .Gap(Gap)
        );

    /// <summary>The dialog of an exchange: the outcome over its message, and the dialog's keys.</summary>
    public static RectNode Frame(
        Wording title,
        Wording message,
        out PulvoPointExchangeOutcome outcome,
        RectNode footer
    ) =>
        DialogFrame(
            DialogSize.Medium,
            title,
            body: Column(Embed(out outcome), Paragraph(message, TextLook.Body)).Gap(Gap),
            footer: footer
        );

    public void Show(IPulvoPointExchangeOutcome exchange)
    {
        contentNameText.Text = exchange.ContentName;
        contentSubNameText.Text = exchange.ContentSubName;
        contentSubNameText.Node.IsActive = exchange.ContentSubName != "";
        pulvoPoints.Show(exchange.CurrentPulvoPoint, exchange.ResultPulvoPoint);
        contentPresenter.UpdateContent(exchange.ContentModel);
    }
}
