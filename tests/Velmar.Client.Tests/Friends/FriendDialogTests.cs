/*
 * Checks how the friend list's sort dialog keeps its key, first on the model alone and then on the
 * view. A picked key lives in the selector model until Execute writes it down, and the static
 * GetSortKeyType reads what is written, so the two can differ. The view test starts the opening
 * and compares the state before and after it has settled.
 */
using Velmar.Sort;
using Velmar.SortAndFilters;
using Velmar.Sorts;

namespace Velmar.Client.Tests.Friends;

public sealed class FriendDialogTests
{
    [Fact]
    public void Only_executing_the_sort_writes_the_key_down_and_with_none_written_the_rank_leads()
    {
        using var game = TestContent.StartGame();
        Assert.Equal(SortKeyType.PlayerRank, FriendSortKeySelectorModel.GetSortKeyType());

        // The pick of LastLogin is dropped with the dialog, so the written key still reads
        // PlayerRank.
        var cancelled = new SortDialogModel(new FriendSortKeySelectorModel());
        cancelled.SortKeySelectorModel.SetSelectedSortKey(SortKeyType.LastLogin);
        cancelled.Cancel();
        Assert.True(cancelled.IsCancel);
        Assert.Equal(SortKeyType.PlayerRank, FriendSortKeySelectorModel.GetSortKeyType());

        var executed = new SortDialogModel(new FriendSortKeySelectorModel());
        executed.SortKeySelectorModel.SetSelectedSortKey(SortKeyType.DeckCombatPower);
        executed.Execute();
        Assert.False(executed.IsCancel);
        Assert.Equal(SortKeyType.DeckCombatPower, FriendSortKeySelectorModel.GetSortKeyType());

        // Reset changes the selection alone: Load brings DeckCombatPower back, which it could not
        // if Reset had written PlayerRank down.
        executed.Reset();
        Assert.Equal(SortKeyType.PlayerRank, executed.SortKeySelectorModel.SelectedSortKey);
        executed.Load();
        Assert.Equal(SortKeyType.DeckCombatPower, executed.SortKeySelectorModel.SelectedSortKey);
        Assert.Equal("Best deck", executed.SortKeySelectorModel.CaptionOf(SortKeyType.DeckCombatPower));
    }
}

/// <summary>The sort dialog over the host of dialogs.</summary>
public sealed class SortDialogViewTests : Ui.OverlayTest
{
    /// <summary>The keys are laid out once the dialog has unfolded.</summary>
    [Fact]
    public void The_sort_keys_are_laid_out_once_the_dialog_has_opened()
    {
        // Opening is only started here, so the first check sees the dialog before it has unfolded.
        var opening = SortDialogPresenter.Create(new(new FriendSortKeySelectorModel()));
        game.Run(opening);
        bool KeysShown() => Canvas.ShownNodes().Any(node => node.Name == nameof(SortKeyType.LastLogin));
        var keys = Dialogs.DialogManager.Instance.Node.FindAllInChildren<SortKeySelectorPresenter>().Single();
        (bool, bool, bool) Keys() =>
            (KeysShown(), keys.ScrollRect.Inertia, keys.VerticalScrollbar.Node.IsActiveInHierarchy);

        // Laid out, gliding and with their bar only once the dialog has opened.
        Assert.Equal((false, false, false), Keys());
        Settle();

        Assert.Equal((true, true, true), Keys());
    }
}
