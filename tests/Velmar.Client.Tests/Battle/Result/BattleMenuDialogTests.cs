/*
 * Opens the battle menu for different kinds of battle and compares the win and lose conditions it
 * shows. Battle data is put into a locator, the dialog is created from that locator, and the texts
 * are read from the canvas once it has settled. Story battles get their texts through the battle's
 * id, and quests through their finish condition.
 */
using Velmar.Battles;
using Velmar.Client.Tests.Ui;
using Velmar.Debugging;
using Velmar.Dialogs;
using Velmar.Quests;
using Velmar.Scenarios;
using Velmar.Stories;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Battle.Result;

public sealed class BattleMenuDialogTests : OverlayTest
{
    /// <summary>A quest condition whose texts are given outright.</summary>
    sealed record Condition(string? Win, string? Lose) : IBattleFinishCondition
    {
        public string? GetWinText() => Win;

        public string? GetLoseText() => Lose;

        public int WinType => 0;
        public int WinDetail => 0;
        public int LoseType => 0;
        public int LoseDetail => 0;
    }

    /// <summary>
    /// Makes a story with one battle in it, the least the menu needs to find the battle's id.
    /// </summary>
    static TutorialStoryConstitutionData StoryAt(int battleId)
    {
        var story = new TutorialStoryConstitutionData();
        var battle = new StoryBattleInfo(BattleId: battleId);
        story.AddInfo(1, 1, [new(StoryConstitutionType.Battle, battleId, "", battle)]);
        return story;
    }

    [Theory]
    [InlineData("ambush", "Beat off the ambush", "All your units are destroyed")]
    [InlineData("tutorial", "Shoot down the training drones", "All your units are destroyed")]
    [InlineData("quest", "Destroy all enemies", "All your units are destroyed")]
    [InlineData("quest without a way to lose", "Destroy the enemy leader", "")]
    [InlineData("shared", "", "")]
    public void The_menu_states_the_battle_s_own_conditions_and_writes_nothing_for_those_it_has_none_of(
        string battle,
        string win,
        string lose
    )
    {
        // The last case does have a condition, with a text found nowhere else, so showing it by
        // mistake can be noticed.
        var data = battle switch
        {
            "ambush" => new HandMadeBattleData
            {
                SceneType = EBattleSceneType.Story,
                StoryConstitutionData = StoryAt(301001),
            },
            "tutorial" => new() { SceneType = EBattleSceneType.Story, StoryConstitutionData = StoryAt(900002) },
            "quest" => new() { BattleFinishCondition = BattleFinishConditionFactory.Create(1) },
            "quest without a way to lose" => new()
            {
                BattleFinishCondition = new Condition("Destroy the enemy leader", ""),
            },
            _ => new()
            {
                SceneType = EBattleSceneType.Share,
                BattleFinishCondition = new Condition("Unseen", "Unseen"),
            },
        };
        var locator = game.Spawn(new BattleLocator());
        locator.Inject(data, null, null);

        game.Run(BattleMenuDialogPresenter.Create(new(locator)));
        // The dialog must come to rest before its labels are read.
        Settle();

        // A condition that is missing must leave its label blank: a label that is not shown gives
        // null, which does not equal "".
        Assert.Equal((win, lose), (ShownText("winCondition"), ShownText("loseCondition")));
        // Looks through all texts, as the condition could also turn up outside the two labels.
        Assert.DoesNotContain("Unseen", Texts);
    }

    /// <summary>
    /// Takes the last shown node of that name, and gives null when there is none or it has no text.
    /// </summary>
    static string? ShownText(string name) =>
        Canvas.ShownNodes().LastOrDefault(node => node.Name == name)?.Get<TextGraphic>()?.ShownText;
}
