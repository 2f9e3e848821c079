using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Toast;

namespace Velmar.Quests.BattlePrepares;

public abstract partial class BattlePrepareModelBase
{
    const float ToastSeconds = 2;
    bool isStarting;

    /// <summary>
    /// The start button. The button stays as it is while this runs, but a second tap meanwhile is not a second start:
    /// each start is paid for on the server.
    /// </summary>
    public async Task StartBattle()
    {
        if (isStarting)
            return;
        isStarting = true;
        try
        {
            if (await BattleRestore.CheckPvpSeasonPeriod(fileDirector))
                return;
            if (await BattleRestore.CheckRestoreBattle(assetManager))
                return;
            if (!await CheckBattleDeck())
                return;
            await StartBattleCore();
        }
        catch (OperationCanceledException)
        {
            OnCancelBattleBattle();
        }
        finally
        {
            isStarting = false;
        }
    }

    /// <summary>A deck with a half unit cannot go.</summary>
    public Task<bool> CheckBattleDeck()
    {
        if (DeckSelectModel.CurrentValue.CanBattle)
            return Task.FromResult(true);
        ShowToast("This deck cannot sortie.");
        return Task.FromResult(false);
    }

    /// <summary>A deck under half the recommended power goes only when the player confirms it.</summary>
    public async Task<bool> CheckCombatPower()
    {
        if (!DeckSelectModel.CurrentValue.IsUnderPower)
            return true;
        var answer = false;
        var dialog = new TwoButtonDialogModel(
            GetText<QuestText>(QuestText.ConfirmCombatPowerDialogTitle),
            GetText<QuestText>(QuestText.ConfirmCombatPowerDialogBody)
        );
        using var execute = dialog.OnExecute.Subscribe(_ => answer = true);
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => TwoButtonDialogPresenter.Create(dialog));
        await closed;
        return answer;
    }

    protected static void ShowToast(string text) =>
        Scope.Current.Start(() => TextToastPresenter.Create(new(text, ToastSeconds)));
}
