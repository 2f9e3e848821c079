using System.Text.RegularExpressions;

namespace Velmar;

/// <summary>Types a text into the label on its node, a character at a time.</summary>
public sealed partial class TextViewController : RectComponent
{
    readonly Subject<Unit> onNewLine = new();
    readonly Subject<Unit> onComplete = new();
    readonly ReactiveProperty<bool> isComplete = new();
    int nextViewMilliseconds = 100;
    string text = "";
    Tween? tween;

    /// <summary>The label has grown or shrunk by a line.</summary>
    public Observable<Unit> OnNewLine => onNewLine;

    public Observable<Unit> OnComplete => onComplete;

    public ReadOnlyReactiveProperty<bool> IsComplete => isComplete;

    TextGraphic ViewText => Node.Require<TextGraphic>();

    /// <summary>With no text, the last one is typed again.</summary>
    public void Begin(string? newText = null)
    {
        tween?.Kill();
        text = newText.IsNullOrEmpty() ? text : newText;
        SetText("");
        isComplete.Value = false;
        if (text == "")
            return;
        int[] ends =
        [
            0,
            .. TagOrCharacter()
                .Matches(text)
                .Where(match => !match.Groups["tag"].Success)
                .Select(match => match.Index + match.Length),
        ];
        // The tween reports every frame, and a new character comes only every few of them.
        var typed = 0;
        tween = Tween
            .Between(
                0f,
                ends.Length - 1,
                (ends.Length - 1) * nextViewMilliseconds / 1000f,
                count =>
                {
                    if ((int)count != typed)
                        SetText(text[..ends[typed = (int)count]]);
                }
            )
            .SetEase(Ease.Linear)
            .SetLink(this)
            .OnComplete(Complete);
    }

    /// <summary>Shows all of the text now.</summary>
    public void Complete()
    {
        tween?.Kill();
        SetText(text);
        isComplete.Value = true;
        onComplete.OnNext(Unit.Default);
    }

    /// <summary>Shows a text at once, and does not remember it.</summary>
    public void SetText(string? shown) => ViewText.Text = shown;

    public void SetSpeed(int millisecondsPerCharacter) => nextViewMilliseconds = millisecondsPerCharacter;

    protected override void OnCreate()
    {
        SetText("");
        Observable
            .EveryValueChanged(ViewText, label => label.PreferredHeight)
            .Subscribe(_ => onNewLine.OnNext(Unit.Default))
            .AddTo(this);
    }

    protected override void OnDestroy() => onComplete.Dispose();

    [GeneratedRegex(@"(?<tag><[^<>]+>)|\p{Cs}{2}|.", RegexOptions.Singleline)]
    private static partial Regex TagOrCharacter();
}
