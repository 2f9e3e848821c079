using Velmar.Apis.Serialcode;
using Velmar.Networks;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.SerialCodes;

/// <summary>Redeems gift codes. Only the server knows which are good, and which have been used.</summary>
public interface ISerialCodeRepository
{
    Task<ServerContent[]> Receive(string code);
}

/// <inheritdoc/>
public sealed class SerialCodeRepository(IRequestFactory factory) : ISerialCodeRepository
{
    readonly IRequest request = factory.Create();

    public async Task<ServerContent[]> Receive(string code) =>
        (await request.Send(new ReceiveRequest(code))).Action.ReceiveContentList ?? [];
}

/// <summary>For test scenes: every code gives the same four things.</summary>
public sealed class LocalSerialCodeRepository : ISerialCodeRepository
{
    public Task<ServerContent[]> Receive(string code) =>
        Task.FromResult<ServerContent[]>([
            new((int)ContentCategory.FreeStoreCoin, 0, 100),
            new((int)ContentCategory.Arv, 141011, 1),
            new((int)ContentCategory.Pilot, 1006001, 1),
            new((int)ContentCategory.SceneCard, 10010020, 1),
        ]);
}
