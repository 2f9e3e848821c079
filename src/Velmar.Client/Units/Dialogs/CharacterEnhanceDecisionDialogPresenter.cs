/*
 * Connects the training confirmation to its model, and holds the item strip back until the model
 * has loaded the icons.
 */
namespace Velmar.Dialogs;

public sealed partial class CharacterEnhanceDecisionDialogPresenter
    : DialogPresenterBase<CharacterEnhanceDecisionDialogPresenter, CharacterEnhanceDecisionDialogModel>
{
    protected override void Run()
    {
        model.GetExp.Subscribe(experience => getExp.Text = Formats.Plain(experience)).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Close);
        decision.OnClick.Subscribe(this, model.Execute);
        itemMaterialIconListPresenter.Initialize(model.ItemIconListModel);
        // The flag starts false, so the filter skips that first value and the strip runs once.
        model
            .IsInitialized.Where(ready => ready)
            .Take(1)
            .Subscribe(_ => itemMaterialIconListPresenter.Run())
            .AddTo(this);
        // Started without being awaited, so the dialog's buttons work while icons load.
        Scope.Current.Start(() => model.InstantiateIcon());
    }
}
