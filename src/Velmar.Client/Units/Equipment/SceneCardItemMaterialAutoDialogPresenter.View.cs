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
                Bound("AutoMaterialRarity", RadioButtons(out rarity, Rarities, Columns)),
                Bound("AutoMaterialEvaluation", RadioButtons(out evaluation, Ratings, Columns)),
                Bound("AutoMaterialLevel", RadioButtons(out level, Levels, Columns))
            )
        );

    static readonly Wording[] Rarities =
    [
        Text("AutoMaterialRarityR"),
        Text("AutoMaterialRaritySR"),
        Text("AutoMaterialRarityAll"),
    ];

    static readonly Wording[] Ratings =
    [
        Text("AutoMaterialEvaluationD"),
        Text("AutoMaterialEvaluationC"),
        Text("AutoMaterialEvaluationB"),
        Text("AutoMaterialEvaluationA"),
        Text("AutoMaterialEvaluationAll"),
    ];

    static readonly Wording[] Levels = [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")];

    static readonly int Columns = ChoiceColumns(Rarities, Ratings, Levels);
}
