using Velmar.Apis.Subtutorial.Complete;
using Velmar.Networks;

namespace Velmar.SubTutorials;

public sealed class SubTutorialRepository(IRequestFactory requestFactory)
{
    readonly IRequest request = requestFactory.Create();

    /// <param name="targetArvUniqueId">The Arv that the tutorial worked on, if any.</param>
    public Task Complete(SubtutorialId id, long targetArvUniqueId = 0) =>
        request.Send(new SubtutorialCompleteRequest(id.Value, targetArvUniqueId));
}
