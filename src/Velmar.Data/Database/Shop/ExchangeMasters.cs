using System.Text.Json;
using Velmar.Database.Texts.Exchanges;
using Velmar.Defines;

namespace Velmar.Database.Exchange;

/// <summary>Several categories that the exchange shop lists as one entry.</summary>
[Master]
public sealed partial class ExchangeCategoryGroupMaster(
    [Key] int exchangeCategoryGroupId,
    [References<ExchangeButtonTextMaster>(IsRequired = true)] string groupNameKey,
    int iconContentCategory,
    [Content(nameof(iconContentCategory), IsRequired = true)] int iconContentId
);

/// <summary>A category of the exchange shop, with up to three tabs. An empty date is no bound.</summary>
/// <param name="exchangeType">1 always there, 2 opened by the server for a short time.</param>
/// <param name="exchangeResetType">When its counts are reset: 0 never, 1 daily, 2 monthly, 3 weekly.</param>
/// <param name="priority">The lowest comes first.</param>
[Master]
public sealed partial class ExchangeCategoryMaster(
    [Key] int exchangeCategoryId,
    [References<ExchangeCategoryGroupMaster>(None = NoRow.Zero)] int exchangeCategoryGroupId,
    int exchangeType,
    int exchangeResetType,
    [References<ExchangeButtonTextMaster>(IsRequired = true)] string nameKey,
    int priority,
    int iconContentCategory,
    [Content(nameof(iconContentCategory), IsRequired = true)] int iconContentId,
    string openAt,
    string closeAt,
    string lotContentSetting,
    [References<ExchangeButtonTextMaster>(IsRequired = true, None = NoRow.Empty)] string groupNameKey_1,
    [References<ExchangeButtonTextMaster>(IsRequired = true, None = NoRow.Empty)] string groupNameKey_2,
    [References<ExchangeButtonTextMaster>(IsRequired = true, None = NoRow.Empty)] string groupNameKey_3
)
{
    public void Validate(RecordValidator<ExchangeCategoryMaster> validator)
    {
        validator.CheckDateUnlessEmpty(OpenAt);
        validator.CheckDateUnlessEmpty(CloseAt);
    }
}

/// <summary>
/// One content of an offer. Several make a pack, whose first row holds the price, the limit and the dates.
/// </summary>
/// <param name="exchangeGroup">Its tab, from 1.</param>
/// <param name="unitParamId">How grown the unit that it gives is; 0 for a new one.</param>
/// <param name="exchangeLimitCount">How often it can be taken between resets; 0 for no limit.</param>
/// <param name="selectEvaluations">The grades that a scene card can come with, as in {"evaluations":[3,4,5]}.</param>
[Master]
public sealed partial class ExchangeContentMaster(
    [Key, Index, References<ExchangeCategoryMaster>(IsRequired = true)] int exchangeCategoryId,
    [Key, NamesNothing("its place in its group")] int exchangeId,
    [Key, NamesNothing("its place in its group")] int subId,
    [NamesNothing("its tab, from 1")] int exchangeGroup,
    int needContentCategory,
    [Content(nameof(needContentCategory), IsRequired = true)] int needContentId,
    int needContentQuantity,
    int exchangeContentCategory,
    [Content(nameof(exchangeContentCategory), IsRequired = true)] int exchangeContentId,
    int exchangeContentQuantity,
    [References<ExchangeUnitParamMaster>(IsRequired = true, None = NoRow.Zero)] int unitParamId,
    int priority,
    int exchangeLimitCount,
    string openAt,
    string closeAt,
    int isNew,
    int isRecommend,
    int lotContentNumber,
    string selectEvaluations
)
{
    public void Validate(RecordValidator<ExchangeContentMaster> validator)
    {
        validator.CheckDateUnlessEmpty(OpenAt);
        validator.CheckDateUnlessEmpty(CloseAt);
        validator.CheckCondition(ExchangeGroup <= 3);
        validator.CheckCondition(EvaluationGrades.ListsOnlyGrades(SelectEvaluations));
    }
}

/// <summary>The grades that an offer's row promises for a scene card, written as in {"evaluations":[3,4,5]}.</summary>
public static class EvaluationGrades
{
    /// <summary>The grades that the text lists, lowest first; none when it is empty or unreadable.</summary>
    public static int[] Of(string? json) => Parse(json) ?? [];

    /// <summary>
    /// The grades that an offer's text promises, lowest first, as the exchange tells them: a list of two or more that
    /// starts above grade 1 and climbs by one to its end, or to grade 5, promises its first grade or better; any other
    /// list its own grades; none, any grade.
    /// </summary>
    public static int[] Promised(string? json)
    {
        var listed = Of(json);
        return IsGradeOrBetter(listed) ? [.. Enumerable.Range(listed[0], Math.Max(0, 6 - listed[0]))] : listed;
    }

    static bool IsGradeOrBetter(int[] listed)
    {
        if (listed.Length < 2 || listed[0] == 1)
            return false;
        for (var index = 1; index < listed.Length; index++)
        {
            if (listed[index] != listed[index - 1] + 1)
                return false;
            if (listed[index] == 5)
                break;
        }
        return true;
    }

    /// <summary>Whether the text is empty or lists grades that all exist.</summary>
    public static bool ListsOnlyGrades(string? json) =>
        Parse(json)?.All(grade => Enum.IsDefined((EvaluationRank)grade)) ?? false;

    static int[]? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return [];
        try
        {
            var selection = JsonSerializer.Deserialize<Selection>(json, JsonSerializerOptions.Web);
            return selection is null ? null : [.. (selection.Evaluations ?? []).Order()];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed record Selection(int[]? Evaluations);
}

/// <summary>The level and growth of a unit that an offer gives, as a JSON object.</summary>
[Master]
public sealed partial class ExchangeUnitParamMaster([Key] int unitParamId, string detailJson);

/// <summary>A named constant of the exchange shop, as text.</summary>
[Master]
public sealed partial class ExchangeDefineMaster([Key] string defineKey, string value);
