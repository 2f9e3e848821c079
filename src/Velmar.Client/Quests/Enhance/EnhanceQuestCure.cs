using Stowmere;
using Velmar.Dialogs;
using Velmar.Stamina;

namespace Velmar.EnhanceQuests;

/// <summary>
/// The question before a category's battles of the day are refilled for stones: the battles, the stones and the refills
/// left, each before and after. Its figures are taken once, when it is made.
/// </summary>
public sealed class EnhanceQuestCureChallengeDialogModel : DialogModelBase
{
    readonly Subject<Unit> onRecover = new();
    readonly Subject<Unit> onClickSpecifiedCommercialCodeButton = new();

    /// <param name="cureValue">The battles that a refill gives: the category's daily limit after campaigns.</param>
    /// <param name="storeItemCount">The player's stones, free and paid together.</param>
    public EnhanceQuestCureChallengeDialogModel(
        int categoryId,
        IEnhanceQuestRepository repository,
        int cureValue,
        int storeItemCount,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        CategoryId = categoryId;
        CureValue = cureValue;
        ConsumeStoneCount = repository.PurchasePoint;
        BeforeStoneCount = storeItemCount;
        AfterStoneCount = storeItemCount - ConsumeStoneCount;
        AfterChallengeCount = cureValue;
        BeforeCurableCount = repository.CureMaxCount - repository.CureCount(categoryId);
        AfterCurableCount = BeforeCurableCount - 1;
        ConfirmMessage = string.Format(
            GetText<StaminaCureText>(StaminaCureText.ConfirmCureEnhanceQuestChallengeCountMessage),
            Formats.Count(ConsumeStoneCount)
        );
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity ?? new();
        StoneCountDetail = string.Format(
            GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
            Formats.Count(stones.Product),
            Formats.Count(stones.Free)
        );
    }

    public int CategoryId { get; }

    public int CureValue { get; }

    public int ConsumeStoneCount { get; }

    public int BeforeStoneCount { get; }

    public int AfterStoneCount { get; }

    /// <summary>A refill is offered once no battle is left.</summary>
    public int BeforeChallengeCount => 0;

    public int AfterChallengeCount { get; }

    public int BeforeCurableCount { get; }

    public int AfterCurableCount { get; }

    public string ConfirmMessage { get; }

    public string StoneCountDetail { get; }

    /// <summary>The listener closes the dialog.</summary>
    public Observable<Unit> OnRecover => onRecover;

    public Observable<Unit> OnClickSpecifiedCommercialCodeButton => onClickSpecifiedCommercialCodeButton;

    public Task Recover()
    {
        onRecover.OnNext(Unit.Default);
        return Task.CompletedTask;
    }

    public void OnClickSpecifiedCommercialCode() => onClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);
}

/// <summary>A refill that the server has made, for the screen to read its counts again.</summary>
public sealed class EnhanceQuestCureData(int categoryId, int beforeCount, int cureCount)
{
    public int CategoryId { get; } = categoryId;

    public int BeforeCount { get; } = beforeCount;

    public int CureCount { get; } = cureCount;

    public int AfterCount => BeforeCount + CureCount;
}

/// <summary>Offers and makes the refill of a category's battles for the select screen, and says when one is made.</summary>
public sealed class EnhanceQuestCureService(IEnhanceQuestRepository repository) : IDisposable
{
    readonly Subject<EnhanceQuestCureData> onCure = new();

    public Observable<EnhanceQuestCureData> OnCure => onCure;

    /// <summary>Opens the question and returns at once; its caller has checked the stones and the refills left.</summary>
    public void ShowCureChallengeDialog(EnhanceQuestEntity questEntity)
    {
        var cureValue = repository.GetDayLimitPlayCount(questEntity.CategoryId);
        var dialog = new EnhanceQuestCureChallengeDialogModel(
            questEntity.CategoryId,
            repository,
            cureValue,
            GetUserStone(),
            shouldBackgroundClose: true
        );
        dialog.OnRecover.Subscribe(_ =>
        {
            dialog.Close();
            Scope.Current.Start(() => CureChallengeCount(questEntity, cureValue));
        });
        dialog.OnClickSpecifiedCommercialCodeButton.Subscribe(_ =>
        {
            dialog.Close();
            Scope.Current.Start(() => AskAgain());
        });
        Scope.Current.Start(() => EnhanceQuestCureChallengeDialogPresenter.Create(dialog));

        async Task AskAgain()
        {
            await StaminaCureService.ShowSpecifiedCommercialCode();
            ShowCureChallengeDialog(questEntity);
        }
    }

    public async Task CureChallengeCount(EnhanceQuestEntity enhanceQuestEntity, int cureCount)
    {
        var before = GetUserStone();
        var notice = new EnhanceQuestCureData(enhanceQuestEntity.CategoryId, 0, cureCount);
        await repository.CureChallengeCount(enhanceQuestEntity.CategoryId);
        Scope.Current.Start(() =>
            StoneCureResultDialogPresenter.Create(
                new(
                    GetText<EnhanceQuestText>(EnhanceQuestText.ChallengeCount),
                    0,
                    repository.GetDayLimitPlayCount(enhanceQuestEntity.CategoryId),
                    before - GetUserStone(),
                    isOnlyPaid: false,
                    shouldBackgroundClose: true
                )
            )
        );
        onCure.OnNext(notice);
    }

    public static int GetUserStone() => EnhanceQuestBattleRepository.GetUserStone();

    public void Dispose() => onCure.Dispose();
}
