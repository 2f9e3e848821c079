using System.Text.Json;
using Velmar.Apis.Info;

namespace Velmar.LocalServer;

/// <summary>The news. Its index lies beside its pages, so publishing needs no new tables.</summary>
static class News
{
    const string Index = "news/index.json";

    static readonly JsonSerializerOptions format = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    [Endpoint]
    static InfoListData List(Player player, InfoListRequest _)
    {
        var file = Path.Combine(player.Call.Pack.Pages, Index);
        return File.Exists(file)
            ? JsonSerializer.Deserialize<InfoListData>(File.ReadAllBytes(file), format)!
            : new([], []);
    }
}
