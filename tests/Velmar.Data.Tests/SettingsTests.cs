/*
 * Checks how Settings.Load lays a dictionary of variables over the JSON file, and how the loaded
 * settings respond to the debug switch. Each test builds its own dictionary, so the tests share
 * only the file's path.
 */
namespace Velmar.Data.Tests;

public sealed class SettingsTests
{
    static readonly string file = Path.Combine(AppContext.BaseDirectory, "config", "velmar.json");

    /// <summary>
    /// The asset key is not among the variables, so its expected value has to come from the file:
    /// variables replace single settings, not the whole file.
    /// </summary>
    [Fact]
    public void Variables_override_the_file()
    {
        var settings = Settings.Load(
            file,
            new Dictionary<string, string>
            {
                ["VELMAR_SERVER_URL"] = "http://game",
                ["VELMAR_DEBUG_ENDPOINTS"] = "true",
            }
        );

        Assert.Equal(
            ("http://game", true, "w2m9tqz5vkr7hx3n"),
            (settings.ServerUrl, settings.DebugEndpoints, settings.AssetKey)
        );
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_debug_endpoints_follow_the_tools_switch(bool isInFile, bool isAsked, bool isOn)
    {
        var variables = new Dictionary<string, string>
        {
            ["VELMAR_DEBUG"] = isInFile ? "true" : "false",
            // The file's own setting cannot turn the endpoints on by itself.
            ["VELMAR_DEBUG_ENDPOINTS"] = "true",
        };
        var loaded = Settings.Load(file, variables);

        // In the first row the endpoints are asked for, yet Switched(false) leaves both flags off;
        // either source being true turns both on.
        var switched = loaded.Switched(isAsked || loaded.Debug);

        Assert.Equal((isOn, isOn), (switched.Debug, switched.DebugEndpoints));
    }

    /// <summary>
    /// "hush" must stay invalid for both settings, or Load would not throw.
    /// </summary>
    [Theory]
    [InlineData("VELMAR_API_KEY", "apiKey")]
    [InlineData("VELMAR_ASSET_XOR_TABLE", "assetXorTable")]
    public void A_bad_key_is_named_but_not_shown(string variable, string name)
    {
        var error = Assert.Throws<SettingsException>(() =>
            Settings.Load(file, new Dictionary<string, string> { [variable] = "hush" })
        );

        Assert.Contains(name, error.Message);
        Assert.DoesNotContain("hush", error.Message);
    }
}
