/*
 * Picks the voice lines that a character may speak on a given screen at the server's current time.
 * VoiceFactory turns a character's master rows into VoiceTextEntity objects on first request and
 * keeps them by character id. A query then narrows that list by screen number, by the line's
 * availability period and last by its time of day. The caller's ignoreDate reaches only the
 * time-of-day test; the availability period is always checked with its dates. The two small
 * structs wrap the raw table numbers and give them an enum view.
 */
using Velmar.Database;

namespace Velmar.Voices;

/// <summary>The screen that a line outside battle belongs to. Equal when their numbers are.</summary>
public readonly struct VoiceCategory : IEquatable<VoiceCategory>
{
    readonly int value;
    readonly VoiceInductionCategory category;

    /// <summary>
    /// The cast is unchecked, so a number with no named enum member is kept as it is, and both
    /// fields always hold the same number.
    /// </summary>
    public VoiceCategory(int value) => (this.value, category) = (value, (VoiceInductionCategory)value);

    public VoiceInductionCategory Category => category;

    public int AsPrimitive => value;

    public static VoiceCategory FromType(VoiceInductionCategory type) => new((int)type);

    public bool Equals(VoiceCategory other) => value == other.value;

    public override bool Equals(object? obj) => obj is VoiceCategory other && Equals(other);

    public override int GetHashCode() => value;
}

/// <summary>The part of the day at which a line may be spoken.</summary>
public readonly struct VoiceTimeCategory
{
    readonly int value;
    readonly VoiceTimeCategoryType category;

    public VoiceTimeCategory(int value) => (this.value, category) = (value, (VoiceTimeCategoryType)value);

    public VoiceTimeCategoryType Category => category;

    public int AsPrimitive => value;

    /// <summary>
    /// Looks up the row and parses its two times again at each call. IsMatchTimeCategory tests for
    /// Always first, so such lines never get here.
    /// </summary>
    public DateTimeRange ToDateTimeRange()
    {
        var row = DatabaseManager.Instance.HomeTimeCategoryMasterTable.FindByTimeCategory(value);
        return new(DateTime.Parse(row.StartTime), DateTime.Parse(row.EndTime));
    }
}

/// <summary>One line of a character, with its text. The time of day and the dates take no part in equality.</summary>
public sealed class VoiceTextEntity(
    int voiceId,
    string voiceText,
    int priority,
    VoiceTimeCategory timeCategory,
    VoiceCategory voiceCategory,
    DateTimeRange availableDateTimeRange
) : IEquatable<VoiceTextEntity>
{
    public int VoiceId => voiceId;
    public string VoiceText => voiceText;
    public int Priority => priority;
    public VoiceTimeCategory TimeCategory => timeCategory;
    public VoiceCategory VoiceCategory => voiceCategory;
    public DateTimeRange AvailableDateTimeRange => availableDateTimeRange;

    /// <summary>
    /// Text is compared ordinally, so a difference in case alone makes two lines unequal.
    /// </summary>
    public bool Equals(VoiceTextEntity? other) =>
        other is not null
        && (
            ReferenceEquals(this, other)
            || (
                VoiceId == other.VoiceId
                && string.Equals(VoiceText, other.VoiceText, StringComparison.Ordinal)
                && Priority == other.Priority
                && VoiceCategory.Equals(other.VoiceCategory)
            )
        );

    public override bool Equals(object? obj) =>
        obj?.GetType() == typeof(VoiceTextEntity) && Equals((VoiceTextEntity)obj);

    /// <summary>
    /// Combines the same four values that Equals compares, so equal lines share a hash. A field
    /// added to one must be added to the other.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(VoiceId, VoiceText, Priority, VoiceCategory);
}

/// <summary>The lines that characters may speak on a screen now, cached per character for as long as its user lives.</summary>
public sealed class VoiceFactory
{
    readonly Dictionary<int, List<VoiceTextEntity>> cache = [];

    /// <summary>
    /// Returns the cached list itself, not a copy, so a change made to it would show in later
    /// calls.
    /// </summary>
    public IEnumerable<VoiceTextEntity> FindByCharacterId(int characterId)
    {
        if (cache.TryGetValue(characterId, out var cached))
            return cached;
        foreach (var row in DatabaseManager.Instance.CharacterVoiceMasterTable.FindByCharacterId(characterId))
        {
            if (!cache.TryGetValue(row.CharacterId, out var list))
                cache[row.CharacterId] = list = [];
            // Text and dates are resolved once here, and later calls reuse the results.
            list.Add(
                new(
                    row.VoiceId,
                    GetText<CharacterVoiceText>(row.VoiceTextKey),
                    row.Priority,
                    new(row.TimeCategory),
                    new(row.VoiceCategory),
                    new(DateTime.Parse(row.StartTime), DateTime.Parse(row.EndTime))
                )
            );
        }
        // A character without rows gets an empty result and no cache entry, so the next call asks
        // the table again.
        return cache.TryGetValue(characterId, out var built) ? built : [];
    }

    /// <summary>Filtered as it is enumerated, against the server's time of that moment.</summary>
    public IEnumerable<VoiceTextEntity> FindByCharacterIdAndVoiceCategory(
        int characterId,
        VoiceCategory voiceCategory,
        bool ignoreDate
    ) =>
        FindByCharacterId(characterId)
            .Where(voice => voice.VoiceCategory.AsPrimitive == voiceCategory.AsPrimitive)
            .Where(voice => voice.AvailableDateTimeRange.InTime(Now, ignoreDate: false))
            .Where(voice => IsMatchTimeCategory(voice.TimeCategory, ignoreDate));

    /// <param name="ignoreDate">Only the time of day counts.</param>
    public bool IsMatchTimeCategory(VoiceTimeCategory timeCategory, bool ignoreDate) =>
        timeCategory.Category == VoiceTimeCategoryType.Always || timeCategory.ToDateTimeRange().InTime(Now, ignoreDate);

    /// <summary>
    /// Read anew for each test, so a query enumerated later is judged by the later time.
    /// </summary>
    static DateTime Now => ServerInfo.Instance.NowTime.CurrentValue;
}
