namespace Velmar;

/// <summary>
/// Types a text into the label on its node, a character at a time. The whole text is laid out once, and more of it is
/// drawn as it types.
/// </summary>
public sealed class TextViewController : RectComponent
{
    readonly Subject<Unit> onNewLine = new();
    readonly Subject<Unit> onComplete = new();
    readonly ReactiveProperty<bool> isComplete = new();
    int nextViewMilliseconds = 100;
    string text = "";
    Tween? tween;

    /// <summary>The height of what is drawn has changed: typing ran on to a new line, or the label was cleared.</summary>
    public Observable<Unit> OnNewLine => onNewLine;

    public Observable<Unit> OnComplete => onComplete;

    public ReadOnlyReactiveProperty<bool> IsComplete => isComplete;

    /// <summary>How far below the top of the label the line being typed ends, in canvas units; 0 with nothing drawn.</summary>
    public float TypedDepth { get; private set; }

    TextGraphic ViewText => Node.Require<TextGraphic>();

    /// <summary>With no text, the last one is typed again.</summary>
    public void Begin(string? newText = null)
    {
        tween?.Kill();
        text = newText.IsNullOrEmpty() ? text : newText;
        ViewText.Text = text;
        Show(0);
        isComplete.Value = false;
        if (text == "")
            return;
        var count = ViewText.CharacterCount;
        // The tween reports every frame, and a new character comes only every few of them.
        var typed = 0;
        tween = Tween
            .Between(
                0f,
                count,
                count * nextViewMilliseconds / 1000f,
                value =>
                {
                    if ((int)value != typed)
                        Show(typed = (int)value);
                }
            )
            .SetEase(Ease.Linear)
            .SetLink(this)
            .OnComplete(Complete);
    }

    /// <summary>Shows all of the text now.</summary>
    public void Complete()
    {
        isComplete.Value = true;
        tween?.Kill();
        SetText(text);
        onComplete.OnNext(Unit.Default);
    }

    /// <summary>Shows a text at once, and does not remember it.</summary>
    public void SetText(string? shown)
    {
        ViewText.Text = shown;
        Show(int.MaxValue);
    }

    public void SetSpeed(int millisecondsPerCharacter) => nextViewMilliseconds = millisecondsPerCharacter;

    protected override void OnCreate() => SetText("");

    protected override void OnDestroy() => onComplete.Dispose();

    /// <summary>
    /// Draws the first characters, and reports a new line whenever the height of what is drawn changes: the whole text is
    /// laid out from the start, so the height that grows line by line is that of the part drawn.
    /// </summary>
    void Show(int count)
    {
        var label = ViewText;
        label.VisibleCount = count;
        var last = Math.Min(count, label.CharacterCount) - 1;
        var depth = last < 0 ? 0 : label.Node.Rect.Top - label.CharacterRect(last).Y;
        if (depth == TypedDepth)
            return;
        TypedDepth = depth;
        onNewLine.OnNext(Unit.Default);
    }
}
