using Velmar.Common;

namespace Velmar.UnitList;

public sealed partial class UnitListConvertAutoSelectDialogPresenter
{
    readonly ButtonComponent resetButton;
    readonly ButtonComponent cancelButton;
    readonly RadioButtonListPresenter rarityRadioButtonListPresenter;
    readonly RadioButtonListPresenter levelRadioButtonListPresenter;
    readonly RadioButtonListPresenter evaluationRadioButtonListPresenter;
    readonly RectNode evaluationRoot;
    readonly Label autoSelectItemCount;
    readonly Label haveItemCount;
    readonly Label targetUnitType;

    public UnitListConvertAutoSelectDialogPresenter() =>
        Build(
            // Wide enough that each bound's choices stand on one line, and the count stays in sight under them.
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("ConvertAutoTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("ConvertAutoBody")),
                        Bound(
                            "AutoMaterialRarity",
                            RadioButtons(out rarityRadioButtonListPresenter, Rarities, Columns)
                        ),
                        Bound("AutoMaterialLevel", RadioButtons(out levelRadioButtonListPresenter, Levels, Columns)),
                        Bound(
                                "AutoMaterialEvaluation",
                                RadioButtons(out evaluationRadioButtonListPresenter, Ratings, Columns)
                            )
                            .As(out evaluationRoot),
                        Row(
                                Line(out targetUnitType, TextLook.PlateCaption).Grow(),
                                Line(out autoSelectItemCount, TextLook.PlateValue),
                                Line("/", TextLook.PlateCaption),
                                Line(out haveItemCount, TextLook.PlateValue)
                            )
                            .Gap(6)
                            .Padded(new(20, 0))
                            .On(Surface.Plate)
                            .Size(height: Theme.SmallestTarget)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out resetButton, TextOf<CommonText>(CommonText.Reset)),
                    // The choices apply as they are made: closing only leaves, and is no main action to light.
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Close))
                )
            )
        );

    static readonly Wording[] Rarities =
    [
        Text("AutoMaterialRarityR"),
        Text("AutoMaterialRaritySR"),
        Text("AutoMaterialRarityAll"),
    ];

    static readonly Wording[] Levels = [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")];

    static readonly Wording[] Ratings =
    [
        Text("AutoMaterialEvaluationD"),
        Text("AutoMaterialEvaluationC"),
        Text("AutoMaterialEvaluationB"),
        Text("AutoMaterialEvaluationA"),
        Text("AutoMaterialEvaluationAll"),
    ];

    static readonly int Columns = ChoiceColumns(Rarities, Levels, Ratings);

    static Wording Text(string key) => TextOf<UnitsText>(key);

    static RectNode Bound(string caption, RectNode choices) => ChoiceGroup(Text(caption), choices);
}
