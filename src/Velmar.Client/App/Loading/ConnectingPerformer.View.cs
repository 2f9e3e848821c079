/*
 * Puts canvasGroup around the inner row of diamond and text, so the pulse that OnEnable starts
 * fades these while the outer row's surface keeps its opacity.
 */
namespace Velmar;

public sealed partial class ConnectingPerformer
{
    readonly CanvasGroup canvasGroup;

    public ConnectingPerformer() =>
        Build(
            Row(
                    Row(
                            Glyph(Glyphs.Diamond, Theme.Cyan, 14),
                            Line(TextOf<CommonText>(CommonText.Connecting), TextLook.Strong)
                        )
                        .Gap(12)
                        .With(out canvasGroup)
                )
                .Padded(new(20, 10))
                .On(Surface.Hud)
        );
}
