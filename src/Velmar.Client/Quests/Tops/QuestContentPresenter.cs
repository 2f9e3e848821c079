using Stowmere;
using Velmar.Lock;

namespace Velmar.Quests.Tops;

/// <summary>A mode's button: greyed while locked, with its new, campaign and reward marks.</summary>
public partial class QuestContentPresenter : RectComponent
{
    /// <summary>Where each mode's scene lies, by the mode's short name.</summary>
    public const string PicturePathFormat = "2D/Quests/Tops/quest_top_{0}";

    /// <summary>
    /// The main quest's picture, a map larger than its button is at any shape, shown at one scale: a wider or a taller
    /// button shows more of the map round the road, rather than the road larger and cut at its ends.
    /// </summary>
    public static readonly Vector2 RoadSize = new(1100, 1040);

    /// <summary>The scale the map is shown at, which it is painted at too, a pixel a point of a 16:9 screen.</summary>
    public const float RoadScale = 0.86f;

    static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1);

    readonly Graphic[] contentImages;
    readonly string picturePath;
    protected QuestContentModel model = null!;

    /// <summary>Whether the button shows when a campaign of its kind runs.</summary>
    protected virtual bool HasCampaignMark => true;

    public void Initialize(QuestContentModel questContentModel) => model = questContentModel;

    /// <summary>Orders the scene of the mode behind the button; until it comes, the plate stays plain.</summary>
    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(
            picturePath,
            sprite =>
            {
                picture.Sprite = sprite;
                pictureFrame.IsActive = true;
            }
        );

    public virtual void Run()
    {
        buttonComponent.Initialize(model.LockModel);
        buttonComponent.OnClick.Subscribe(this, model.Click);
        foreach (var image in contentImages)
            image.Color = model.IsLock || model.IsNextUnlock ? LockedTint : Color.White;
        buttonComponent.ResetButton();
        if (HasCampaignMark)
            model.CampaignBadgeModel.IsVisible.Subscribe(visible => campaignRoot.IsActive = visible).AddTo(this);
        else
            campaignRoot.IsActive = false;
        model.HasNewQuest.Subscribe(isNew => newQuestRoot.IsActive = isNew).AddTo(this);
        if (model.IsUnlock)
            model.Unlock();
        model.IsBadgeActive.Subscribe(isActive => badgeRoot.IsActive = isActive).AddTo(this);
    }
}

/// <summary>The PvP button, which also says when a season is being totalled or has just begun.</summary>
public sealed class PvpQuestContentPresenter : QuestContentPresenter
{
    readonly RectNode newSeasonLable;
    readonly RectNode aggregationLabel;

    public PvpQuestContentPresenter(string pictureName, Contour glyph, Wording title, Wording caption)
        : this(pictureName, glyph, title, caption, out _, out _) { }

    PvpQuestContentPresenter(
        string pictureName,
        Contour glyph,
        Wording title,
        Wording caption,
        out RectNode newSeason,
        out RectNode aggregation
    )
        : base(
            pictureName,
            glyph,
            title,
            caption,
            isLarge: false,
            Row(
                Tag(TextOf<QuestText>(QuestText.QuestTopPvpButtonNewSeasonLable), Theme.Amber).As(out newSeason),
                Tag(TextOf<QuestText>("QuestTopPvpAggregation"), Theme.Raised).As(out aggregation)
            )
        ) => (newSeasonLable, aggregationLabel) = (newSeason, aggregation);

    /// <summary>PvP has no campaigns of its own, and its kind would match every campaign.</summary>
    protected override bool HasCampaignMark => false;

    PvpQuestContentModel PvpModel => (PvpQuestContentModel)model;

    public override void Run()
    {
        base.Run();
        PvpModel.IsAggregation.Subscribe(shown => aggregationLabel.IsActive = shown).AddTo(this);
        PvpModel.IsNewSeason.Subscribe(shown => newSeasonLable.IsActive = shown).AddTo(this);
    }
}

/// <summary>The content buttons open at once: the lock mark simply goes.</summary>
public sealed class QuestButtonUnlockPerformer : UnlockPerformerBase
{
    public override Task PlayUnlock() => Task.CompletedTask;
}
