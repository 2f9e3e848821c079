using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Pulvo;

public sealed class PulvoBonusDialogPresenter : DialogPresenterBase<PulvoBonusDialogPresenter, PulvoBonusDialogModel>
{
    readonly ButtonComponent close;
    readonly RectNode rows;

    public PulvoBonusDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<PulvoText>("Bonus"),
                body: Scrolling(out _, Column().Gap(6).As(out rows)).Size(height: 300),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        foreach (var bonus in model.BonusIconScrollModels)
        {
            rows.AddChild(Embed(out BonusIconScrollPresenter row).Size(height: 84));
            row.UpdateContent(bonus);
        }
        close.OnClick.Subscribe(this, model.Close);
    }
}
