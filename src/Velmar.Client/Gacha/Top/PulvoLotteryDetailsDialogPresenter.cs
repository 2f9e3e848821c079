/*
 * Fills both rate lists of the dialog from its model, then lets the tab index decide which one is
 * shown. Each presenter is given its model before it runs, and the tab bar's visibility and the
 * list's height follow from whether there is an additive lottery.
 */
using Velmar.Dialogs;

namespace Velmar.Pulvo;

public sealed partial class PulvoLotteryDetailsDialogPresenter
    : DialogPresenterBase<PulvoLotteryDetailsDialogPresenter, PulvoLotteryDetailsDialogModel>
{
    protected override void Run()
    {
        tabListPresenter.Initialize(model.TabListModel);
        normalLotteryScrollPresenter.Initialize(model.NormalScrollModel);
        additiveScrollPresenter.Initialize(model.AdditiveScrollModel);
        tabListPresenter.Run();
        normalLotteryScrollPresenter.Run();
        additiveScrollPresenter.Run();
        // Both tabs are filled at once; a tab only shows its own.
        model.TabListModel.TabIndex.Follow(
            this,
            index =>
            {
                normalLotteryScrollPresenter.Node.IsActive = index == 0;
                additiveScrollPresenter.Node.IsActive = index == 1;
            }
        );
        tabBar.IsActive = model.HaveAdditive;
        // Without the bar its 48 and the gap of 10 are free, so the list grows from 409 to 467.
        if (!model.HaveAdditive)
            lotteryScrollRectTransform.Height = lotteryScrollSizeY;
        Performer.OnStartComplete.Subscribe(
            this,
            () =>
            {
                normalLotteryScrollPresenter.OnOpenAnimationEnd();
                additiveScrollPresenter.OnOpenAnimationEnd();
            }
        );
        close.OnClick.Subscribe(this, model.Close);
    }
}
