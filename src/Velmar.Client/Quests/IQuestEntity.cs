namespace Velmar.Quests;

/// <summary>A quest of any mode.</summary>
public interface IQuestEntity
{
    AttributeType RecommendAttribute { get; }

    int RecommendCombatPower { get; }
}
