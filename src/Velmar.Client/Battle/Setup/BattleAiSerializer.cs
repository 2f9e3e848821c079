using System.Text.Json;

namespace Velmar.Battles;

/// <summary>The running state of every AI of the enemies, saved per AI by its name.</summary>
public static class BattleAiSerializer
{
    sealed class Entry
    {
        public string aiName = "";
        public string serializedState = "";
    }

    sealed class Saved
    {
        public Entry[] entries = [];
    }

    /// <summary>One entry per AI asset name, taken from the lowest position that has it.</summary>
    public static string Serialize(BattleLocator locator)
    {
        var saved = new Saved();
        var entries = new List<Entry>();
        foreach (var position in locator.CharacterManager.AllEnemiesPosition())
            if (
                locator.CharacterManager.GetArvAtPosition(position)?.Ai is { } ai
                && entries.All(entry => entry.aiName != ai.Name)
            )
                entries.Add(new Entry { aiName = ai.Name, serializedState = ai.SerializeState() });
        saved.entries = [.. entries];
        return FieldJson.Write(saved);
    }

    /// <exception cref="JsonException">The saved text is not a saved AI state.</exception>
    public static void Restore(BattleLocator locator, string saved)
    {
        if (string.IsNullOrEmpty(saved))
            return;
        var entries = FieldJson.Read<Saved>(saved)?.entries ?? [];
        var ais = locator
            .CharacterManager.AllEnemiesPosition()
            .Select(position => locator.CharacterManager.GetArvAtPosition(position)?.Ai)
            .OfType<BattleAi>()
            .Distinct()
            .ToList();
        foreach (var entry in entries)
            ais.FirstOrDefault(ai => ai.Name == entry.aiName)?.RestoreSerializedState(entry.serializedState);
    }
}
