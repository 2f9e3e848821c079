/*
 * Records the look of a speaker at the moment a message enters the backlog, so that later changes
 * on the stage do not alter old entries. Initialize sets up the shared logger with the character
 * table and the stage, Add stores a look for a log item, and Get returns it or null. CharacterInfo
 * holds one such look and is also the live record that CharacterAssetManager updates.
 */
using System.Runtime.CompilerServices;
using Scenario.Scripts;

namespace Velmar.Scenarios;

/// <summary>A character on the stage, with every costume and face it has shown.</summary>
public sealed class CharacterInfo
{
    public CharacterInfo(int characterId, string costume, string pose, string face)
    {
        (CharacterId, CurrentCostume, CurrentPose, CurrentFace) = (characterId, costume, pose, face);
        // The first look counts as shown, so the history is never without its starting costume and
        // face.
        IdHistory[costume] = [face];
    }

    public int CharacterId { get; set; }
    public string CurrentCostume { get; set; }
    public string CurrentPose { get; set; }
    public string CurrentFace { get; set; }
    public Dictionary<string, List<string>> IdHistory { get; } = [];

    public void AddHistory(string face) => AddHistory(CurrentCostume, face);

    public void AddHistory(string costume, string face)
    {
        // Faces keep the order in which they first appeared, without repeats: "01", "02", "01"
        // leaves "01", "02".
        if (!IdHistory.TryGetValue(costume, out var faces))
            IdHistory[costume] = [face];
        else if (!faces.Contains(face))
            faces.Add(face);
    }

    /// <summary>
    /// The copy is a new object whose history starts afresh with the current look alone.
    /// </summary>
    public CharacterInfo Snapshot() => new(CharacterId, CurrentCostume, CurrentPose, CurrentFace);
}

/// <summary>Who spoke each message of the backlog, and how they looked, so that the backlog shows the right face.</summary>
sealed class CharacterInfoLogger
{
    // By the entry itself: two entries never share a key, as hash texts could.
    readonly ConditionalWeakTable<ScenarioLogItem, CharacterInfo> dictionary = [];
    readonly ICharacterAssetManager characterAssetManager;
    readonly GraphicObjectModel graphicObjectModel;

    CharacterInfoLogger(ICharacterAssetManager characters, GraphicObjectModel stage) =>
        (characterAssetManager, graphicObjectModel) = (characters, stage);

    /// <summary>
    /// Null until Initialize has run. Clear empties the records but leaves the instance in place.
    /// </summary>
    public static CharacterInfoLogger? Instance { get; private set; }

    public static void Initialize(ICharacterAssetManager characters, GraphicObjectModel stage) =>
        Instance = new(characters, stage);

    public static void Clear() => Instance?.dictionary.Clear();

    public void Add(ScenarioLogItem? item)
    {
        // The first look recorded for an item stays, and adding the item again changes nothing.
        if (item is null || dictionary.TryGetValue(item, out _))
            return;
        // Layered characters are looked up first, then skeletal ones on the stage. A speaker who
        // is neither leaves no record, and Get returns null for that message.
        if (characterAssetManager.GetCharacterInfo(item.SpeakerId) is { } layered)
            dictionary.Add(item, layered.Snapshot());
        else if (graphicObjectModel.GetSpriteModel(item.SpeakerId) is CharacterSkeletonModel skeletal)
            dictionary.Add(item, new(skeletal.CharacterId, skeletal.Costume, skeletal.Pose, skeletal.Face));
    }

    public CharacterInfo? Get(ScenarioLogItem item) => dictionary.TryGetValue(item, out var info) ? info : null;
}
