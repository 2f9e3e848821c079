using Velmar.Database;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The battle type that dominates a deck, in the order of <see cref="EBattleType"/>.</summary>
public enum DeckBattleType
{
    Fast,
    Strong,
    Special,
    AllRounder,
}

/// <summary>A row of slots. To show a change, screens build a new one.</summary>
public sealed class DeckData
{
    public const int SlotCount = 4;
    const string ScoreKey = "battle_type_score";

    /// <summary>Takes the slots themselves, and works them out again with each other's passive skills.</summary>
    public DeckData(int deckNo, string deckName, DeckUnitData[] deckUnitData, AttributeType attributeType)
    {
        (DeckNo, DeckName, DeckUnitData, AttributeType) = (deckNo, deckName, deckUnitData, attributeType);
        DeckBattleType = BattleTypeOf(deckUnitData);
        DeckCombatPower.ApplyDeckPassives(deckUnitData);
        foreach (var slot in deckUnitData)
            slot.UpdateStatus();
    }

    /// <summary>From 1, within the attribute's list; 0 for a quest's clear deck.</summary>
    public int DeckNo { get; }

    /// <summary>The list that it belongs to, if any.</summary>
    public AttributeType AttributeType { get; }

    public DeckBattleType DeckBattleType { get; }

    public string DeckName { get; }

    public DeckUnitData[] DeckUnitData { get; }

    public int SumCombatPower => DeckUnitData.Sum(slot => slot.CombatPower);

    public bool IsEmpty => DeckUnitData.All(slot => slot.IsEmpty);

    static int AllRounderScore =>
        DatabaseManager.Instance.DeckDefineMasterTable.FindByDefineKey("BATTLE_TYPE_SCORE").Value;

    static int ArvScore => DatabaseManager.Instance.ArvDefineMasterTable.FindByDefineKey(ScoreKey).Value;

    static int PilotScore => DatabaseManager.Instance.CharacterDefineMasterTable.FindByDefineKey(ScoreKey).Value;

    static int ScenecardScore => DatabaseManager.Instance.ScenecardDefineMasterTable.FindByDefineKey(ScoreKey).Value;

    /// <summary>Each part of a whole unit votes for its own type, and only a clear winner counts.</summary>
    static DeckBattleType BattleTypeOf(DeckUnitData[] slots)
    {
        var scores = new int[Enum.GetValues<DeckBattleType>().Length];
        foreach (var slot in slots)
        {
            if (slot is not { Arv: { } arv, Pilot: { } pilot })
                continue;
            scores[arv.BattleType - 1] += ArvScore;
            scores[pilot.BattleType - 1] += PilotScore;
            foreach (var card in pilot.EquippedSceneCards)
                scores[card.BattleType - 1] += ScenecardScore;
        }

        var best = scores.Max();
        return scores.Count(score => score == best) == 1 && best > AllRounderScore
            ? (DeckBattleType)Array.IndexOf(scores, best)
            : DeckBattleType.AllRounder;
    }
}
