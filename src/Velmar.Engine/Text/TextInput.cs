using System.Globalization;
using System.Text;
using R3;

namespace Velmar.Engine;

/// <summary>One line of text that the player edits, with a selection, the clipboard and the IME.</summary>
/// <param name="label">Shows the text. It fills a masked parent, and is slid sideways to keep the caret in view.</param>
/// <param name="caret">A child of the label.</param>
/// <param name="selection">A child of the label, which also marks what the IME is composing.</param>
public sealed class TextInput(Label label, RectNode caret, RectNode selection)
    : ValueWidget<string>(""),
        IKeyboardHandler,
        IDragHandler
{
    const float BlinkSeconds = 0.5f;

    readonly Subject<string> editEnded = new();
    string composition = "";
    double blinkStart;

    // Both count characters, as the label does, and not UTF-16 units. The selection lies between them.
    int caretIndex;
    int anchorIndex;

    /// <summary>The most UTF-16 units that it holds; 0 for any number.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused => Input.Focus == this;

    /// <summary>The text, when the player presses Enter or leaves the field.</summary>
    public Observable<string> EditEnded => editEnded;

    Node IKeyboardHandler.Node => Node;

    Rune[] Characters => [.. Value.EnumerateRunes()];

    Range Selected => Math.Min(caretIndex, anchorIndex)..Math.Max(caretIndex, anchorIndex);

    public void OnText(string text)
    {
        var characters = Characters;
        var (before, after) = (Join(characters[..Selected.Start]), Join(characters[Selected.End..]));
        var entered = Cut(text, MaxLength > 0 ? MaxLength - before.Length - after.Length : int.MaxValue);
        composition = "";
        Value = before + entered + after;
        MoveCaret((before + entered).EnumerateRunes().Count(), selects: false);
    }

    public void OnCompose(string text)
    {
        if (text != "" && caretIndex != anchorIndex)
            OnText("");
        composition = text;
        Refresh();
    }

    public void OnKey(Key key, bool withShift)
    {
        var hasSelection = caretIndex != anchorIndex;
        switch (key)
        {
            case Key.Enter or Key.Back:
                Input.Focus = null;
                break;
            case Key.Left:
                MoveCaret(hasSelection && !withShift ? Selected.Start.Value : caretIndex - 1, withShift);
                break;
            case Key.Right:
                MoveCaret(hasSelection && !withShift ? Selected.End.Value : caretIndex + 1, withShift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : int.MaxValue, withShift);
                break;
            case Key.SelectAll:
                anchorIndex = 0;
                MoveCaret(int.MaxValue, selects: true);
                break;
            case Key.Backspace or Key.Delete:
                if (!hasSelection)
                    MoveCaret(caretIndex + (key == Key.Delete ? 1 : -1), selects: true);
                OnText("");
                break;
            case Key.Copy or Key.Cut when hasSelection:
                Application.Clipboard = Join(Characters[Selected]);
                if (key == Key.Cut)
                    OnText("");
                break;
            case Key.Paste:
                OnText(Application.Clipboard);
                break;
        }
    }

    public void OnFocusLost()
    {
        composition = "";
        MoveCaret(0, selects: false);
        editEnded.OnNext(Value);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexAt(pointer), selects: true);
    }

    protected override void OnCreate()
    {
        (label.HasMarkup, label.Fit) = (false, TextFit.Overflow);
        Shown.Subscribe(_ => MoveCaret(caretIndex, selects: false));
    }

    protected override void OnDisable()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    protected override void OnUpdate() => Blink();

    protected override void OnPress(PointerEvent pointer)
    {
        Input.Focus = this;
        MoveCaret(IndexAt(pointer), selects: false);
    }

    protected override string Constrain(string value) => Cut(value, MaxLength > 0 ? MaxLength : int.MaxValue);

    static string Join(IEnumerable<Rune> characters) => string.Concat(characters);

    /// <summary>The text without what cannot be seen, and no longer than the room, with no character cut in half.</summary>
    static string Cut(string text, int room) =>
        Join(
            text.EnumerateRunes().Where(IsVisible).TakeWhile(character => (room -= character.Utf16SequenceLength) >= 0)
        );

    /// <summary>
    /// Controls, invisible format marks (such as a zero-width space or a right-to-left override), private and unassigned
    /// code points, and line breaks would make a typed text show otherwise than it reads, and are not taken.
    /// </summary>
    static bool IsVisible(Rune character) =>
        character != Rune.ReplacementChar
        && Rune.GetUnicodeCategory(character)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
            );

    int IndexAt(PointerEvent pointer)
    {
        var x = label.Node.ScreenToLocal(pointer.Position).X;
        return Enumerable.Range(0, label.CharacterCount).Count(index => label.CharacterRect(index).Center.X < x);
    }

    void Blink() => caret.IsActive = IsFocused && (int)((Time.UnscaledNow - blinkStart) / BlinkSeconds) % 2 == 0;

    void MoveCaret(int index, bool selects)
    {
        caretIndex = Math.Clamp(index, 0, Characters.Length);
        if (!selects)
            anchorIndex = caretIndex;
        blinkStart = Time.UnscaledNow;
        Refresh();
    }

    void Refresh()
    {
        var characters = Characters;
        label.Text = Join(characters[..caretIndex]) + composition + Join(characters[caretIndex..]);
        var tip = label.CharacterRect(caretIndex + composition.EnumerateRunes().Count());
        var tail = label.CharacterRect(anchorIndex);

        caret.LocalPosition = new(tip.Left, tip.Center.Y, 0);
        caret.Height = tip.Height;
        // Updates do not run while the field is hidden: a field that is built, or loses focus, out of sight would
        // otherwise come into view with its caret still lit until its first update.
        Blink();
        selection.IsActive = tip != tail;
        selection.LocalPosition = new((tip.Left + tail.Left) / 2, tip.Center.Y, 0);
        selection.SizeDelta = new(MathF.Abs(tip.Left - tail.Left), tip.Height);

        var box = label.Node.Rect.Expand(-caret.Rect.Width);
        var slide = MathF.Min(
            MathF.Max(label.Node.AnchoredPosition.X, label.Node.Rect.Left - tip.Left),
            box.Right - tip.Left
        );
        label.Node.AnchoredPosition = label.Node.AnchoredPosition with { X = box.Width > 0 ? MathF.Min(0, slide) : 0 };
    }
}
