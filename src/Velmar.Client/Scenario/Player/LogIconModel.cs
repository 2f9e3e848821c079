using System.Globalization;
using Scenario.Scripts;

namespace Velmar.Scenarios;

/// <summary>The small faces of the backlog, the face-icon window and the wipes, by id.</summary>
sealed class LogIconModel
{
    readonly OrderedDictionary<string, Sprite> logIconSprites = [];

    public void AddLogIcon(Sprite? sprite, string id)
    {
        if (sprite is not null)
            logIconSprites[id] = sprite;
    }

    public Sprite? GetLogIconSprite(string id) => logIconSprites.GetValueOrDefault(id);

    /// <summary>By the icon's asset name, with or without the scenario's part of the costume id.</summary>
    public Sprite? GetLogIconSprite(int characterId, string costume, string face)
    {
        var (scenario, plain) = (
            string.Format(
                CultureInfo.InvariantCulture,
                "character_face_{0}{1}{2}_{3}",
                characterId,
                CharacterAssetManager.AdvId,
                costume,
                face
            ),
            string.Format(CultureInfo.InvariantCulture, "character_face_{0}{1}_{2}", characterId, costume, face)
        );
        return logIconSprites.Values.FirstOrDefault(sprite => NameOf(sprite) == scenario || NameOf(sprite) == plain);
    }

    public IReadOnlyList<ScenarioLogItem> GetLogs() => ScenarioLogger.GetLogs();

    static string NameOf(Sprite sprite) => sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
}
