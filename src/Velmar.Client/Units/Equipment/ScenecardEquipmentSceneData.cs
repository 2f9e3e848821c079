using Velmar.Decks;

namespace Velmar.ScenecardEquipment;

/// <summary>Whose cards the equipment screen edits.</summary>
/// <param name="UnitData">May be null when a repository is given.</param>
public sealed record ScenecardEquipmentSceneData(int CharacterID, DeckUnitData? UnitData)
{
    /// <summary>With none, the screen makes the ordinary one.</summary>
    public IScenecardEquipmentRepository? ScenecardEquipmentRepository { get; set; }

    public static ScenecardEquipmentSceneData Create(int characterId, DeckUnitData? deckData) =>
        new(characterId, deckData);
}

/// <summary>Tells the screen underneath whether the saved equipment may have changed.</summary>
public sealed record ScenecardEquipmentBackSceneData(bool NeedRefresh)
{
    public static ScenecardEquipmentBackSceneData Create(bool needRefresh) => new(needRefresh);
}
