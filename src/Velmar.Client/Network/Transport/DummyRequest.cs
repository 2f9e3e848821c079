using Velmar.Apis.CommonResponse;

namespace Velmar.Networks;

/// <summary>For test scenes that run without a server.</summary>
public sealed class DummyRequestFactory : IRequestFactory
{
    public IRequest Create() => new DummyRequest();
}

/// <summary>Sends nothing, and answers at once with null.</summary>
public sealed class DummyRequest : IRequest
{
    public Observable<Unit> OnCloseErrorDialog => Observable.Never<Unit>();

    public Func<int, Task>? PostErrorDialogTask { get; set; }

    public Task<T> GetResponse<T>(
        string path,
        string body,
        bool isPostConnect = true,
        CancellationToken cancellationToken = default
    )
        where T : ResponseBase => Task.FromResult<T>(null!);
}
