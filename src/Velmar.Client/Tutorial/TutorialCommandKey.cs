namespace Velmar.Tutorials;

/// <summary>The steps that screens carry out for a tutorial's script, which calls them by name.</summary>
public enum TutorialCommandKey
{
    DeckListSelect = 1,
    DeckArv = 2,
    DeckPilot = 3,
    DeckArvSelect = 4,
    DeckPilotSelect = 5,
    DeckSceneCardEquipment = 6,
    DeckTopBack = 10,
    DeckAutoEdit = 11,
    BattleResultExpAnimation = 24,
    BattleResultNext = 25,
    BattleResultDropAnimation = 26,
    BattleResultDropContents = 27,
    HomeQuest = 53,
    HomeStory = 54,
}
