using System.Globalization;
using System.Text.RegularExpressions;

namespace Scenario.Scripts;

/// <summary>One message of the backlog.</summary>
sealed class ScenarioLogItem(string name = "", string speakerId = "")
{
    public string Name { get; set; } = name;
    public string Text { get; set; } = "";
    public int TextSize { get; set; }
    public string VoicePath { get; set; } = "";
    public string SpeakerId { get; set; } = speakerId;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "Name:{0}, Text:{1}, TextSize:{2}, VoicePath:{3}, SpeakerId:{4}",
            Name,
            Text,
            TextSize,
            VoicePath,
            SpeakerId
        );
}

/// <summary>The backlog. Speaker and voice are set first, and writing the message closes the entry.</summary>
static partial class ScenarioLogger
{
    static readonly List<ScenarioLogItem> items = new(50);
    static ScenarioLogItem item = new();

    static ScenarioLogger() =>
        GameLoop.Resetting += () =>
        {
            Clear();
            StartLog();
        };

    /// <summary>While it is off, nothing can be written or set.</summary>
    public static bool Enabled { get; set; } = true;

    public static string Name
    {
        get => item.Name;
        set => Recording?.Name = value;
    }

    public static string VoicePath
    {
        get => item.VoicePath;
        set => Recording?.VoicePath = value;
    }

    public static string SpeakerId
    {
        get => item.SpeakerId;
        set => Recording?.SpeakerId = value;
    }

    static ScenarioLogItem? Recording => Enabled ? item : null;

    [GeneratedRegex("<[^>]*?>")]
    private static partial Regex TagRegex { get; }

    public static void StartLog() => Enabled = true;

    public static void StopLog() => Enabled = false;

    /// <summary>The speaker carries over to the next entry; the voice does not.</summary>
    public static void Write(string text)
    {
        if (!Enabled)
            return;
        item.Text = TagRegex.Replace(text, "");
        items.Add(item);
        item = new(item.Name, item.SpeakerId);
    }

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<ScenarioLogItem> GetLogs() => items;

    public static void Clear()
    {
        items.Clear();
        ClearLogItem();
    }

    public static void ClearLogItem() => item = new();
}
