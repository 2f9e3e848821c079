/*
 * Builds one banner of the side list as a pressable card, with the picture and a selection frame
 * over it. Picture, frame visibility and press handling are driven by Run.
 */
namespace Velmar.Pulvo;

public sealed partial class PulvoScrollItemPresenter
{
    /// <summary>A row of the list, less the gap under it.</summary>
    const float Height = PulvoTopModel.OneScrollSize - PulvoTopModel.DefaultScrollSize;

    readonly Image banner;
    /// <summary>
    /// The amber selection frame; its clear fill leaves the banner visible while the frame is
    /// active.
    /// </summary>
    readonly RectNode selectObject;
    readonly ButtonComponent button;

    public PulvoScrollItemPresenter() =>
        Build(
            Pane(
                    Surface.Card,
                    SpriteImage(out banner, ImageFit.Cover).Fill(new(4, 4)),
                    Pane(new(Contour.Rectangle, Color.Clear, Border: Theme.Amber, BorderWidth: 3))
                        .Fill()
                        .As(out selectObject)
                )
                .Size(260, Height)
                .Pressable(out button)
        );
}
