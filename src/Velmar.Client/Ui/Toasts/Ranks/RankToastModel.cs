using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Dialogs;

namespace Velmar.Toast;

/// <summary>
/// What the toasts about the player's rank share. A toast covers dialogs, so each makes way for a reward's details or the
/// list of all rewards, and comes back afterwards.
/// </summary>
public abstract class RankToastModel(int rank, int nextRankTotalCombatPower) : ToastModelBase(UntilClosed)
{
    protected readonly ContentModelFactory contentModelFactory = new(
        UnitDetailType.InitialStatus,
        ReferenceType.Master
    );
    protected IAssetManager assetManager = null!;

    public int NextRankTotalCombatPower => nextRankTotalCombatPower;

    /// <summary>
    /// The rank whose row asks the most power for a next rank; on a tie, the first such row of the table.
    /// </summary>
    public bool IsHighestRank { get; } =
        Ranks.All.OrderByDescending(row => row.NextRankTotalCombatPower).FirstOrDefault()?.Rank == rank;

    protected static UserRankMasterTable Ranks => DatabaseManager.Instance.UserRankMasterTable;

    protected int Rank { get; } = rank;

    public Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        InitializeRewardContent();
        return assetManager.Wait();
    }

    public async Task ShowPlayerRankRewardListDialog()
    {
        Close();
        UserRankRewardListDialogModel list;
        do
        {
            list = new(Rank);
            await list.Prepare(assetManager);
            await UserRankRewardListDialogPresenter.Create(list);
            await list.OnCloseEnd.WaitAsync();
            await Wait.While(() => list.IsDetailOpen && !list.IsDetailClosed);
        } while (list.IsDetailOpen);
        ComeBack();
    }

    protected static string SpriteNameOf(int rank) => UserRankDefine.GetMediumIconName(Ranks.FindByRank(rank).IconName);

    protected abstract void InitializeRewardContent();

    protected abstract void ComeBack();

    protected ContentModel CreateContentModel(Content content, bool disableContentDetail = false)
    {
        var icon = contentModelFactory.Create(content, disableContentDetail);
        icon.OnOpenDetail.Subscribe(_ => Close());
        icon.OnCloseDetail.Subscribe(_ => ComeBack());
        icon.Prepare(assetManager);
        return icon;
    }
}
