using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Velmar;

/// <summary>
/// Shows the engine where the game's views and data assets are, and the compiled readers of its stored types, in
/// whatever program uses the client.
/// </summary>
static class ClientModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The client is the application; its hosts only start it.")]
    internal static void Announce()
    {
        GameTypes.Include(typeof(ClientModule).Assembly);
        AssetJson.Include(ClientAssetJson.Default);
    }
}
