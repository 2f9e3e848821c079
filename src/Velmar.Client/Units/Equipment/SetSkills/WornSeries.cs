using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>A series, and how many of a pilot's cards belong to it.</summary>
/// <param name="Tiers">By the number of cards that they need; never empty.</param>
public sealed record WornSeries(ScenecardSeriesMaster[] Tiers, int Count)
{
    /// <summary>The highest tier that there are enough cards for.</summary>
    public ScenecardSeriesMaster? Reached => Tiers.LastOrDefault(tier => tier.ActivateQuantity <= Count);

    /// <summary>The number of tiers reached.</summary>
    public int Level => Tiers.Count(tier => tier.ActivateQuantity <= Count);

    /// <summary>By rising series id. A card that names a series twice counts twice.</summary>
    public static IEnumerable<WornSeries> Of(IEnumerable<ScenecardParameter> cards) =>
        from series in cards
            .SelectMany(card => new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 })
            .CountBy(id => id)
        let tiers = TiersOf(series.Key)
        where tiers.Length > 0
        orderby series.Key
        select new WornSeries(tiers, series.Value);

    public static ScenecardSeriesMaster[] TiersOf(int seriesId) =>
        [
            .. DatabaseManager.Instance.ScenecardSeriesMasterTable.FindRangeBySeriesIdAndActivateQuantity(
                (seriesId, int.MinValue),
                (seriesId, int.MaxValue)
            ),
        ];
}

/// <summary>What a tier's row refers to.</summary>
static class SeriesTiers
{
    extension(ScenecardSeriesMaster tier)
    {
        public string SeriesName => GetText<ScenecardSeriesNameText>(tier.NameKey);

        public PassiveSkillParameter Skill =>
            new PassiveSkillParameterFactory().Create(tier.PassiveSkillId, tier.SkillLevel, 0);
    }
}
