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

    /// <summary>The line being typed has changed, or a new text begins.</summary>
    public Observable<Unit> OnNewLine => onNewLine;

    public Observable<Unit> OnComplete => onComplete;

    public ReadOnlyReactiveProperty<bool> IsComplete => isComplete;

    /// <summary>How far below the top of the label the line being typed ends, in canvas units; 0 with no text.</summary>
    public float TypedDepth { get; private set; }

    TextGraphic ViewText => Node.Require<TextGraphic>();

    /// <summary>With no text, the last one is typed again.</summary>
    public void Begin(string? newText = null)
    {
        tween?.Kill();
        text = newText.IsNullOrEmpty() ? text : newText;
        ViewText.Text = text;
        Show(0, always: true);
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

    void Show(int count, bool always = false)
    {
        var label = ViewText;
        label.VisibleCount = count;
        var last = Math.Min(count, label.CharacterCount) - 1;
        // The line of the last character drawn, or the first line before any is.
        var depth = label.CharacterCount == 0 ? 0 : label.Node.Rect.Top - label.CharacterRect(Math.Max(last, 0)).Y;
        if (depth == TypedDepth && !always)
            return;
        TypedDepth = depth;
        onNewLine.OnNext(Unit.Default);
    }
}
