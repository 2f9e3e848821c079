using Velmar.Common;

namespace Velmar.Dialogs;

public sealed partial class SceneCardItemMaterialAutoDialogPresenter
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
}
