/*
 * Fills the battle menu from its model and wires its buttons. Run sets the conditions, hands the
 * missions to ShowMissions, writes the drop counts by rarity and subscribes retire, options and
 * close. The Android back key resumes battle time before the base handling, and destruction
 * disposes the model.
 */
using Velmar.Quests;

namespace Velmar.Dialogs;

public sealed partial class BattleMenuDialogPresenter
    : DialogPresenterBase<BattleMenuDialogPresenter, BattleMenuDialogModel>
{
    readonly Label winCondition;
    readonly Label loseCondition;
    readonly RectNode[] storyBattleShowObjects;
    readonly RectNode[] storyBattleHideObjects;
    readonly AtlasImage[] missionClearIcons;
    readonly Label[] missionTexts;
    readonly Label[] dropCountTexts;
    readonly ButtonComponent retireButton;
    readonly ButtonComponent optionButton;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        (winCondition.Text, loseCondition.Text) = (model.WinCondition ?? "", model.LoseCondition ?? "");
        ShowMissions(model.QuestMissions);
        // A null BattleDrop gives an empty loop. Rarity value 1 goes to index 0.
        foreach (var (rarity, count) in model.BattleDrop?.DroppedItems ?? [])
            dropCountTexts[(int)rarity - 1].Text = Formats.Count(count);
        retireButton.OnClick.Subscribe(this, model.Retire);
        optionButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Option()));
        closeButton.OnClick.Subscribe(this, model.ResumeClose);
    }

    void ShowMissions(IQuestMission[] missions)
    {
        // Swaps the cards one way only, since the view starts with the missions shown.
        if (missions.Length == 0)
        {
            foreach (var shown in storyBattleShowObjects)
                shown.IsActive = true;
            foreach (var hidden in storyBattleHideObjects)
                hidden.IsActive = false;
            return;
        }
        // Counts missions past the visible rows too; once all are complete, each row shown gets
        // icon 3 instead of 2.
        var isAllComplete = missions.All(mission => mission.IsComplete);
        // With two missions, rows 0 and 1 are active and row 2 is hidden.
        foreach (var (index, text) in missionTexts.Index())
            text.Node.Parent!.IsActive = index < missions.Length;
        foreach (var (index, mission) in missions.Index().Take(missionTexts.Length))
        {
            missionClearIcons[index]
                .SetSprite(
                    isAllComplete ? "icon_mission_3"
                    : mission.IsComplete ? "icon_mission_2"
                    : "icon_mission_1"
                );
            missionTexts[index].Text = mission.Conditions.Replace("\n", "");
        }
    }

    protected override void OnAndroidBackKeyCore()
    {
        model.ResumeBattleTime();
        base.OnAndroidBackKeyCore();
    }

    protected override void OnDestroy()
    {
        model.Dispose();
        base.OnDestroy();
    }
}
