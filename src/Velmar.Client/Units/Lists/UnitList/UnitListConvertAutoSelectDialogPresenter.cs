/*
 * Binds the auto select dialog to its model. Run drops earlier subscriptions, builds a button
 * model for each bound from the index the model holds, and passes each choice on; the model counts
 * again, and the new number comes back to the label through a subscription. A reset sets the model
 * first and then moves the buttons to match.
 */
using Velmar.Common;
using Velmar.Dialogs;

namespace Velmar.UnitList;

/// <summary>The bounds of auto select, with how many units meet them of how many are held.</summary>
public sealed partial class UnitListConvertAutoSelectDialogPresenter
    : DialogPresenterBase<UnitListConvertAutoSelectDialogPresenter, UnitListConvertAutoSelectDialogModel>
{
    /// <summary>
    /// Run clears it, so that running again does not bind the model twice, and OnDestroy disposes
    /// it.
    /// </summary>
    readonly CompositeDisposable disposables = [];
    RadioButtonListModel rarityRadioButtonListModel = null!;
    RadioButtonListModel levelRadioButtonListModel = null!;
    RadioButtonListModel evaluationRadioButtonListModel = null!;

    protected override void Run()
    {
        // Clear rather than Dispose: a disposed CompositeDisposable would at once dispose whatever
        // is added to it below.
        disposables.Clear();
        model.AutoSelectTargetUnitTypeTextKey.Subscribe(text => targetUnitType.Text = text).AddTo(disposables);
        cancelButton.OnClick.Subscribe(_ => model.Close()).AddTo(disposables);
        resetButton.OnClick.Subscribe(_ => ResetRadioButtons()).AddTo(disposables);
        // The 3 has to agree with the model's RarityChoices, beyond which an index changes
        // nothing.
        rarityRadioButtonListModel = Start(rarityRadioButtonListPresenter, 3, model.SelectFilterRarityIdx);
        rarityRadioButtonListModel.SelectIndex.Subscribe(model.ApplyFilterRarity).AddTo(disposables);
        levelRadioButtonListModel = Start(levelRadioButtonListPresenter, 2, model.SelectFilterLevelIdx);
        levelRadioButtonListModel.SelectIndex.Subscribe(model.ApplyFilterLevel).AddTo(disposables);
        evaluationRadioButtonListModel = Start(evaluationRadioButtonListPresenter, 5, model.SelectFilterEvalIdx);
        // The first value of SelectIndex is dropped, so the rating changes only with later ones;
        // the model has its rating bound from the loaded or default options.
        evaluationRadioButtonListModel.SelectIndex.Skip(1).Subscribe(model.ApplyFilterEval).AddTo(disposables);
        model
            .AutoSelectItemCount.Subscribe(count => autoSelectItemCount.Text = Formats.Plain(count))
            .AddTo(disposables);
        model.HaveItemCount.Subscribe(count => haveItemCount.Text = Formats.Plain(count)).AddTo(disposables);
        model.ShowEvalCheck.Subscribe(evaluationRoot.SetActive).AddTo(disposables);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    void ResetRadioButtons()
    {
        // The default indices 0, 0 and 1 give the model the bounds 2, 1 and 2. The buttons follow
        // with the same constants, so an index they report back changes nothing.
        model.SetDefaultFilters();
        rarityRadioButtonListModel.SetIndex(UnitListConvertAutoSelectDialogModel.DefaultRarityIdx);
        levelRadioButtonListModel.SetIndex(UnitListConvertAutoSelectDialogModel.DefaultLevelIdx);
        evaluationRadioButtonListModel.SetIndex(UnitListConvertAutoSelectDialogModel.DefaultEvaluationIdx);
    }

    /// <summary>
    /// The view gets its model before it runs. The model is returned so that Run can subscribe to
    /// it and a reset can move its index.
    /// </summary>
    static RadioButtonListModel Start(RadioButtonListPresenter view, int count, int first)
    {
        var group = new RadioButtonListModel(ChoiceModels.Boxes(count), first);
        view.Initialize(group);
        view.Run();
        return group;
    }
}
