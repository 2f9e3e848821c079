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

    public static string Save(BattleLocator locator) =>
        FieldJson.Write(
            new Saved
            {
                entries =
                [
                    .. locator
                        .CharacterManager.AllEnemiesPosition()
                        .Select(position => locator.CharacterManager.GetArvAtPosition(position)?.Ai)
                        .OfType<BattleAi>()
                        .Distinct()
                        .Select(ai => new Entry { aiName = ai.Name, serializedState = ai.SerializeState() }),
                ],
            }
        );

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
