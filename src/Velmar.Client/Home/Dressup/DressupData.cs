namespace Velmar.Homes;

/// <summary>What the home screen shows: the player's six favourite settings, as the server holds them.</summary>
public sealed class DressupData
{
    public DressupData(int arvId, int characterId, int backgroundId, int bgmId, int scenecardId, int homeDisplayType) =>
        (ArvId, CharacterId, BackgroundId, BgmId, ScenecardId, HomeDisplayType) = (
            arvId,
            characterId,
            backgroundId,
            bgmId,
            scenecardId,
            homeDisplayType
        );

    public DressupData(DressupData other)
        : this(
            other.ArvId,
            other.CharacterId,
            other.BackgroundId,
            other.BgmId,
            other.ScenecardId,
            other.HomeDisplayType
        ) { }

    public int ArvId { get; set; }

    /// <summary>A full character id: the person's id times 1000, plus the costume.</summary>
    public int CharacterId { get; set; }

    public int BackgroundId { get; set; }

    public int BgmId { get; set; }

    public int ScenecardId { get; set; }

    /// <summary>A <see cref="Velmar.HomeDisplayType"/>.</summary>
    public int HomeDisplayType { get; set; }
}
