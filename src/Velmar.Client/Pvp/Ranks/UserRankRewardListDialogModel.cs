/*
 * Builds a row for each rank in the master table, marked against the player's own rank, in a
 * dialog that can step aside for a reward's details. Prepare refreshes the icon list, whose rows
 * are made by CreateScrollItemModel; that method ties each icon's events to the flags IsDetailOpen
 * and IsDetailClosed, from which an opener can tell a plain close from a detour to the details.
 */
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Pvps;
using Velmar.Pvps.Party;

namespace Velmar.Dialogs;

/// <summary>The reward of every rank. It closes to make way for a reward's details; its opener then opens a new one.</summary>
public sealed class UserRankRewardListDialogModel : DialogModelBase
{
    /// <param name="rank">The player's own.</param>
    public UserRankRewardListDialogModel(int rank)
        : base(shouldBackgroundClose: true)
    {
        int[] ranks = [.. DatabaseManager.Instance.UserRankMasterTable.All.Select(row => row.Rank)];
        // CreateScrollItemModel reads IconListModel, so the list must not call it before this
        // assignment is done.
        IconListModel = new(new IconRepository(new UserRankRewardIconFactory(ranks, rank)), CreateScrollItemModel);
    }

    /// <summary>The icons' long-tap and detail-closed subscriptions, which outlive a close by long tap.</summary>
    readonly CompositeDisposable iconDisposable = [];

    public IconListModel IconListModel { get; }

    public bool IsDetailOpen { get; private set; }

    /// <summary>
    /// Turns true when the details shut, after this dialog has itself closed; nothing here sets it
    /// back.
    /// </summary>
    public bool IsDetailClosed { get; private set; }

    public async Task Prepare(IAssetManager assetManager)
    {
        await IconListModel.Refresh(assetManager);
        await assetManager.Wait();
    }

    public void OnClickCloseButton()
    {
        IsDetailOpen = false;
        Close();
        iconDisposable.Dispose();
    }

    public void OnLongTap()
    {
        IsDetailOpen = true;
        Close();
    }

    UserRankRewardScrollItemModel CreateScrollItemModel(IconDataBase data)
    {
        var (reward, icon) = (
            (UserRankRewardContentData)data,
            (ContentModel)IconListModel.IconRepository.CreateIconModel(data)
        );
        // The row writes the quantity as text of its own, so the icon leaves it out.
        icon.SetShowCount(false);
        icon.OnOpenDetail.Subscribe(_ => OnLongTap()).AddTo(iconDisposable);
        icon.OnCloseDetail.Subscribe(_ => IsDetailClosed = true).AddTo(iconDisposable);
        return new(
            icon,
            reward.Rank,
            reward.Content.Name,
            string.Format(GetText<UserProfileText>("UserRankRewardDialogCondition"), reward.NextRankTotalCombatPower),
            reward.IsAcquired
        );
    }
}
