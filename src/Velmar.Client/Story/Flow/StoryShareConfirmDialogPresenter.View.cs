namespace Velmar.Stories;

public sealed partial class StoryShareConfirmDialogPresenter
{
    readonly Label title;
    readonly Image picture;
    readonly Label description;
    readonly Label hashTag;
    readonly Label messageCount;
    readonly TextInput messageInputField;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent executeButton;

    public StoryShareConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                // The shot whole at its own shape beside what is posted with it, so that no one in it is cut.
                body: Row(
                        Box(SpriteImage(out picture, ImageFit.Cover).Fill()).Clipped().Size(ShotWidth, ShotHeight),
                        Column(
                                Line(out description, TextLook.Caption),
                                TextField(out messageInputField, TextOf<StoryText>(StoryText.ShareMessageHint))
                                    .Size(height: Theme.FieldHeight),
                                Row(Line(out hashTag, TextLook.Body).Grow(), Line(out messageCount, TextLook.Caption)),
                                Line(TextOf<StoryText>(StoryText.ShareOutboxNote), TextLook.Caption)
                            )
                            .Gap(12)
                            // Level with the middle of the shot, rather than with a band between the post and its note.
                            .Aligned(Anchor.Left)
                            .Grow()
                    )
                    .Gap(Theme.Margin)
                    .Size(height: ShotHeight),
                footer: Row(
                    NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Back)),
                    PositiveButton(out executeButton, TextOf<StoryText>(StoryText.ShareButton))
                )
            )
        );

    const float ShotWidth = 416;

    /// <summary>A shot's own shape, 16:9.</summary>
    const float ShotHeight = 234;
}
