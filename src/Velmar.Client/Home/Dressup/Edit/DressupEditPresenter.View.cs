/*
 * Builds the editor's screen: two mode buttons on top, the two edit pages in one shared area, and
 * the back and save buttons below. These sit together in editGroup, while the card preview is its
 * sibling, so hiding the group leaves the preview visible and the backdrop stays behind both. The
 * pages fill the same box and would overlap, so the other half of the class must keep just one of
 * them active.
 */
namespace Velmar.DressupEdit;

public sealed partial class DressupEditPresenter
{
    readonly ButtonComponent arvPilotButton;
    readonly ButtonComponent sceneCardButton;
    /// <summary>
    /// Active while its mode is not the chosen one; it then covers the chosen look of the button.
    /// </summary>
    readonly RectNode arvPilotUnselectObject;
    readonly RectNode sceneCardUnselectObject;
    readonly ArvPilotEditPresenter arvPilotEditPresenter;
    readonly SceneCardEditPresenter sceneCardEditPresenter;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;
    readonly RectNode editGroup;
    readonly SceneCardPreviewPresenter sceneCardPreviewPresenter;

    public DressupEditPresenter() =>
        Build(
            Box(
                Pane(Surface.Backdrop).Fill(),
                Column(
                        Row(
                                ModeButton(
                                    out arvPilotButton,
                                    DressupText.ArvPilotButton,
                                    Glyphs.Helm,
                                    out arvPilotUnselectObject
                                ),
                                ModeButton(
                                    out sceneCardButton,
                                    DressupText.SceneCardButton,
                                    Glyphs.Book,
                                    out sceneCardUnselectObject
                                )
                            )
                            .Gap(Theme.Unit),
                        Box(Embed(out arvPilotEditPresenter).Fill(16), Embed(out sceneCardEditPresenter).Fill(16))
                            .On(Surface.Hud)
                            .Grow(),
                        Row(
                                Spacer(),
                                NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Back)),
                                PositiveButton(out okButton, TextOf<CommonText>(CommonText.Save))
                            )
                            .Gap(Theme.Unit)
                    )
                    .Gap(12)
                    .BelowHeader()
                    .As(out editGroup),
                Embed(out sceneCardPreviewPresenter).Fill().Hidden()
            )
        );

    /// <summary>
    /// Stacks two versions of the same caption and glyph: the chosen look below, and the unselected
    /// look above it, handed out so that the caller can hide it. Switching that one node changes
    /// the button's look, with no colours to set. Both fill the button, so the upper one hides the
    /// lower entirely.
    /// </summary>
    static RectNode ModeButton(out ButtonComponent button, string captionKey, Contour glyph, out RectNode unselected) =>
        Box(
                Row(
                        Glyph(glyph, Theme.Ink, 28),
                        Line(TextOf<DressupText>(captionKey), TextLook.Button with { Color = Theme.Ink })
                    )
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .On(Surface.Plate)
                    .Fill(),
                Row(Glyph(glyph, Theme.Text, 28), Line(TextOf<DressupText>(captionKey), TextLook.Button))
                    .Gap(Theme.Unit)
                    .Aligned(Anchor.Center)
                    .On(Surface.Negative)
                    .Fill()
                    .As(out unselected)
            )
            .Size(300, Theme.FieldHeight + 8)
            .Pressable(out button, KitSounds.Switch);
}
