using System.Text.RegularExpressions;
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Scenarios;
using Velmar.Scroll;

namespace Velmar.StoryDetail;

/// <summary>A reward's row: its icon, the part that gives it, and whether that part has given it already.</summary>
public sealed class StoryRewardScrollItemIconModel(
    RewardIconModel icon,
    string contentName,
    string partName,
    bool isAcquired
) : ScrollItemModelBase
{
    public RewardIconModel Icon => icon;
    public string ContentName => contentName;
    public string PartName => partName;
    public bool IsAcquired => isAcquired;
}

/// <summary>
/// The rewards of a story's parts, or those that reading has just given. Opening a reward's own detail closes this
/// dialog, so that the opener can show it again afterwards.
/// </summary>
public sealed partial class StoryRewardDialogModel : DialogModelBase
{
    readonly Subject<Unit> onOpenDetail = new();
    readonly List<StoryRewardData> alreadyDisplayed = [];

    public StoryRewardDialogModel(StoryRewardData[] storyRewardData, bool isGetReward, StoryPartEntity[]? partData)
        : base(shouldBackgroundClose: true)
    {
        Body = GetText<StoryText>(isGetReward ? StoryText.GetRewardDialogBody : StoryText.RewardDialogBody);
        var icons = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
        Rows =
        [
            .. storyRewardData.Select(reward =>
                CreateScrollItemModel(
                    storyRewardData,
                    partData,
                    icons.Create(
                        Game.ContentFactory.GetContent(reward.ContentCategory, reward.ContentId, reward.ContentQuantity)
                    )
                )
            ),
        ];
    }

    public string Body { get; }

    public StoryRewardScrollItemIconModel[] Rows { get; }

    public Observable<Unit> OnOpenDetail => onOpenDetail;

    public CompositeDisposable CompositeDisposable { get; } = [];

    public async Task Prepare(IAssetManager assetManager)
    {
        foreach (var row in Rows)
            row.Icon.Prepare(assetManager);
        await assetManager.Wait();
    }

    /// <summary>Rewards of the same content go, in their order, to the successive icons of that content.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No reward is left for the icon's content.</exception>
    public StoryRewardScrollItemIconModel CreateScrollItemModel(
        StoryRewardData[] storyRewardData,
        StoryPartEntity[]? partData,
        ContentModel icon
    )
    {
        var content = icon.Content;
        var reward =
            storyRewardData.FirstOrDefault(candidate =>
                candidate.ContentId == content.Id
                && candidate.ContentCategory == (int)content.ContentCategory
                && !alreadyDisplayed.Any(shown => ReferenceEquals(shown, candidate))
            ) ?? throw new ArgumentOutOfRangeException(nameof(icon), "No reward is left for this content.");
        var isAcquired =
            partData?.FirstOrDefault(part => part.PartId == reward.PartId)?.Status == PlayingStatus.Cleared;
        icon.SetShowCount(true);
        icon.OnOpenDetail.Subscribe(onOpenDetail.OnNext).AddTo(CompositeDisposable);
        alreadyDisplayed.Add(reward);
        return new(new RewardIconModel(icon, 0), content.Name, PartName(reward), isAcquired);
    }

    /// <summary>The story's plain title on one line, then the part, then what the row lists, a space between each.</summary>
    static string PartName(StoryRewardData reward)
    {
        var tables = DatabaseManager.Instance;
        var story = tables.StoryMasterTable.FindByStoryId(
            tables.StoryPartMasterTable.FindByPartId(reward.PartId).StoryId
        );
        var title = Markup().Replace(tables.StoryTitleTextMasterTable.FindByKey(story.StoryTitleKey).Value, "");
        title = title.Replace("\r\n", "").Replace("\r", "").Replace("\n", "");
        var part = string.Format(GetText<StoryText>(StoryText.PartName), reward.Oder);
        return $"{title} {part} {GetText<StoryText>(StoryText.ReadReward)}";
    }

    [GeneratedRegex("<.*?>")]
    private static partial Regex Markup();
}

/// <summary>A row of the reward list.</summary>
public sealed class StoryRewardScrollItemIconPresenter : ScrollItemPresenterBase
{
    readonly RewardIconPresenter icon;
    readonly Label partName;
    readonly Label contentName;
    readonly RectNode acquired;

    /// <summary>
    /// Each row's icon is drawn smaller than a grid's: the names beside it say what it is, and three rows then stand
    /// whole in the room that a 16:9 screen gives the dialog.
    /// </summary>
    const float IconScale = 0.75f;

    /// <summary>The height of a row: its icon and a little room above and below it.</summary>
    public const float Height = Theme.IconSize * IconScale + Theme.Unit;

    public StoryRewardScrollItemIconPresenter() =>
        Build(
            Row(
                    Shrunk(Embed(out icon)),
                    // The names stand level with the middle of the icon, not along its top edge.
                    Column(Line(out partName, TextLook.Caption), Line(out contentName, TextLook.Body))
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Tag(TextOf<StoryText>(StoryText.Watched), Theme.Green).As(out acquired)
                )
                .Gap(2 * Theme.Unit)
                .Padded(new(8, 4))
        );

    static RectNode Shrunk(RectNode icon)
    {
        icon.LocalScale = new(IconScale);
        return Box(icon.At(Anchor.Center)).Square(Theme.IconSize * IconScale);
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not StoryRewardScrollItemIconModel row)
            return;
        icon.Initialize(row.Icon);
        icon.Run();
        (partName.Text, contentName.Text, acquired.IsActive) = (row.PartName, row.ContentName, row.IsAcquired);
        SetVisible(true);
    }
}

/// <summary>Who made a story, and who is in it once the story has been read to its end.</summary>
public sealed class StoryCastStaffDialogModel(
    string? staffJob,
    string? staffName,
    string? castJob,
    string? castName,
    bool isSecret
) : DialogModelBase(shouldBackgroundClose: true)
{
    public string StaffJob => staffJob ?? "";
    public string StaffName => staffName ?? "";
    public string? CastJob => castJob;
    public string? CastName => castName;
    public bool ShowCast => castJob is not null && castName is not null;

    /// <summary>The story has a cast that is kept back until it is completed.</summary>
    public bool IsSecret => isSecret;
}
