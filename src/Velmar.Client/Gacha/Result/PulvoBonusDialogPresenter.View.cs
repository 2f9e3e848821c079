namespace Velmar.Pulvo;

public sealed partial class PulvoBonusDialogPresenter
{
    readonly ButtonComponent close;
    readonly RectNode rows;

    public PulvoBonusDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Bonus"),
                body: Scrolling(out _, Column().Gap(6).As(out rows)).Size(height: 300),
                footer: CloseFooter(out close)
            )
        );
}
