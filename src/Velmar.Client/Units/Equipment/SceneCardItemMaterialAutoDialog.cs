/*
 * Holds three radio lists, for rarity, evaluation and level, whose selected indexes are looked up
 * in fixed arrays to give the bounds. The same three bounds serve both the count of matching cards
 * and the final automatic choice, so the number shown and the cards considered follow one set of
 * limits. Execute hands the bounds and the missing experience to the material list, then closes
 * the dialog.
 */
using Velmar.Common;
using Velmar.SortAndFilters;

namespace Velmar.Dialogs;

/// <summary>
/// Bounds on the cards that a level-up may feed, and how many of the player's cards fall within them. OK lets the list
/// choose cards until the experience still missing is covered.
/// </summary>
public sealed class SceneCardItemMaterialAutoDialogModel : MaterialAutoDialogModel
{
    /// <summary>
    /// Each array is indexed by its radio list's selection, so its order must match the order of
    /// the buttons. The last entry, int.MaxValue, is a bound that no value can exceed.
    /// </summary>
    static readonly int[] rarityBounds = [(int)Rarity.R, (int)Rarity.SR, int.MaxValue];
    static readonly int[] evaluationBounds = [1, 2, 3, 4, int.MaxValue];
    static readonly int[] levelBounds = [1, int.MaxValue];

    readonly SceneCardMaterialIconListModel sceneCardMaterialIconListModel;
    readonly int needExp;

    /// <param name="needExp">What the card still lacks of its highest level.</param>
    public SceneCardItemMaterialAutoDialogModel(SceneCardMaterialIconListModel materials, int needExp)
    {
        (sceneCardMaterialIconListModel, this.needExp) = (materials, needExp);
        // Drops whatever was chosen by hand, so the dialog starts from an empty selection even if
        // it is then closed without OK.
        materials.SelectClear();
        Follow(
            materials.GetFilteredItemCount(),
            RarityRadioButtonListModel,
            EvaluationRadioButtonListModel,
            LevelRadioButtonListModel
        );
    }

    public RadioButtonListModel RarityRadioButtonListModel { get; } =
        new(ChoiceModels.Boxes(rarityBounds.Length), firstIndex: 0);

    /// <summary>
    /// Starts on the second button, so the evaluation bound is 2 at first, while rarity starts at R
    /// and level at 1.
    /// </summary>
    public RadioButtonListModel EvaluationRadioButtonListModel { get; } =
        new(ChoiceModels.Boxes(evaluationBounds.Length), firstIndex: 1);

    public RadioButtonListModel LevelRadioButtonListModel { get; } =
        new(ChoiceModels.Boxes(levelBounds.Length), firstIndex: 0);

    public int GetAllowSelectRarity() => rarityBounds[RarityRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectEvaluation() => evaluationBounds[EvaluationRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectLevel() => levelBounds[LevelRadioButtonListModel.SelectIndex.Value];

    public void Execute()
    {
        // The list takes level before evaluation, unlike the order of the radio lists; both are
        // ints, so a swap would go unnoticed by the compiler.
        sceneCardMaterialIconListModel.AutoSelectForExp(
            needExp,
            GetAllowSelectRarity(),
            GetAllowSelectLevel(),
            GetAllowSelectEvaluation()
        );
        Close();
    }

    /// <summary>
    /// Reads the selections afresh on each call, so the count reflects the buttons as they stand at
    /// that moment.
    /// </summary>
    protected override int CountWithinBounds() =>
        sceneCardMaterialIconListModel.GetAutoSelectItemModelCount(
            GetAllowSelectRarity(),
            GetAllowSelectLevel(),
            GetAllowSelectEvaluation()
        );
}
