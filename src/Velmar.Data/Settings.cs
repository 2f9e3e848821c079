using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmar;

/// <summary>The addresses and keys of <c>config/velmar.json</c>, after the <c>VELMAR_*</c> variables have had their say.</summary>
public sealed record Settings
{
    const string VariablePrefix = "VELMAR_";

    static readonly JsonDocumentOptions parsing = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Read from beside the program on first use.</summary>
    public static Settings Current
    {
        get => field ??= Load(Path.Combine(AppContext.BaseDirectory, "config", "velmar.json"));
        set;
    }

    /// <summary>Empty for the server inside the game's own process.</summary>
    public string ServerUrl { get; init; } = "";

    public Dictionary<string, string> DebugServers { get; init; } = [];

    public required string ApiKey { get; init; }
    public required string SignatureKey { get; init; }

    public required string AssetKey { get; init; }
    public required string AssetIv { get; init; }

    /// <summary>In hex.</summary>
    public required string AssetXorTable { get; init; }

    public required string SaveKey { get; init; }
    public required string SaveIv { get; init; }

    public required string InquiryKey { get; init; }
    public required string InquiryLink { get; init; }
    public required string AccountDeleteKey { get; init; }
    public required string AccountDeleteLink { get; init; }
    public required string AccountDeletePageGroup { get; init; }
    public required string SocialConsumerKey { get; init; }
    public required string SocialConsumerSecret { get; init; }
    public required string PushApplicationId { get; init; }
    public required string PushCredential { get; init; }
    public required string AttributionAppToken { get; init; }
    public required string AttributionPurchaseEvent { get; init; }
    public required string AttributionTutorialEvent { get; init; }

    /// <summary>What the browser opens for a banner that names no address.</summary>
    public string BrowserStartPage { get; init; } = "";

    /// <summary>Whether the local server answers under <c>debug/</c>. Off unless <see cref="Debug"/> is on.</summary>
    public bool DebugEndpoints { get; init; }

    /// <summary>The developer tools' switch, in client and server alike: <c>--debug</c>, or <c>VELMAR_DEBUG</c>.</summary>
    public bool Debug { get; init; }

    /// <summary>The tools on or off: the server's debug endpoints follow the switch, whatever the file says.</summary>
    public Settings Switched(bool debug) => this with { Debug = debug, DebugEndpoints = debug };

    /// <exception cref="SettingsException">The file is missing or malformed, or a key has the wrong length.</exception>
    public static Settings Load(string path, IDictionary? variables = null)
    {
        try
        {
            var json = JsonNode.Parse(File.ReadAllText(path), documentOptions: parsing)?.AsObject() ?? [];
            Override(json, variables ?? Environment.GetEnvironmentVariables());
            var settings = json.Deserialize<Settings>(JsonSerializerOptions.Web)!;
            settings.Validate();
            return settings;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException)
        {
            throw new SettingsException($"The settings in {path} cannot be read: {error.Message}");
        }
    }

    /// <summary>Keeps the keys out of logs and failure messages.</summary>
    public override string ToString() => nameof(Settings);

    static void Override(JsonObject json, IDictionary variables)
    {
        foreach (var (name, value) in json.ToArray())
            if (variables[VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)] is string text)
                json[name] = value?.GetValueKind() is JsonValueKind.String ? text : JsonNode.Parse(text);
    }

    void Validate()
    {
        (string Name, string? Value, int Bytes)[] keys =
        [
            ("apiKey", ApiKey, 32),
            ("assetKey", AssetKey, 16),
            ("assetIv", AssetIv, 16),
            ("saveKey", SaveKey, 16),
            ("saveIv", SaveIv, 16),
        ];
        foreach (var (name, value, bytes) in keys)
            if (Encoding.UTF8.GetByteCount(value ?? "") != bytes)
                throw new SettingsException($"The setting {name} must be {bytes} characters long.");
        if (AssetXorTable is not { Length: 52 } || !AssetXorTable.All(char.IsAsciiHexDigit))
            throw new SettingsException("The setting assetXorTable must be 52 hex digits.");
    }
}

/// <summary>The settings cannot be used. The message is one sentence, and never holds a key.</summary>
public sealed class SettingsException(string message) : Exception(message);
