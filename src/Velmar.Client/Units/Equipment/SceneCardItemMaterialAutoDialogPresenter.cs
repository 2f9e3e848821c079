/*
 * Pairs each radio button view with the model list that holds its selection, and passes the
 * confirmed choice on to the model. A mismatched pair would change the wrong bound.
 */
using Velmar.Common;

namespace Velmar.Dialogs;

public sealed partial class SceneCardItemMaterialAutoDialogPresenter
    : MaterialAutoDialogPresenter<SceneCardItemMaterialAutoDialogPresenter, SceneCardItemMaterialAutoDialogModel>
{
    protected override void Choose() => model.Execute();

    protected override IEnumerable<(RadioButtonListPresenter, RadioButtonListModel)> Bounds() =>
        [
            (rarity, model.RarityRadioButtonListModel),
            (evaluation, model.EvaluationRadioButtonListModel),
            (level, model.LevelRadioButtonListModel),
        ];
}
