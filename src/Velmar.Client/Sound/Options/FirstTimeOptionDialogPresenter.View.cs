/*
 * Builds the first-time dialog's frame in the constructor and fills the control fields through out
 * arguments; Run then binds those same fields to the model, so each must be set here first.
 */
namespace Velmar.Options;

public sealed partial class FirstTimeOptionDialogPresenter
{
    readonly RadioToggles graphicQuality;
    readonly RadioToggles resolution;
    readonly RadioToggles targetFrameRate;
    readonly ButtonComponent confirm;

    public FirstTimeOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                OptionKit.Text("FirstTimeTitle"),
                body: OptionKit.GraphicsSettings(out graphicQuality, out resolution, out targetFrameRate),
                footer: Row(PositiveButton(out confirm, TextOf<CommonText>(CommonText.Ok)))
            )
        );
}
