/*
 * Lays out a cost as one pressable well, with the icon, the name and a plate of needed over held
 * side by side.
 */
namespace Velmar.Contents;

public partial class ContentOptionEffectPresenter
{
    /// <summary>
    /// Open to derived classes, which can append parts to the finished row.
    /// </summary>
    protected readonly RectNode row;

    readonly ContentPresenter icon;
    readonly Label name;
    readonly Label countText;
    /// <summary>
    /// Starts hidden, and fills the well behind the row once shown.
    /// </summary>
    readonly RectNode selectFrame;
    readonly ButtonComponent windowButton;

    public ContentOptionEffectPresenter()
    {
        // The height is the icon plus one unit above and below, which matches the row's padding.
        Build(
            Pane(
                    Surface.Well,
                    // Under the row, so that its tint lies on the well and not over the row's plate and keys,
                    // which it dulled to olive.
                    Pane(Surface.Selection).Fill().Hidden().As(out selectFrame),
                    Row(
                            Embed(out icon),
                            Line(out name, TextLook.Strong).Grow(),
                            NeededOverHeld(Line(out countText, TextLook.PlateValue), onPlate: true)
                                .Padded(new(0, 2))
                                .On(Surface.Plate)
                                .Size(140, Theme.FieldHeight + 8)
                        )
                        .Gap(16)
                        .Padded(Theme.Unit)
                        .Fill()
                        .As(out row)
                )
                .Size(height: Theme.IconSize + 2 * Theme.Unit)
                .Pressable(out windowButton)
        );
        // Has to follow Build, as Pressable assigns the button there.
        windowButton.SetLongTapEnabled(true);
    }
}
