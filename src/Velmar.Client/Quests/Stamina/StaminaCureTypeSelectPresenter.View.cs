/*
 * Lays out the dialog that asks how to cure stamina: a tile for items and one for stones, over a
 * close button. The constructor hands the three buttons out to the fields that Run binds.
 */
namespace Velmar.Dialogs;

public sealed partial class StaminaCureTypeSelectPresenter
{
    public StaminaCureTypeSelectPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<StaminaCureText>("CureTitle"),
                body: Column(
                        Paragraph(TextOf<StaminaCureText>("ChooseCure")),
                        Row(
                                Choice("icon_ap", "UseItems").Pressable(out itemButton),
                                Choice("icon_stone", "UseStones").Pressable(out stoneButton)
                            )
                            .Gap(24)
                    )
                    .Gap(20),
                footer: CloseFooter(out closeButton)
            )
        );

    /// <summary>
    /// Builds one tile. The caller makes the whole column pressable, icon and caption included, and
    /// Grow lets the two tiles share the row.
    /// </summary>
    static RectNode Choice(string sprite, string captionKey) =>
        Column(
                AtlasSprite(sprite).Square(72),
                Line(TextOf<StaminaCureText>(captionKey), TextLook.Button).Aligned(Anchor.Center)
            )
            .Gap(12)
            .Padded(24)
            .On(Surface.Negative)
            .Grow();
}
