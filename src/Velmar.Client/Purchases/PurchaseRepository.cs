using Velmar.Apis.Purchase;
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Purchase;
using Velmar.Networks;
using static Velmar.Purchases.PurchaseDefine;

namespace Velmar.Purchases;

/// <summary>The shop's requests, its catalogue, and where the player stands against the monthly limit.</summary>
public interface IPurchaseRepository
{
    /// <summary>No birthday is stored yet.</summary>
    bool ShouldCheckBirthday();

    PurchaseLineupMaster? GetPurchaseLineupMaster(int purchaseLineupId);

    PurchaseProductMaster? GetPurchaseProductMaster(int purchaseId);

    PurchaseDirectMaster? GetPurchaseDirectMaster(int purchaseId);

    void SetLimitType(int limitType);

    /// <summary>The band has a monthly limit; a band not known yet counts as limited.</summary>
    bool HasLimitedCharges();

    bool IsOverLimitCharges(int purchaseLineupId);

    Task<PurchaseLineupData> PurchaseLineup();

    Task<PurchaseHistoryData> PurchaseHistory();

    /// <summary>Has the server credit what the store sold, and send it to the present box.</summary>
    /// <exception cref="PurchaseRefusedException">The server will never credit this sale.</exception>
    /// <exception cref="RequestFailedException">No answer came, and the player gave up.</exception>
    Task<PurchaseCreditData> Credit(int purchaseLineupId, string storeTransactionId);
}

/// <inheritdoc cref="IPurchaseRepository"/>
public sealed class PurchaseRepository(IRequestFactory factory) : IPurchaseRepository
{
    readonly IRequest request = factory.Create();
    int purchaseLimitType = (int)PurchaseLimitType.Adult;
    int monthlyPurchaseAmount;

    static DatabaseManager Tables => DatabaseManager.Instance;

    public bool ShouldCheckBirthday() =>
        string.IsNullOrEmpty(UserDataCache.Instance.UserData.ShardUserParameter?.BirthdayEnc);

    public PurchaseLineupMaster? GetPurchaseLineupMaster(int purchaseLineupId) =>
        Tables.PurchaseLineupMasterTable.TryFindByPurchaseLineupId(purchaseLineupId, out var row) ? row : null;

    public PurchaseProductMaster? GetPurchaseProductMaster(int purchaseId) =>
        Tables.PurchaseProductMasterTable.TryFindByPurchaseIdAndOperatingSystem(
            (purchaseId, OperatingSystemType),
            out var row
        )
            ? row
            : null;

    public PurchaseDirectMaster? GetPurchaseDirectMaster(int purchaseId) =>
        Tables.PurchaseDirectMasterTable.TryFindByPurchaseIdAndOperatingSystem(
            (purchaseId, OperatingSystemType),
            out var row
        )
            ? row
            : null;

    public void SetLimitType(int limitType) => purchaseLimitType = limitType;

    public bool HasLimitedCharges() => purchaseLimitType != (int)PurchaseLimitType.Adult;

    /// <summary>
    /// Against the amount of the last lineup answer: the server counts what was bought since, and the shop asks for the
    /// lineup again after every purchase.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The band, or the lineup, is not in the tables.</exception>
    public bool IsOverLimitCharges(int purchaseLineupId)
    {
        if (purchaseLimitType == (int)PurchaseLimitType.Adult)
            return false;
        var limit = Tables.PurchaseLimitTypeMasterTable.FindByPurchaseLimitType(purchaseLimitType).LimitAmount;
        var lineup = Tables.PurchaseLineupMasterTable.FindByPurchaseLineupId(purchaseLineupId);
        var price = GetPurchaseProductMaster(lineup.PurchaseId)?.PriceJpy ?? 0;
        if (GetPurchaseDirectMaster(lineup.PurchaseId) is { } direct)
            price = direct.PriceJpy;
        return PurchaseLimits.IsOver(limit, price, monthlyPurchaseAmount);
    }

    public async Task<PurchaseLineupData> PurchaseLineup()
    {
        var lineup = (await request.Send(new PurchaseLineupRequest())).Action;
        (purchaseLimitType, monthlyPurchaseAmount) = (lineup.PurchaseLimitType, lineup.MonthlyPurchaseAmount);
        return lineup;
    }

    public async Task<PurchaseHistoryData> PurchaseHistory() =>
        (await request.Send(new PurchaseHistoryRequest())).Action;

    public async Task<PurchaseCreditData> Credit(int purchaseLineupId, string storeTransactionId)
    {
        var refusal = 0;
        var credit = factory.Create();
        credit.PostErrorDialogTask = code =>
        {
            refusal = code;
            return Task.CompletedTask;
        };
        try
        {
            return (await credit.Send(new PurchaseCreditRequest(purchaseLineupId, storeTransactionId))).Action;
        }
        catch (RequestFailedException) when (refusal >= PurchaseRefusedException.FirstGameError)
        {
            throw new PurchaseRefusedException(refusal);
        }
    }
}

/// <summary>The server has refused to credit a sale, for a reason that sending it again would not change.</summary>
public sealed class PurchaseRefusedException(int errorCode)
    : Exception($"The server refused the purchase ({errorCode}).")
{
    /// <summary>Codes below are the transport's and the login's, which another attempt may get past.</summary>
    public const int FirstGameError = 10000;

    public int ErrorCode => errorCode;
}

/// <summary>Stores the player's birthday, once.</summary>
public interface IRegisterBirthdayRepository
{
    /// <param name="birthday">As "yyyy-MM-dd".</param>
    /// <returns>The band that the server gives that age.</returns>
    Task<int> Register(string birthday);
}

/// <inheritdoc cref="IRegisterBirthdayRepository"/>
public sealed class RegisterBirthdayRepository(IRequestFactory factory) : IRegisterBirthdayRepository
{
    readonly IRequest request = factory.Create();

    public async Task<int> Register(string birthday) =>
        (await request.Send(new BirthdayEditRequest(birthday))).Action.PurchaseLimitType;
}
