using Stowmere;
using Velmar.Contents;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Battles;

/// <summary>A dropped content in a list row, with the rarity of the chest that held it.</summary>
public sealed class DropContentIconModel(int rarity, ContentModel contentModel) : ScrollItemModelBase
{
    public RewardIconModel RewardIconModel { get; } = new(contentModel, uniqueId: 0);

    public int Rarity { get; } = rarity;

    public void Prepare(IAssetManager assetManager) => RewardIconModel.Prepare(assetManager);
}

public sealed class DropContentIconPresenter : ScrollItemPresenterBase
{
    readonly RewardIconPresenter rewardIconPresenter;
    readonly AtlasImage chest;

    public DropContentIconPresenter() =>
        Build(Box(Embed(out rewardIconPresenter).Fill(), AtlasSprite(out chest).Square(28).At(Anchor.TopLeft, -6, 6)));

    public AtlasImage Chest => chest;

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (DropContentIconModel)model;
        rewardIconPresenter.Initialize(row.RewardIconModel);
        rewardIconPresenter.Run();
    }
}

/// <summary>A reward of a section, with the line that says which mission gave it.</summary>
public sealed class BattleResultGetItemIconPresenter : RectComponent
{
    readonly RewardIconPresenter rewardIconPresenter;
    readonly Label missionRewardText;

    public BattleResultGetItemIconPresenter() =>
        Build(Column(Embed(out rewardIconPresenter).Square(96), Line(out missionRewardText, TextLook.Caption)).Gap(4));

    public RewardIconModel? RewardIconModel { get; set; }

    public Label MissionRewardText => missionRewardText;

    public void Run()
    {
        if (RewardIconModel is null)
            return;
        rewardIconPresenter.Initialize(RewardIconModel);
        rewardIconPresenter.Run();
    }
}

/// <summary>A reward list grouped by treasure rank: the template of its sections.</summary>
public sealed class RewardRow(Func<RewardSection> rewardSectionTemplate) : Component
{
    public Func<RewardSection> RewardSectionTemplate { get; } = rewardSectionTemplate;
}

/// <summary>One group of a reward list, under the tab of its treasure rank on the first line only.</summary>
public sealed class RewardSection : RectComponent
{
    readonly RewardBundle rewardBundle;

    public Func<BattleResultGetItemIconPresenter> RewardTemplate { get; } = () => new();

    readonly Image rewardSectionTab;
    readonly Shape rewardSectionBackground;
    readonly DefinedText rewardSectionTabText;

    public Image RewardSectionTab => rewardSectionTab;

    public Shape RewardSectionBackground => rewardSectionBackground;

    public DefinedText RewardSectionTabText => rewardSectionTabText;

    public RewardSection(RewardBundle bundle)
    {
        rewardBundle = bundle;
        Build(
            Box(
                Of(rewardSectionBackground = new Shape()).Fill(),
                Box(SpriteImage(out rewardSectionTab).Fill(), Line(out rewardSectionTabText, TextLook.Strong))
                    .Size(160, 36)
                    .At(Anchor.TopLeft),
                Row().Gap(Theme.Unit).Fill(new(12, 44, 12, 12)).As(out var rewards)
            )
        );
        Rewards = rewards;
    }

    /// <summary>Where the section's rewards go, each made by <see cref="RewardTemplate"/>.</summary>
    public RectNode Rewards { get; }

    public void Setup(RewardBundle.ERewardGroupType type, bool isFirstLine)
    {
        var (tab, tabTextKey, background) = rewardBundle.GetByType(type);
        rewardSectionBackground.Color = background;
        rewardSectionTab.Node.Parent!.IsActive = isFirstLine;
        if (!isFirstLine)
            return;
        rewardSectionTab.Sprite = tab;
        rewardSectionTabText.SetFromKey(tabTextKey);
    }
}
