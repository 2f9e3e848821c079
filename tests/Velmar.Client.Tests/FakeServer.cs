using Velmar.Apis.CommonResponse;
using Velmar.Networks;

namespace Velmar.Client.Tests;

/// <summary>
/// The game server of a test. It keeps every request in the order sent, and answers each with what the test's function
/// makes of its path and body: with no function, or when the function gives null, an empty answer of the type asked
/// for. What the function throws, the request fails with.
/// </summary>
sealed class FakeServer(Func<string, string, ResponseBase?>? answer = null) : IRequestFactory, IRequest
{
    /// <summary>Every request comes to nothing, as one does once the player has been told and did not retry.</summary>
    public static FakeServer Refusing() => new((_, _) => throw new RequestFailedException());

    /// <summary>For code that must reach no server: any request fails the test.</summary>
    public static FakeServer Offline() =>
        new((path, _) => throw new InvalidOperationException($"Nothing is sent here: {path}"));

    public List<(string Path, string Body)> Sent { get; } = [];

    public IEnumerable<string> Paths => Sent.Select(sent => sent.Path);

    /// <summary>Each request as a line: its path, a space and its body.</summary>
    public IEnumerable<string> Lines => Sent.Select(sent => $"{sent.Path} {sent.Body}");

    /// <summary>The dialog that tells of a refused request closes as the request fails.</summary>
    public Observable<Unit> OnCloseErrorDialog => errorDialogClosed;

    readonly Subject<Unit> errorDialogClosed = new();

    public Func<int, Task>? PostErrorDialogTask { get; set; }

    /// <summary>While set, holds back the answer to a request of the path until the task it gives for it ends.</summary>
    public Func<string, Task?>? Holding { get; set; }

    /// <summary>How many times a request was asked of this server.</summary>
    public int Made { get; private set; }

    public IRequest Create()
    {
        Made++;
        return this;
    }

    public Task<T> GetResponse<T>(
        string path,
        string body,
        bool isPostConnect = true,
        CancellationToken cancellationToken = default
    )
        where T : ResponseBase
    {
        Sent.Add((path, body));
        Task<T> answered;
        try
        {
            answered = Task.FromResult((T?)answer?.Invoke(path, body) ?? Activator.CreateInstance<T>());
        }
        catch (Exception error)
        {
            if (error is RequestFailedException)
                errorDialogClosed.OnNext(Unit.Default);
            answered = Task.FromException<T>(error);
        }
        return Holding?.Invoke(path) is { } held ? After(held, answered) : answered;

        static async Task<T> After(Task held, Task<T> answer)
        {
            await held;
            return await answer;
        }
    }
}
