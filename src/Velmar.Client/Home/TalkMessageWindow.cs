namespace Velmar.Homes;

/// <summary>
/// The speech balloon of a pilot: the speaker's name over a line that is typed out, that stays while the voice plays,
/// and that fades away a second after.
/// </summary>
public sealed class TalkMessageWindow : RectComponent
{
    /// <summary>Narrow enough to keep clear of home's row of keys at the bottom right, down to 4:3.</summary>
    public const float Width = 400;
    public const float Height = 150;

    const float FadeInTime = 0.2f;
    const float FadeOutTime = 0.2f;
    const float ScrollTime = 0.2f;
    const float LingerSeconds = 1;

    readonly CanvasGroup canvasGroup;
    readonly ScrollArea scrollRect;
    readonly Label speakerName;
    readonly TextViewController textViewController;
    readonly ButtonComponent button;
    Tween? fade;
    Tween? scroll;

    public TalkMessageWindow()
    {
        var text = Paragraph(out Label _, TextLook.Body, "Message")
            .Aligned(Anchor.TopLeft)
            .With(textViewController = new());
        Build(
            Column(
                    Row(Line(out speakerName, TextLook.Strong with { Color = Theme.Amber })).Size(height: 32),
                    Scrolling(out scrollRect, text).Grow()
                )
                .Gap(4)
                .Padded(new(24, 14))
                .On(Surface.Dialog)
                .Size(Width, Height)
                .Pressable(out button)
                .With(canvasGroup = new() { Alpha = 0 })
        );
        textViewController.OnNewLine.Subscribe(_ => FollowTypedLine()).AddTo(this);
    }

    public Observable<Unit> OnClick => button.OnClick;

    public bool IsComplete => textViewController.IsComplete.CurrentValue;

    /// <summary>Whether a line stands in it half typed: a picture of it now would cut the line off mid-sentence.</summary>
    public bool IsTyping => canvasGroup.Alpha > 0 && !IsComplete;

    /// <summary>Whether it takes touches; how visible it is stays as it was.</summary>
    public void SetVisible(bool isVisible) =>
        (canvasGroup.IsInteractable, canvasGroup.BlocksTouches) = (isVisible, isVisible);

    public void SetSpeakerName(string? name) => speakerName.Text = name ?? "";

    /// <summary>An empty line opens nothing: the window never stands open with only a name in it.</summary>
    public void ChangeMessage(string? message)
    {
        if (string.IsNullOrWhiteSpace(message))
            return;
        SetVisible(true);
        Node.IsActive = true;
        fade?.Kill();
        fade = canvasGroup.FadeTo(1, FadeInTime);
        textViewController.Begin(message);
    }

    /// <summary>Waits for the text and a moment more, then fades. Ends early, without closing, when cancelled.</summary>
    public async Task Close(CancellationToken cancellationToken)
    {
        await Wait.Until(() => textViewController.IsComplete.CurrentValue, cancellationToken);
        await Wait.Seconds(LingerSeconds, cancellationToken);
        fade?.Kill();
        fade = canvasGroup.FadeTo(0, FadeOutTime).SetEase(Ease.Linear);
        await fade;
        SetVisible(false);
        Node.IsActive = false;
    }

    /// <summary>
    /// Brings the line being typed into view: the whole message is laid out from the start, so the line that matters is
    /// the one being typed, which stays at the bottom once the message is taller than the window.
    /// </summary>
    void FollowTypedLine()
    {
        scroll?.Kill();
        var wanted = MathF.Max(0, textViewController.TypedDepth - scrollRect.Node.Rect.Size.Y);
        scroll = Tween
            .To(() => scrollRect.Offset, offset => scrollRect.Offset = offset, wanted, ScrollTime)
            .SetLink(scrollRect);
    }
}
