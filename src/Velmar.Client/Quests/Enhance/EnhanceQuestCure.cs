using Velmar.Dialogs;
using Velmar.Stamina;

namespace Velmar.EnhanceQuests;

/// <summary>
/// The question before a category's battles of the day are refilled for stones: the battles, the stones and the refills
/// left, each before and after. Its figures are taken once, when it is made.
/// </summary>
public sealed class EnhanceQuestCureChallengeDialogModel : DialogModelBase
{
    readonly int categoryId;
    readonly IEnhanceQuestRepository repository;

    /// <param name="storeItemCount">The stones held now, free and paid together.</param>
    public EnhanceQuestCureChallengeDialogModel(
        int categoryId,
        IEnhanceQuestRepository repository,
        int cureValue,
        int storeItemCount,
        bool shouldBackgroundClose
    )
        : base(shouldBackgroundClose)
    {
        (this.categoryId, this.repository) = (categoryId, repository);
        CureValue = cureValue;
        ConsumeStoneCount = repository.PurchasePoint;
        BeforeStoneCount = storeItemCount;
        BeforeCurableCount = repository.CureMaxCount - repository.CureCount(categoryId);
        ConfirmMessage = string.Format(
            GetText<StaminaCureText>(StaminaCureText.ConfirmCureEnhanceQuestChallengeCountMessage),
            Count(ConsumeStoneCount)
        );
        var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
        StoneCountDetail = string.Format(
            GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
            Count(stones?.Product ?? 0),
            Count(stones?.Free ?? 0)
        );
    }

    public int CureValue { get; }

    public int ConsumeStoneCount { get; }

    public int BeforeStoneCount { get; }

    public int AfterStoneCount => BeforeStoneCount - ConsumeStoneCount;

    /// <summary>A refill is offered once no battle is left.</summary>
    public int BeforeChallengeCount => 0;

    public int AfterChallengeCount => CureValue;

    public int BeforeCurableCount { get; }

    public int AfterCurableCount => BeforeCurableCount - 1;

    public string ConfirmMessage { get; }

    public string StoneCountDetail { get; }

    /// <summary>The listener closes the dialog.</summary>
    public Subject<Unit> OnRecover { get; } = new();

    /// <summary>The listener closes the dialog.</summary>
    public Subject<Unit> OnClickSpecifiedCommercialCodeButton { get; } = new();

    public Task Recover()
    {
        OnRecover.OnNext(Unit.Default);
        return Task.CompletedTask;
    }

    public void OnClickSpecifiedCommercialCode() => OnClickSpecifiedCommercialCodeButton.OnNext(Unit.Default);

    /// <summary>Grouped in thousands, with no decimals.</summary>
    public static string Count(int value) => value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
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
