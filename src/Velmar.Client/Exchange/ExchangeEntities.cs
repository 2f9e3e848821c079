using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Velmar.Contents;
using Velmar.Database.Exchange;

namespace Velmar.Exchange;

public enum ExchangeType
{
    Normal = 1,

    /// <summary>Opened and closed by the server by itself, for a short while.</summary>
    Sudden = 2,
}

/// <summary>When the server resets a category's counts; the game only shows it.</summary>
public enum ResetType
{
    None = 0,
    Daily = 1,
    Monthly = 2,
    Weekly = 3,
}

/// <summary>A category as the lists show it: one category, or a group of them.</summary>
public interface IExchangeCompositeCategory
{
    int CategoryGroupId { get; }
    int Priority { get; }
    int ExchangeTypeId { get; }

    /// <summary>A group carries the id of its first member.</summary>
    int ExchangeCategoryId { get; }
    Content ThumbnailContent { get; }
    string Name { get; }
    ResetType ResetType { get; }
    DateTime? OpenAt { get; }
    DateTime? CloseAt { get; }
    DateTime? SuddenCloseAt { get; }
    bool IsNew { get; }
    bool IsOpen { get; }
    string UnlockConditionText { get; }

    /// <summary>Choosing it opens the stone-paid lineup in place of a lineup.</summary>
    bool IsPackShop { get; }

    IReadOnlyList<IExchangeCompositeCategory> GetChildren();
}

public static class ExchangeCompositeEx
{
    public static bool IsSudden(this IExchangeCompositeCategory category) =>
        category.ExchangeTypeId == (int)ExchangeType.Sudden;
}

/// <summary>One category.</summary>
public sealed class ExchangeCategoryEntity(
    int categoryGroupId,
    int priority,
    int exchangeTypeId,
    int exchangeCategoryId,
    Content thumbnailContent,
    string name,
    bool isNew,
    bool isOpen,
    ResetType resetType,
    DateTime? openAt,
    DateTime? closeAt,
    DateTime? suddenCloseAt,
    string unlockConditionText,
    bool isPack
) : IExchangeCompositeCategory
{
    public int ExchangeCategoryId => exchangeCategoryId;
    public int CategoryGroupId => categoryGroupId;
    public int Priority => priority;
    public int ExchangeTypeId => exchangeTypeId;
    public Content ThumbnailContent => thumbnailContent;
    public string Name => name;
    public ResetType ResetType => resetType;
    public DateTime? OpenAt => openAt;
    public DateTime? CloseAt => closeAt;
    public DateTime? SuddenCloseAt => suddenCloseAt;
    public bool IsNew { get; set; } = isNew;
    public bool IsOpen => isOpen;
    public string UnlockConditionText => unlockConditionText;
    public bool IsPackShop => isPack;

    public IReadOnlyList<IExchangeCompositeCategory> GetChildren() => [];

    public void RemoveNew() => IsNew = false;
}

/// <summary>Categories that share a group, listed as one entry.</summary>
public sealed class ExchangeCompositeCategoryEntity(
    int categoryGroupId,
    int priority,
    int exchangeTypeId,
    int exchangeCategoryId,
    Content thumbnailContent,
    string categoryGroupName,
    bool isOpen,
    ResetType resetType,
    DateTime? openAt,
    DateTime? closeAt,
    DateTime? suddenCloseAt,
    string unlockConditionText
) : IExchangeCompositeCategory
{
    public int CategoryGroupId => categoryGroupId;
    public int Priority => priority;
    public int ExchangeTypeId => exchangeTypeId;
    public int ExchangeCategoryId => exchangeCategoryId;
    public Content ThumbnailContent => thumbnailContent;
    public ResetType ResetType => resetType;
    public DateTime? OpenAt => openAt;
    public DateTime? CloseAt => closeAt;
    public DateTime? SuddenCloseAt => suddenCloseAt;
    public bool IsNew => children.Any(child => child.IsNew);
    public bool IsOpen => isOpen;
    public string UnlockConditionText => unlockConditionText;
    public string Name => categoryGroupName;
    List<IExchangeCompositeCategory> children = [];
    public bool IsPackShop => false;

    public IReadOnlyList<IExchangeCompositeCategory> GetChildren() => children;

    public void SetChildCategories(IEnumerable<IExchangeCompositeCategory> categories) => children = [.. categories];
}

/// <summary>How often an offer has been taken, against its limit; a negative limit is none.</summary>
public readonly record struct ExchangeableCount(int ExchangedCount, int Limit)
{
    readonly bool isInfinity = Limit < 0;

    public static ExchangeableCount Unlimited(int exchangedCount) => new(exchangedCount, -1);

    public bool IsInfinity => Limit < 0;

    public bool Exchangeable => isInfinity || ExchangedCount < Limit;

    public int RemainingCount => Limit - ExchangedCount;
}

/// <summary>One thing that an offer gives: with how grown a unit comes, and the grades a scene card can come with.</summary>
public sealed class ExchangeContent(
    ContentData content,
    ExchangeUnitParameter? unitParameter = null,
    ScenecardLotEvaluations? scenecardLotEvaluations = null
)
{
    public ContentData ContentData => content;

    public Content Content => content.Content;

    public ExchangeUnitParameter? UnitParameter => unitParameter;

    public ScenecardLotEvaluations ScenecardLotEvaluationsType { get; } =
        scenecardLotEvaluations ?? ScenecardLotEvaluations.None;
}

/// <summary>How grown a unit that an offer gives is, as its table row writes it in JSON.</summary>
public sealed class ExchangeUnitParamDetail
{
    [JsonPropertyName("level")]
    public int Level { get; init; } = 1;

    [JsonPropertyName("exp")]
    public int Exp { get; init; }

    [JsonPropertyName("overlimit_level")]
    public int OverLimitLevel { get; init; }

    [JsonPropertyName("link_system_level")]
    public int LinkSystemLevel { get; init; }

    [JsonPropertyName("passive_skill_level_1")]
    public int PassiveSkillLevel1 { get; init; }

    [JsonPropertyName("passive_skill_level_2")]
    public int PassiveSkillLevel2 { get; init; }

    [JsonPropertyName("option_effect_slot_1")]
    public int OptionEffectSlot1 { get; init; }

    [JsonPropertyName("option_effect_slot_2")]
    public int OptionEffectSlot2 { get; init; }

    [JsonPropertyName("option_effect_slot_3")]
    public int OptionEffectSlot3 { get; init; }

    [JsonPropertyName("option_effect_slot_4")]
    public int OptionEffectSlot4 { get; init; }

    /// <summary>Members that the text leaves out keep their defaults.</summary>
    public static ExchangeUnitParamDetail FromJson(string json) =>
        JsonSerializer.Deserialize<ExchangeUnitParamDetail>(json) ?? new();

    public static bool Validate(string json)
    {
        try
        {
            FromJson(json);
            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"An exchange's unit parameters cannot be read: {error.Message}");
            return false;
        }
    }
}

/// <summary>A unit parameter row of the exchange.</summary>
public sealed class ExchangeUnitParameter(int unitParamId, ExchangeUnitParamDetail detail)
{
    public int Id => unitParamId;

    public ExchangeUnitParamDetail Data => detail;

    public static ExchangeUnitParameter FromMaster(ExchangeUnitParamMaster master) =>
        new(master.UnitParamId, ExchangeUnitParamDetail.FromJson(master.DetailJson));
}

/// <summary>The icon data of a content of the exchange, with the grades of a scene card's draw.</summary>
public sealed class ExchangeIconData(
    Content content,
    IconDataBase iconData,
    ScenecardLotEvaluations? lotEvaluationsType = null
) : ContentData(iconData.Id, content)
{
    public IconDataBase IconData => iconData;

    public ScenecardLotEvaluations LotEvaluationsType { get; } = lotEvaluationsType ?? ScenecardLotEvaluations.None;

    public override string? IconSpritePath => iconData.IconSpritePath;

    public override string IconBackgroundSpriteName => iconData.IconBackgroundSpriteName ?? "";
}

/// <summary>The contents of an item pack, in the order of their rows.</summary>
public sealed class ExchangePackContent(ExchangeContent[] contents, string packName, string description)
{
    public string PackName => packName;
    public string Description => description;
    public IReadOnlyList<ExchangeContent> Contents => contents;
    public int Count => contents.Length;
}

/// <summary>One offer of a lineup: a single content, or a pack of them at the price of its first row.</summary>
public sealed class ExchangeContentEntity
{
    public ExchangeContentEntity(
        int categoryId,
        int exchangeId,
        int priority,
        int exchangeCount,
        bool isNew,
        bool isRecommend,
        int limitCount,
        Content needContent,
        int beforeNeedContentPossession,
        ExchangeContent? exchangeContent,
        int beforeExchangeContentPossession,
        DateTime? exchangeContentOpenAt,
        DateTime? exchangeContentCloseAt
    )
    {
        (CategoryId, ExchangeId, Priority, ExchangeCount, IsNew, IsRecommend) = (
            categoryId,
            exchangeId,
            priority,
            exchangeCount,
            isNew,
            isRecommend
        );
        (NeedContent, BeforeNeedContentPossession, ExchangeContent, BeforeExchangeContentPossession) = (
            needContent,
            beforeNeedContentPossession,
            exchangeContent,
            beforeExchangeContentPossession
        );
        (ExchangeContentOpenAt, ExchangeContentCloseAt) = (exchangeContentOpenAt, exchangeContentCloseAt);
        this.limitCount = limitCount;
        ExchangeableCount =
            limitCount <= 0 ? ExchangeableCount.Unlimited(exchangeCount) : new(exchangeCount, limitCount);
    }

    public ExchangeContentEntity(
        int categoryId,
        int exchangeId,
        int priority,
        int exchangeCount,
        bool isNew,
        bool isRecommend,
        int limitCount,
        ExchangePackContent packContent,
        int beforeExchangeContentPossession,
        Content needContent,
        int beforeNeedContentPossession,
        DateTime? exchangeContentOpenAt,
        DateTime? exchangeContentCloseAt
    )
        : this(
            categoryId,
            exchangeId,
            priority,
            exchangeCount,
            isNew,
            isRecommend,
            limitCount,
            needContent,
            beforeNeedContentPossession,
            null,
            beforeExchangeContentPossession,
            exchangeContentOpenAt,
            exchangeContentCloseAt
        ) => PackContent = packContent;

    public int CategoryId { get; }
    public int ExchangeId { get; }
    public int Priority { get; }
    public int ExchangeCount { get; }
    public bool IsNew { get; }
    public bool IsRecommend { get; }
    public Content NeedContent { get; }
    public int BeforeNeedContentPossession { get; }
    public int BeforeExchangeContentPossession { get; private set; }
    public ExchangeableCount ExchangeableCount { get; }
    public DateTime? ExchangeContentOpenAt { get; }
    public DateTime? ExchangeContentCloseAt { get; }

    /// <summary>The exchanges allowed; 0 or less for no limit.</summary>
    readonly int limitCount;

    public ExchangePackContent? PackContent { get; }

    /// <summary>The content of a single offer; a pack has its contents in <see cref="PackContent"/> and none here.</summary>
    public ExchangeContent? ExchangeContent { get; private set; }

    [MemberNotNullWhen(true, nameof(PackContent))]
    [MemberNotNullWhen(false, nameof(ExchangeContent))]
    public bool IsPack => PackContent is not null;

    public string ExchangeContentName => IsPack ? PackContent.PackName : ExchangeContent.Content.Name;

    public IReadOnlyList<ExchangeContent> GetExchangeContents() => IsPack ? PackContent.Contents : [ExchangeContent];

    /// <summary>Shows what was really received, such as the pieces of a pilot who was owned already.</summary>
    public void UpdateExchangeContent(
        Content exchangedContent,
        int beforePossession,
        ExchangeUnitParameter? unitParam = null
    )
    {
        ExchangeContent = new(new ContentData(exchangedContent), unitParam);
        BeforeExchangeContentPossession = beforePossession;
    }
}

/// <summary>One tab of a lineup.</summary>
public sealed class ExchangeContentGroupEntity(int exchangeGroupId, string tabName, ExchangeContentEntity[] contents)
{
    public int ExchangeGroupId => exchangeGroupId;
    public string TabName => tabName;
    public ExchangeContentEntity[] ContentDataEntities => contents;
}

/// <summary>A category's lineup.</summary>
public sealed class ExchangeCategoryListEntity
{
    public int ExchangeCategoryId { get; init; }
    public int TodayManualResetCount { get; init; }
    public int CanResetCount { get; init; }
    public ExchangeContentGroupEntity[] ExchangeContentGroupEntities { get; init; } = [];

    public bool ExistsPackContent =>
        ExchangeContentGroupEntities.Any(group => group.ContentDataEntities.Any(offer => offer.IsPack));
}
