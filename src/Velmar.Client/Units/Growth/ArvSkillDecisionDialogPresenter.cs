/*
 * Binds the dialog's views to its model when the dialog runs. Values fixed for the dialog's life
 * are written once, while the icon list and the decision button follow the model's reactive state.
 * Button presses go back to the model, which records the outcome and closes.
 */
namespace Velmar.Dialogs;

public sealed partial class ArvSkillDecisionDialogPresenter
    : DialogPresenterBase<ArvSkillDecisionDialogPresenter, ArvSkillDecisionDialogModel>
{
    protected override void Run()
    {
        currency.Show(model.BeforeCurrency, model.NextCurrency);
        foreach (
            var (view, row) in new[] { skill1StrengthPresenter, skill2StrengthPresenter, skill3StrengthPresenter }.Zip(
                model.Skills
            )
        )
        {
            view.Initialize(row);
            view.Run();
        }
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.StrengthenStart);
        skillTitle.Text = model.SkillTitle;
        Scope.Current.Start(() => model.InstantiateIcon());
        // The model makes just one of the two lists, so a missing card list means that the item
        // list exists.
        var (shown, hidden, list) = model.SceneCardMaterialIconListModel is { } cards
            ? (sceneCardMaterialIconListPresenter, itemMaterialIconListPresenter, (IconListModel)cards)
            : (itemMaterialIconListPresenter, sceneCardMaterialIconListPresenter, model.ItemIconListModel!);
        hidden.Node.IsActive = false;
        shown.Initialize(list);
        // Waits for the icons to load; a flag already set still reaches this late subscription.
        model.IsInitialized.Where(isReady => isReady).Take(1).Subscribe(_ => shown.Run()).AddTo(this);
        useUnitCheckboxRoot.IsActive = model.IsShowUseUnit;
        // A card that was not grown has a box too, bound here but hidden.
        if (model.UseUnitCheckBoxModel is { } box)
        {
            useUnitCheckboxPresenter.Initilize(box);
            useUnitCheckboxPresenter.Run();
        }
        model.IsAllowEnhance.Subscribe(isAllowed => decision.SetInteractable(isAllowed)).AddTo(this);
    }
}
