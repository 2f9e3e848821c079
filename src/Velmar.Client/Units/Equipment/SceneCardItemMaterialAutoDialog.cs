using Velmar.Common;
using Velmar.SortAndFilters;

namespace Velmar.Dialogs;

/// <summary>
/// Bounds on the cards that a level-up may feed, and how many of the player's cards fall within them. OK lets the list
/// choose cards until the experience still missing is covered.
/// </summary>
public sealed class SceneCardItemMaterialAutoDialogModel : DialogModelBase
{
    /// <summary>The colour of a count of cards that can be chosen.</summary>
    public static readonly Color HaveSelectItemColor = Color.FromBytes(178, 7, 20);

    static readonly int[] rarityBounds = [(int)Rarity.R, (int)Rarity.SR, int.MaxValue];
    static readonly int[] evaluationBounds = [1, 2, 3, 4, int.MaxValue];
    static readonly int[] levelBounds = [1, int.MaxValue];

    readonly SceneCardMaterialIconListModel sceneCardMaterialIconListModel;
    readonly ReactiveProperty<int> selectItemCount = new();
    readonly ReactiveProperty<int> haveItemCount = new();
    readonly int needExp;

    /// <param name="needExp">What the card still lacks of its highest level.</param>
    public SceneCardItemMaterialAutoDialogModel(SceneCardMaterialIconListModel materials, int needExp)
        : base(shouldBackgroundClose: true)
    {
        (sceneCardMaterialIconListModel, this.needExp) = (materials, needExp);
        materials.SelectClear();
        haveItemCount.Value = materials.GetFilteredItemCount();
        foreach (
            var group in new[] { RarityRadioButtonListModel, EvaluationRadioButtonListModel, LevelRadioButtonListModel }
        )
            group.SelectIndex.Subscribe(_ => UpdateSelectItemCount());
    }

    public RadioButtonListModel RarityRadioButtonListModel { get; } = new(rarityBounds.Length, firstIndex: 0);

    public RadioButtonListModel EvaluationRadioButtonListModel { get; } = new(evaluationBounds.Length, firstIndex: 1);

    public RadioButtonListModel LevelRadioButtonListModel { get; } = new(levelBounds.Length, firstIndex: 0);

    /// <summary>The cards within the bounds. <see cref="SelectItemColor"/> is set before this is published.</summary>
    public ReadOnlyReactiveProperty<int> SelectItemCount => selectItemCount;

    public Color SelectItemColor { get; private set; } = Color.Black;

    public ReadOnlyReactiveProperty<int> HaveItemCount => haveItemCount;

    public int GetAllowSelectRarity() => rarityBounds[RarityRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectEvaluation() => evaluationBounds[EvaluationRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectLevel() => levelBounds[LevelRadioButtonListModel.SelectIndex.Value];

    public void Execute()
    {
        sceneCardMaterialIconListModel.AutoSelectForExp(
            needExp,
            GetAllowSelectRarity(),
            GetAllowSelectLevel(),
            GetAllowSelectEvaluation()
        );
        Close();
    }

    void UpdateSelectItemCount()
    {
        var count = sceneCardMaterialIconListModel.GetAutoSelectItemModelCount(
            GetAllowSelectRarity(),
            GetAllowSelectLevel(),
            GetAllowSelectEvaluation()
        );
        SelectItemColor = count != 0 ? HaveSelectItemColor : Color.Black;
        // The colour follows the count even when the count itself stays.
        if (selectItemCount.Value == count)
            selectItemCount.ForceNotify();
        else
            selectItemCount.Value = count;
    }
}

public sealed class SceneCardItemMaterialAutoDialogPresenter
    : DialogPresenterBase<SceneCardItemMaterialAutoDialogPresenter, SceneCardItemMaterialAutoDialogModel>
{
    readonly RadioButtonListPresenter rarity;
    readonly RadioButtonListPresenter evaluation;
    readonly RadioButtonListPresenter level;
    readonly Label selectItemCountText;
    readonly Label haveItemCountText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public SceneCardItemMaterialAutoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("AutoMaterialTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("AutoMaterialBody")),
                        Bound(
                            "AutoMaterialRarity",
                            RadioButtons(
                                out rarity,
                                [
                                    Text("AutoMaterialRarityR"),
                                    Text("AutoMaterialRaritySR"),
                                    Text("AutoMaterialRarityAll"),
                                ]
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
                                ],
                                columns: 3
                            )
                        ),
                        Bound(
                            "AutoMaterialLevel",
                            RadioButtons(out level, [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")])
                        ),
                        Row(
                                Line(Text("AutoMaterialQualifying"), TextLook.PlateCaption).Grow(),
                                Line(out selectItemCountText, TextLook.PlateValue),
                                Line("/", TextLook.PlateCaption),
                                Line(out haveItemCountText, TextLook.PlateValue)
                            )
                            .Gap(6)
                            .Padded(new(20, 0))
                            .On(Surface.Plate)
                            .Size(height: Theme.SmallestTarget)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, Text("AutoMaterialChoose"))
                )
            )
        );

    protected override void Run()
    {
        cancelButton.OnClick.Subscribe(this, model.Close);
        okButton.OnClick.Subscribe(this, model.Execute);
        Start(rarity, model.RarityRadioButtonListModel);
        Start(evaluation, model.EvaluationRadioButtonListModel);
        Start(level, model.LevelRadioButtonListModel);
        model.HaveItemCount.Subscribe(count => haveItemCountText.Text = $"{count:N0}").AddTo(this);
        model
            .SelectItemCount.Subscribe(count =>
                (selectItemCountText.Text, selectItemCountText.Color) = ($"{count}", model.SelectItemColor)
            )
            .AddTo(this);
    }

    static void Start(RadioButtonListPresenter view, RadioButtonListModel group)
    {
        view.Initialize(group);
        view.Run();
    }

    static Wording Text(string key) => TextOf<UnitsText>(key);

    static RectNode Bound(string caption, RectNode choices) =>
        Column(Line(Text(caption), TextLook.Caption), choices).Gap(4);
}
