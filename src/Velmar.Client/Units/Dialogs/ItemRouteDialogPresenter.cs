/*
 * Fills the route view once from the model and ties the buttons to closing and to the quest
 * transition, whose task is started through the current Scope.
 */
using Velmar.Dialogs;

namespace Velmar.Units;

public sealed partial class ItemRouteDialogPresenter
    : DialogPresenterBase<ItemRouteDialogPresenter, ItemRouteDialogModel>
{
    protected override void Run()
    {
        route.UpdateContent(model.IconRouteModel);
        close.OnClick.Subscribe(this, model.Close);
        transitionQuestTop.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.TransitionQuest()));
    }
}
