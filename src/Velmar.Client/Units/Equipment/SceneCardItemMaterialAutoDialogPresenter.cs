using Velmar.Common;
using Velmar.SortAndFilters;

namespace Velmar.Dialogs;

public sealed class SceneCardItemMaterialAutoDialogPresenter
    : MaterialAutoDialogPresenter<SceneCardItemMaterialAutoDialogPresenter, SceneCardItemMaterialAutoDialogModel>
{
    readonly RadioButtonListPresenter rarity;
    readonly RadioButtonListPresenter evaluation;
    readonly RadioButtonListPresenter level;

    public SceneCardItemMaterialAutoDialogPresenter() =>
        Build(
            Frame(
                DialogSize.Large,
                "AutoMaterialBody",
                "AutoMaterialQualifying",
                Bound(
                    "AutoMaterialRarity",
                    RadioButtons(
                        out rarity,
                        [Text("AutoMaterialRarityR"), Text("AutoMaterialRaritySR"), Text("AutoMaterialRarityAll")],
                        Columns
                    )
                ),
                Bound(
                    "AutoMaterialEvaluation",
                    RadioButtons(
                        out evaluation,
                        [
                            Text("AutoMaterialEvaluationD"),
                            Text("AutoMaterialEvaluationC"),
                            Text("AutoMaterialEvaluationB"),
                            Text("AutoMaterialEvaluationA"),
                            Text("AutoMaterialEvaluationAll"),
                        ]
                    )
                ),
                Bound(
                    "AutoMaterialLevel",
                    RadioButtons(out level, [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")], Columns)
                )
            )
        );

    protected override void Choose() => model.Execute();

    protected override IEnumerable<(RadioButtonListPresenter, RadioButtonListModel)> Bounds() =>
        [
            (rarity, model.RarityRadioButtonListModel),
            (evaluation, model.EvaluationRadioButtonListModel),
            (level, model.LevelRadioButtonListModel),
        ];
}
