namespace Scenario.Scripts;

/// <summary>A label that shows only the beginning of its message, and breaks lines only where the message does.</summary>
sealed class ScenarioText : Label
{
    readonly TextFormatter textformatter;

    public ScenarioText() => (textformatter, CurrentLength) = (new(this), 0);

    /// <summary>How many characters are drawn; tags do not count.</summary>
    public int CurrentLength
    {
        get => VisibleCount;
        set => VisibleCount = value;
    }

    public TextData TextData { get; } = new();

    /// <summary>Whether its message stands half typed out: a picture of it now would cut the line mid-word.</summary>
    public bool IsTyping => CurrentLength < CharacterCount && CanvasGroup.AlphaAt(Node) > 0;

    /// <summary>Takes a new message, none of which is drawn yet.</summary>
    public void Begin(string message)
    {
        (CurrentLength, Text) = (0, message);
        textformatter.GetTextInfo(message, (int)FontSize, Node.Rect.Width, TextData);
    }
}
