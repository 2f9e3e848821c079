using Velmar.Quests;

namespace Velmar.Dialogs;

public sealed partial class BattleMenuDialogPresenter
    : DialogPresenterBase<BattleMenuDialogPresenter, BattleMenuDialogModel>
{
    readonly Label winCondition;
    readonly Label loseCondition;
    readonly RectNode conditions;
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
        ShowConditions();
        ShowMissions(model.QuestMissions);
        foreach (var (rarity, count) in model.BattleDrop?.DroppedItems ?? [])
            dropCountTexts[(int)rarity - 1].Text = Formats.Count(count);
        retireButton.OnClick.Subscribe(this, model.Retire);
        optionButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Option()));
        closeButton.OnClick.Subscribe(this, model.ResumeClose);
    }

    /// <summary>A condition the battle does not state leaves its row out, and the card goes when both are out.</summary>
    void ShowConditions()
    {
        var win = ShowCondition(winCondition, model.WinCondition);
        var lose = ShowCondition(loseCondition, model.LoseCondition);
        conditions.IsActive = win || lose;
    }

    static bool ShowCondition(Label label, string? text)
    {
        var row = label.Node.Parent!;
        label.Text = text ?? "";
        row.IsActive = !string.IsNullOrEmpty(text);
        return row.IsActive;
    }

    void ShowMissions(IQuestMission[] missions)
    {
        if (missions.Length == 0)
        {
            foreach (var shown in storyBattleShowObjects)
                shown.IsActive = true;
            foreach (var hidden in storyBattleHideObjects)
                hidden.IsActive = false;
            return;
        }
        var isAllComplete = missions.All(mission => mission.IsComplete);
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
