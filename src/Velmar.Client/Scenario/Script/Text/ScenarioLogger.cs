/*
 * Keeps the backlog in one instance, made on first use and reached through static members. The
 * setters fill a pending entry; Write gives it its text, moves it to the list and starts the next
 * one. Whatever belongs to a message must therefore be set before Write, while recording is on.
 */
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
sealed partial class ScenarioLogger
{
    static ScenarioLogger? instance;

    readonly List<ScenarioLogItem> items = new(50);
    bool enabled = true;
    ScenarioLogItem item = new();

    /// <summary>
    /// A reset drops the whole instance, so the next access starts with an empty list, a blank
    /// pending entry and recording on.
    /// </summary>
    static ScenarioLogger() => GameLoop.Resetting += () => instance = null;

    ScenarioLogger() { }

    static ScenarioLogger Instance => instance ??= new();

    /// <summary>While it is off, nothing can be written or set.</summary>
    public static bool Enabled
    {
        get => Instance.enabled;
        set => Instance.enabled = value;
    }

    public static string Name
    {
        get => Instance.item.Name;
        set => Recording?.Name = value;
    }

    public static string VoicePath
    {
        get => Instance.item.VoicePath;
        set => Recording?.VoicePath = value;
    }

    public static string SpeakerId
    {
        get => Instance.item.SpeakerId;
        set => Recording?.SpeakerId = value;
    }

    /// <summary>
    /// Null while recording is off, which makes the setters above skip their assignment; the
    /// getters still read the pending entry.
    /// </summary>
    static ScenarioLogItem? Recording => Enabled ? Instance.item : null;

    [GeneratedRegex("<[^>]*?>")]
    private static partial Regex TagRegex { get; }

    public static void StartLog() => Enabled = true;

    public static void StopLog() => Enabled = false;

    /// <summary>The speaker carries over to the next entry; the voice does not.</summary>
    public static void Write(string text)
    {
        if (!Enabled)
            return;
        var logger = Instance;
        // "<b>Hi</b>" is logged as "Hi"; a "<" that no ">" follows stays in the text.
        logger.item.Text = TagRegex.Replace(text, "");
        logger.items.Add(logger.item);
        // A new object is needed, because the list now holds the old one and later setters would
        // change the logged entry.
        logger.item = new(logger.item.Name, logger.item.SpeakerId);
    }

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<ScenarioLogItem> GetLogs() => Instance.items;

    public static void Clear()
    {
        // Empties the very list that GetLogs hands out, even while recording is off.
        Instance.items.Clear();
        ClearLogItem();
    }

    public static void ClearLogItem() => Instance.item = new();
}
