using Velmar.Apis.Tutorial;
using Velmar.Networks;

namespace Velmar.Tutorials;

/// <summary>The server's side of the opening tutorial.</summary>
public interface ITutorialRepository
{
    TutorialProgress Step { get; }

    /// <summary>The step arrives with the answer's user data.</summary>
    Task ExecuteTutorialStepGetRequest();
}

/// <inheritdoc/>
public sealed class TutorialRepository(IRequestFactory factory) : ITutorialRepository
{
    readonly IRequest request = factory.Create();

    public TutorialProgress Step =>
        (TutorialProgress)
            Math.Clamp(UserDataCache.Instance.UserData.UserTutorial?.TutorialStep ?? 0, 0, (int)TutorialProgress.End);

    public Task ExecuteTutorialStepGetRequest() => request.Send(new TutorialStepGetRequest());
}
