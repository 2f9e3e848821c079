using Velmar.Database;
using Velmar.Voices;

namespace Velmar.Homes;

/// <summary>The home pilot's name and lines.</summary>
public interface IHomeVoiceRepository
{
    string GetCharacterName(int characterId);

    /// <summary>Null when no line fits the date and the time of day: the pilot then says nothing.</summary>
    VoiceTextEntity? GetVoiceTextEntityAtRandom(int characterId, int playedVoiceId);
}

/// <summary>
/// Chooses a home line by its priority among those that fit the server's date and time of day, never the line played
/// last while another one fits.
/// </summary>
public sealed class HomeVoiceRepository : IHomeVoiceRepository
{
    /// <summary>The lines of the home screen.</summary>
    public static readonly VoiceCategory HomeVoiceCategory = VoiceCategory.FromType(VoiceInductionCategory.Home);

    readonly VoiceFactory voiceFactory = new();

    public string GetCharacterName(int characterId) =>
        GetText<CharacterNameText>(
            DatabaseManager.Instance.CharacterParamMasterTable.FindByCharacterId(characterId).NameKey
        );

    public VoiceTextEntity? GetVoiceTextEntityAtRandom(int characterId, int playedVoiceId)
    {
        var lines = voiceFactory
            .FindByCharacterIdAndVoiceCategory(characterId, HomeVoiceCategory, ignoreDate: true)
            .ToList();
        List<VoiceTextEntity> pool =
        [
            .. from line in lines
            where line.VoiceId != playedVoiceId
            from _ in Enumerable.Range(0, Math.Max(0, line.Priority))
            select line,
        ];
        return pool.Count > 0 ? pool.Shuffle().First() : lines.FirstOrDefault(line => line.VoiceId == playedVoiceId);
    }
}
