/*
 * Fits the retire dialog to its battle when Run is called: it picks the warning to show, fills in
 * the counts of drops and wires the two buttons to the model.
 */
using Velmar.Battles;
using Velmar.Quests;

namespace Velmar.Dialogs;

public sealed partial class BattleConfirmationRetireDialogPresenter
    : DialogPresenterBase<BattleConfirmationRetireDialogPresenter, BattleConfirmationRetireDialogModel>
{
    readonly RectNode[] storyBattleShowObjects;
    readonly RectNode[] storyBattleHideObjects;
    readonly RectNode mainQuestTexts;
    readonly RectNode enhanceQuestTexts;
    readonly RectNode dungeonTexts;
    readonly Label[] dropCountTexts;
    readonly ButtonComponent retireButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        var isStory = model.BattleSceneType == EBattleSceneType.Story;
        foreach (var shown in storyBattleShowObjects)
            shown.IsActive = isStory;
        foreach (var hidden in storyBattleHideObjects)
            hidden.IsActive = !isStory;
        // A story battle costs no stamina, so the quests' words about it would mislead there.
        var costText = isStory ? null : QuestModeClient.Find(model.QuestType)?.RetireText;
        // A null costText, from a story battle or a quest type for which Find gives nothing,
        // matches none of the three, so all stay hidden.
        mainQuestTexts.IsActive = costText == RetireCostText.Stamina;
        enhanceQuestTexts.IsActive = costText == RetireCostText.DayBattles;
        dungeonTexts.IsActive = costText == RetireCostText.Challenge;
        // Rarity 1 fills slot 0. A rarity without an entry leaves its label as built, and one
        // outside 1 to 4 would throw.
        foreach (var (rarity, count) in model.BattleDrop?.DroppedItems ?? [])
            dropCountTexts[(int)rarity - 1].Text = Formats.Count(count);
        retireButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Retire()));
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
