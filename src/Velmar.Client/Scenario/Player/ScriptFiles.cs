using System.Text;
using Stowmere;

namespace Velmar.Scenarios;

/// <summary>Scripts are stored as plain files of UTF-8 text.</summary>
static class ScriptFiles
{
    /// <summary>Orders the script's file with its bytes, and hands on its text when it arrives.</summary>
    public static void LoadScript(this IAssetManager assets, string path, Action<string> onText) =>
        assets.LoadRaw(path, withData: true, file => onText(TextOf(file)));

    public static async Task<string> LoadScriptImmediatelyAsync(this IAssetManager assets, string path) =>
        TextOf(await assets.LoadRawImmediatelyAsync(path, withData: true));

    static string TextOf(RawAsset? file) => file?.Data is { } bytes ? Encoding.UTF8.GetString(bytes.Span) : "";
}
