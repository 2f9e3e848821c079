/*
 * Turns the point reward steps of one rebuild into scroll rows. The factory holds the steps, keys
 * them on Refresh, and wraps a step first in an icon model and then in a row. The pass flag
 * travels the same way: SetPurchase stores it, the icon model takes it when created, and the row
 * copies it from there, so it has to be set before the models are made. A rebuild reaches the list
 * as a new repository handed to UpdateIconRepository.
 */
using System.Globalization;
using Stowmere;
using Velmar.Contents;

namespace Velmar.BossBattleEvent;

/// <summary>A step's icon model, which knows whether the pass is bought and loads both rewards' icons.</summary>
public sealed class BossBattleEventPointRewardIconModel(IconDataBase data, bool isPurchase) : IconModelBase(data)
{
    public bool IsPurchase => isPurchase;

    public override void Prepare(IAssetManager loader)
    {
        base.Prepare(loader);
        // Data of another type gets only the base preparation; the reward icons load only for a
        // ladder step.
        if (IconData.CurrentValue is BossBattleEventPointRewardData step)
        {
            step.NormalReward.Prepare(loader);
            step.PremiumReward.Prepare(loader);
        }
    }
}

/// <summary>The steps of one rebuild, by their place in the ladder.</summary>
public sealed class BossBattleEventPointRewardFactory(BossBattleEventPointRewardData[] data) : IIconFactory
{
    readonly BossBattleEventPointRewardData[] data = data;
    readonly Dictionary<long, IconDataBase> icons = [];
    bool isPurchase;

    public void Refresh()
    {
        icons.Clear();
        // The key is the count before the insert, so three steps get 0, 1 and 2 by array position,
        // whatever their own Id says. Without the Clear above, a second Refresh would go on from 3
        // and list each step twice.
        foreach (var step in data)
            icons.Add(icons.Count, step);
    }

    public IconDataBase[] GetAllIconData() => [.. icons.Values];

    /// <summary>
    /// Throws KeyNotFoundException for an id outside the filled range, which is every id until
    /// Refresh has run.
    /// </summary>
    public IconDataBase GetIconData(long id) => icons[id];

    public IconScrollItemModel CreateScrollItemModel(IconDataBase data) =>
        new BossBattleEventPointRewardScrollIconModel((BossBattleEventPointRewardIconModel)CreateIconModel(data));

    public IconModelBase CreateIconModel(IconDataBase data) =>
        new BossBattleEventPointRewardIconModel(data, isPurchase);

    /// <summary>
    /// Affects only models created afterwards, since each takes the flag by value; a row that
    /// already exists changes through its SetIsReleasePremium.
    /// </summary>
    public void SetPurchase(bool isPurchase) => this.isPurchase = isPurchase;
}

/// <summary>The list of the steps, whose source is replaced at each rebuild.</summary>
public sealed class BossBattleEventPointRewardIconListModel(
    IIconRepository? iconRepository,
    Func<IconDataBase, IconScrollItemModel> createModel
) : IconListModel(iconRepository ?? new IconRepository(new BossBattleEventPointRewardFactory([])), createModel)
{
    public void UpdateIconRepository(IIconRepository iconRepository) => SetIconRepository(iconRepository);
}

/// <summary>A step's row: its two rewards, its points, and what its receive part shows.</summary>
public sealed class BossBattleEventPointRewardScrollIconModel : IconScrollItemModel
{
    /// <summary>Where a step stands for the player.</summary>
    public enum PointRewardStatus
    {
        NoneRelease = 0,
        Release = 1,
        Complete = 2,
    }

    readonly ReactiveProperty<bool> isReleasePremium = new();
    readonly ReactiveProperty<PointRewardStatus> status = new();
    readonly Subject<BossBattleEventPointRewardScrollIconModel> onClick = new();

    public BossBattleEventPointRewardScrollIconModel(BossBattleEventPointRewardIconModel iconModel)
        : base(iconModel)
    {
        // A hard cast, unlike the type test in Prepare: a row cannot be built from anything but a
        // ladder step.
        var step = (BossBattleEventPointRewardData)iconModel.IconData.CurrentValue;
        (NormalContentModel, PremiumContentModel) = (step.NormalReward, step.PremiumReward);
        (NormalRewardId, PremiumRewardId, IsNormalAccept) = (
            step.NormalRewardId,
            step.PremiumRewardId,
            step.IsNormalAccept
        );
        NeedPoint = string.Format(CultureInfo.InvariantCulture, needPointFormat, step.NeedPoint);
        isReleasePremium.Value = iconModel.IsPurchase;
        status.Value = step.Status;
        NormalContentModel.SetDetailFactoryByType(UnitDetailType.MaxStatus);
        PremiumContentModel.SetDetailFactoryByType(UnitDetailType.MaxStatus);
    }

    public ContentModel NormalContentModel { get; }

    public ContentModel PremiumContentModel { get; }

    public int NormalRewardId { get; }

    public int PremiumRewardId { get; }

    public string NeedPoint { get; }

    public bool IsNormalAccept { get; }

    public ReadOnlyReactiveProperty<bool> IsReleasePremium => isReleasePremium;

    public ReadOnlyReactiveProperty<PointRewardStatus> Status => status;

    /// <summary>This row, at every press of its receive button.</summary>
    public Observable<BossBattleEventPointRewardScrollIconModel> OnClick => onClick;

    /// <summary>
    /// Field initializers run before the constructor body, so the format is ready when NeedPoint is
    /// built there.
    /// </summary>
    readonly string needPointFormat = GetText<QuestText>(QuestText.EventNeedPointFormat);

    public void Click() => onClick.OnNext(this);

    /// <summary>
    /// Updates this row's property alone; the icon model's IsPurchase keeps the value it was
    /// created with.
    /// </summary>
    public void SetIsReleasePremium(bool isRelease) => isReleasePremium.Value = isRelease;

    public void SetPointRewardStatus(PointRewardStatus value) => status.Value = value;
}
