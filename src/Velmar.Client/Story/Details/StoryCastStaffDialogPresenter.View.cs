/*
 * Builds the node tree of a scrollable staff and cast dialog as the presenter is constructed. The
 * out arguments and As calls fill the fields here, and Run in the other half of the class later
 * writes their texts and switches the cast's nodes on or off.
 */
namespace Velmar.StoryDetail;

public sealed partial class StoryCastStaffDialogPresenter
{
    readonly RectNode contentRoot;
    readonly Label staffJob;
    readonly Label staffName;
    readonly RectNode castRoot;
    /// <summary>
    /// Shares castRoot with the secret caption, so hiding castRoot hides both; Run shows one of the
    /// two at most.
    /// </summary>
    readonly RectNode castRows;
    readonly Label castJob;
    readonly Label castName;
    readonly RectNode secret;
    readonly ButtonComponent close;

    /// <summary>
    /// Dims the job in the staff row but the name in the cast row, where the two looks are swapped.
    /// </summary>
    static readonly TextLook Role = TextLook.Body with { Color = Theme.Dim };

    public StoryCastStaffDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                body: Column(
                        // Both columns in one size of type, so that each name stands level with its role.
                        Row(
                                Paragraph(out staffJob, Role).Aligned(Anchor.TopLeft).Size(width: 260),
                                Paragraph(out staffName, TextLook.Body).Aligned(Anchor.TopLeft).Grow()
                            )
                            .Gap(2 * Theme.Unit),
                        Column(
                                Row(
                                        Paragraph(out castJob, TextLook.Body).Aligned(Anchor.TopLeft).Size(width: 260),
                                        Paragraph(out castName, Role).Aligned(Anchor.TopLeft).Grow()
                                    )
                                    .Gap(2 * Theme.Unit)
                                    .As(out castRows),
                                Line(TextOf<StoryText>(StoryText.CastSecret), TextLook.Caption).As(out secret)
                            )
                            .Gap(12)
                            .As(out castRoot)
                    )
                    .Gap(16)
                    .As(out contentRoot),
                footer: CloseFooter(out close)
            )
        );
}
