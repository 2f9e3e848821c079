/*
 * Lays out the share campaign dialog: a banner cropped to a fixed height, an explanation, a hint
 * to read the story first, and the cancel and share buttons.
 */
namespace Velmar.Stories;

public sealed partial class StoryShareCampaignDialogPresenter
{
    readonly Image banner;
    /// <summary>
    /// Holds just the read-first hint, not the whole dialog body, so switching it off leaves the
    /// banner and explanation in place.
    /// </summary>
    readonly RectNode body;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareCampaignDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                body: Message(
                    Box(SpriteImage(out banner, ImageFit.Cover).Fill()).Clipped().Size(height: 220),
                    Paragraph(TextOf<StoryText>(StoryText.ShareDialogBody)),
                    Line(TextOf<StoryText>(StoryText.ShareReadFirst), TextLook.Caption).As(out body)
                ),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );
}
