using Stowmere;
using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;
using static Velmar.UnitList.UnitListSceneData;

namespace Velmar.UnitList;

/// <summary>The bounds of auto select, with how many units meet them of how many are held.</summary>
public sealed class UnitListConvertAutoSelectDialogPresenter
    : DialogPresenterBase<UnitListConvertAutoSelectDialogPresenter, UnitListConvertAutoSelectDialogModel>
{
    readonly CompositeDisposable disposables = [];
    readonly ButtonComponent resetButton;
    readonly ButtonComponent cancelButton;
    readonly RadioButtonListPresenter rarityRadioButtonListPresenter;
    readonly RadioButtonListPresenter levelRadioButtonListPresenter;
    readonly RadioButtonListPresenter evaluationRadioButtonListPresenter;
    readonly RectNode evaluationRoot;
    readonly Label autoSelectItemCount;
    readonly Label haveItemCount;
    readonly Label targetUnitType;
    RadioButtonListModel rarityRadioButtonListModel = null!;
    RadioButtonListModel levelRadioButtonListModel = null!;
    RadioButtonListModel evaluationRadioButtonListModel = null!;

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
                            RadioButtons(
                                out rarityRadioButtonListPresenter,
                                [
                                    Text("AutoMaterialRarityR"),
                                    Text("AutoMaterialRaritySR"),
                                    Text("AutoMaterialRarityAll"),
                                ]
                            )
                        ),
                        Bound(
                            "AutoMaterialLevel",
                            RadioButtons(
                                out levelRadioButtonListPresenter,
                                [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")]
                            )
                        ),
                        Bound(
                                "AutoMaterialEvaluation",
                                RadioButtons(
                                    out evaluationRadioButtonListPresenter,
                                    [
                                        Text("AutoMaterialEvaluationD"),
                                        Text("AutoMaterialEvaluationC"),
                                        Text("AutoMaterialEvaluationB"),
                                        Text("AutoMaterialEvaluationA"),
                                        Text("AutoMaterialEvaluationAll"),
                                    ],
                                    columns: 5
                                )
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

    protected override void Run()
    {
        disposables.Clear();
        model.AutoSelectTargetUnitTypeTextKey.Subscribe(text => targetUnitType.Text = text).AddTo(disposables);
        cancelButton.OnClick.Subscribe(_ => model.Close()).AddTo(disposables);
        resetButton.OnClick.Subscribe(_ => ResetRadioButtons()).AddTo(disposables);
        rarityRadioButtonListModel = Start(rarityRadioButtonListPresenter, 3, model.SelectFilterRarityIdx);
        rarityRadioButtonListModel.SelectIndex.Subscribe(model.ApplyFilterRarity).AddTo(disposables);
        levelRadioButtonListModel = Start(levelRadioButtonListPresenter, 2, model.SelectFilterLevelIdx);
        levelRadioButtonListModel.SelectIndex.Subscribe(model.ApplyFilterLevel).AddTo(disposables);
        evaluationRadioButtonListModel = Start(evaluationRadioButtonListPresenter, 5, model.SelectFilterEvalIdx);
        evaluationRadioButtonListModel.SelectIndex.Skip(1).Subscribe(model.ApplyFilterEval).AddTo(disposables);
        model
            .AutoSelectItemCount.Subscribe(count => autoSelectItemCount.Text = Formats.Count(count))
            .AddTo(disposables);
        model.HaveItemCount.Subscribe(count => haveItemCount.Text = Formats.Count(count)).AddTo(disposables);
        model.ShowEvalCheck.Subscribe(evaluationRoot.SetActive).AddTo(disposables);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    void ResetRadioButtons()
    {
        model.SetDefaultFilters();
        rarityRadioButtonListModel.SetIndex(UnitListConvertAutoSelectDialogModel.DefaultRarityIdx);
        levelRadioButtonListModel.SetIndex(UnitListConvertAutoSelectDialogModel.DefaultLevelIdx);
        evaluationRadioButtonListModel.SetIndex(UnitListConvertAutoSelectDialogModel.DefaultEvaluationIdx);
    }

    static RadioButtonListModel Start(RadioButtonListPresenter view, int count, int first)
    {
        var group = new RadioButtonListModel(count, first);
        view.Initialize(group);
        view.Run();
        return group;
    }

    static Wording Text(string key) => TextOf<UnitsText>(key);

    static RectNode Bound(string caption, RectNode choices) =>
        Column(Line(Text(caption), TextLook.Caption), choices).Gap(4);
}
