/*
 * Connects the controls of the dialog for automatic deck building to its model. Run gives each
 * toggle list its own list model, lets a flag of the model show or hide one node, and passes
 * button clicks on. The choices stay in the model; nothing is kept here.
 */
using Velmar.Toggles;

namespace Velmar.Dialogs;

/// <summary>Shows an <see cref="AutoPartyDialogModel"/>.</summary>
public sealed partial class AutoPartyDialogPresenter
    : DialogPresenterBase<AutoPartyDialogPresenter, AutoPartyDialogModel>
{
    readonly ButtonComponent executeButton;
    readonly ButtonComponent cancelButton;
    readonly ToggleListPresenter attributeToggleList;
    readonly ToggleListPresenter battleTypeToggleList;
    readonly ToggleListPresenter scenecardEquipToggleList;
    readonly ToggleListPresenter usedScenecardToggleList;
    readonly ToggleListPresenter parameterToggleList;
    readonly ToggleListPresenter exclusionUnitToggleList;
    readonly RectNode autoScenecardEquipUsedConceal;

    protected override void Run()
    {
        Bind(attributeToggleList, model.AttributeToggleListModel);
        Bind(battleTypeToggleList, model.BattleTypeToggleListModel);
        Bind(scenecardEquipToggleList, model.ScenecardEquipToggleListModel);
        Bind(usedScenecardToggleList, model.UsedScenecardToggleList);
        Bind(parameterToggleList, model.ParameterToggleListModel);
        Bind(exclusionUnitToggleList, model.ExclusionUnitToggleListModel);
        // Active while the flag is true; the rule behind it stays in the model.
        model.LeavesCardsAlone.Subscribe(autoScenecardEquipUsedConceal.SetActive).AddTo(this);
        executeButton.OnClick.Subscribe(this, model.Execute);
        cancelButton.OnClick.Subscribe(this, model.Close);
        // Tied to this presenter's lifetime, not to a button, so the model's clean-up doesn't
        // depend on which one ended the dialog.
        Disposable.Create(model.Destory).AddTo(this);

        static void Bind(ToggleListPresenter view, ToggleListModel list)
        {
            view.Initialize(list);
            view.Run();
        }
    }
}
