using Velmar.Apis.CommonResponse;
using Velmar.Apis.Tutorial;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Networks;

namespace Velmar.Tutorials;

/// <summary>
/// The server's side of the opening tutorial. The step is never decided here: it arrives with the user data of an
/// answer and is read back from the cache.
/// </summary>
public interface ITutorialRepository
{
    TutorialProgress Step { get; }

    Task ExecuteTutorialStepSetRequest(int step);

    /// <summary>The step arrives with the answer's user data.</summary>
    Task ExecuteTutorialStepGetRequest();

    /// <summary>After the won battle of that number (1 to 3); any other number sends nothing.</summary>
    Task ExecuteTutorialBattleResultRequest(int number);

    /// <summary>Sends the name, which ends the tutorial on the server. Never fails: false when it was not taken.</summary>
    Task<bool> ExecuteTutorialEditNameRequest(string name);

    /// <summary>After the deck edit of that number (1 or 2); any other number sends nothing.</summary>
    Task ExecuteTutorialDeckEditRequest(int number);

    /// <summary>The log-in that ends the tutorial and brings the player's own units back.</summary>
    Task ExecuteTutorialLogin();
}

/// <inheritdoc/>
public sealed partial class TutorialRepository(IAttributionEvent attributionEvent) : ITutorialRepository
{
    readonly IRequest request = RequestFactory.Instance.Create();

    /// <summary>The steps that each battle and deck edit leads to, by their number.</summary>
    static readonly Dictionary<int, TutorialProgress> BattleSteps = new()
    {
        [1] = TutorialProgress.Tutorial2_DeckEdit,
        [2] = TutorialProgress.Tutorial4_DeckEdit2,
        [3] = TutorialProgress.Tutorial6_UserName,
    };

    static readonly Dictionary<int, TutorialProgress> DeckEditSteps = new()
    {
        [1] = TutorialProgress.Tutorial3_Battle2,
        [2] = TutorialProgress.Tutorial5_Battle3,
    };

    /// <summary>A value out of range is read as the nearest end.</summary>
    public TutorialProgress Step =>
        (TutorialProgress)
            Math.Clamp(UserDataCache.Instance.UserData.UserTutorial?.TutorialStep ?? 0, 0, (int)TutorialProgress.End);

    public Task ExecuteTutorialStepSetRequest(int step) => request.Send(new TutorialStepUpdateRequest(step));

    public Task ExecuteTutorialStepGetRequest() => request.Send(new TutorialStepGetRequest());

    public Task ExecuteTutorialBattleResultRequest(int number) =>
        BattleSteps.TryGetValue(number, out var step) ? ExecuteTutorialStepSetRequest((int)step) : Task.CompletedTask;

    public Task ExecuteTutorialDeckEditRequest(int number) =>
        DeckEditSteps.TryGetValue(number, out var step) ? ExecuteTutorialStepSetRequest((int)step) : Task.CompletedTask;

    public async Task<bool> ExecuteTutorialEditNameRequest(string name)
    {
        var response = await ExecuteTutorialRequest(() => request.Send(new TutorialCompleteRequest(name)));
        if (response is null)
            return false;
        attributionEvent.TrackTutorialCompletedEvent();
        return true;
    }

    public async Task ExecuteTutorialLogin()
    {
        await Initializer.LoadMasterData(AssetManagerUtility.CreateAssetManager());
        await new LoginRepository(RequestFactory.Instance).UserLogin();
        await Initializer.InitializeAfterLogin(isConfirm: true);
    }

    /// <summary>
    /// The answer when it carries no error; otherwise nothing, and only once the player has dismissed the error dialog
    /// that the request layer opened.
    /// </summary>
    static async Task<T?> ExecuteTutorialRequest<T>(Func<Task<T>> exchange)
        where T : ResponseBase
    {
        try
        {
            var response = await exchange();
            if (response is not null)
                return response.ErrorInfo is not { ErrorCode: >= 1 } ? response : null;
        }
        catch (Exception error)
        {
            Log.Warning($"The tutorial's request came to nothing: {error.Message}");
        }
        await Wait.Until(() => !DialogManager.Instance.IsShow);
        return null;
    }
}

/// <summary>
/// The tutorial without a server, for wiring the tutorial up by hand: the step lives in memory and every exchange but
/// the step query succeeds.
/// </summary>
public sealed class TutorialRepositoryTest(TutorialProgress step) : ITutorialRepository
{
    readonly IRequest request = RequestFactory.Instance.Create();

    public TutorialProgress Step { get; set; } = step;

    public Task ExecuteTutorialStepSetRequest(int step)
    {
        Step = (TutorialProgress)step;
        return Task.CompletedTask;
    }

    public Task ExecuteTutorialStepGetRequest() => request.Send(new TutorialStepGetRequest());

    public Task ExecuteTutorialBattleResultRequest(int number) =>
        number switch
        {
            1 => ExecuteTutorialStepSetRequest((int)TutorialProgress.Tutorial2_DeckEdit),
            2 => ExecuteTutorialStepSetRequest((int)TutorialProgress.Tutorial4_DeckEdit2),
            3 => ExecuteTutorialStepSetRequest((int)TutorialProgress.Tutorial6_UserName),
            _ => Task.CompletedTask,
        };

    public Task ExecuteTutorialDeckEditRequest(int number) =>
        number switch
        {
            1 => ExecuteTutorialStepSetRequest((int)TutorialProgress.Tutorial3_Battle2),
            2 => ExecuteTutorialStepSetRequest((int)TutorialProgress.Tutorial5_Battle3),
            _ => Task.CompletedTask,
        };

    public Task<bool> ExecuteTutorialEditNameRequest(string name)
    {
        Step = TutorialProgress.Tutorial7_Login;
        return Task.FromResult(true);
    }

    public async Task ExecuteTutorialLogin()
    {
        Step = TutorialProgress.End;
        await Initializer.InitializeAfterLogin(isConfirm: true);
    }
}
