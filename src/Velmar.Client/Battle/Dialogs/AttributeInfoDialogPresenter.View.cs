namespace Velmar.Dialogs;

public sealed partial class AttributeInfoDialogPresenter
{
    readonly ButtonComponent closeButton;

    public AttributeInfoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<BattleText>("AttributeInfoTitle"),
                body: Message(
                    Wheel(),
                    Paragraph(TextOf<BattleText>("AttributeInfoBody")),
                    Paragraph(TextOf<BattleText>("AttributeInfoColors"), TextLook.Caption)
                ),
                footer: CloseFooter(out closeButton)
            )
        );

    /// <summary>
    /// The rule drawn with the attributes' own marks: red, green and blue each beat the next, yellow and purple beat
    /// each other, and gray stands alone.
    /// </summary>
    static RectNode Wheel() =>
        Row(
                Row(Mark(Red), Beats(), Mark(Green), Beats(), Mark(Blue), Beats(), Mark(Red)).Gap(10),
                Row(Mark(Yellow), Glyph(Glyphs.Exchange, Theme.Dim, 24), Mark(Purple)).Gap(10),
                Mark(Gray)
            )
            .Gap(48)
            .Aligned(Anchor.Center);

    const int Red = 1,
        Blue = 2,
        Green = 3,
        Yellow = 4,
        Purple = 5,
        Gray = 6;

    static RectNode Mark(int attribute) => AttributeMark(attribute, 44);

    static RectNode Beats() => Glyph(Glyphs.ChevronRight, Theme.Dim, 20);
}
