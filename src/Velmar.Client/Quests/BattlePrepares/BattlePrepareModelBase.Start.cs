using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.Toast;

namespace Velmar.Quests.BattlePrepares;

public abstract partial class BattlePrepareModelBase
{
    const float ToastSeconds = 2;
    const string CantBattleDeck = "出撃できないデッキです";

    /// <summary>The start button. Nothing locks it while this runs.</summary>
    public async Task StartBattle()
    {
        if (await BattleRestore.CheckPvpSeasonPeriod(fileDirector))
            return;
        if (await BattleRestore.CheckRestoreBattle(assetManager))
            return;
        if (!await CheckBattleDeck())
            return;
        try
        {
            await StartBattleCore();
        }
        catch (OperationCanceledException)
        {
            OnCancelBattleBattle();
        }
    }

    /// <summary>A deck with a half unit cannot go.</summary>
    public Task<bool> CheckBattleDeck()
    {
        if (DeckSelectModel.CurrentValue.CanBattle)
            return Task.FromResult(true);
        ShowToast(CantBattleDeck);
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
        TwoButtonDialogPresenter.Create(dialog).Forget();
        await closed;
        return answer;
    }

    protected static void ShowToast(string text) => TextToastPresenter.Create(new(text, ToastSeconds)).Forget();
}
