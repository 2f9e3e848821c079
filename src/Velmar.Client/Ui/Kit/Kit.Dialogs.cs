using System.Runtime.CompilerServices;
using Velmar.Dialogs;

namespace Velmar.Ui;

/// <summary>The width of a dialog; its height follows its content.</summary>
public enum DialogSize
{
    Small = 640,
    Medium = 704,
    Large = 960,
    ExtraLarge = 1200,
}

public static partial class Kit
{
    /// <summary>A title bar that the presenter fills, a body and a row of buttons.</summary>
    public static RectNode DialogFrame(
        DialogSize size,
        out Label title,
        RectNode body,
        RectNode? footer = null,
        [CallerArgumentExpression(nameof(title))] string name = ""
    ) => DialogPanel(size, TitleBar(Line(out title, TextLook.Title, name)), body, footer);

    /// <summary>A fixed title, a body and a row of buttons.</summary>
    public static RectNode DialogFrame(DialogSize size, Wording title, RectNode body, RectNode? footer = null) =>
        DialogPanel(size, TitleBar(title), body, footer);

    /// <summary>A dialog with no title bar.</summary>
    public static RectNode DialogFrame(DialogSize size, RectNode body, RectNode? footer = null) =>
        DialogPanel(size, null, body, footer);

    /// <summary>A dialog that asks one thing in words of its own: its title, the question and its keys, the one that declines first.</summary>
    public static RectNode Question(
        DialogSize size,
        Wording title,
        Wording question,
        params ReadOnlySpan<RectNode> keys
    ) => DialogFrame(size, title, Message(Paragraph(question, TextLook.Body)), Row(keys));

    /// <summary>A dialog that asks one thing in words that its model gives: its title, the question and its keys.</summary>
    public static RectNode Question<T>(
        DialogSize size,
        Wording title,
        out T question,
        RectNode keys,
        [CallerArgumentExpression(nameof(question))] string name = ""
    )
        where T : TextGraphic, new() =>
        DialogFrame(size, title, Message(Paragraph(out question, TextLook.Body, name)), keys);

    /// <summary>
    /// A dialog that says what it is about and shows it in rows under that, such as a confirmation, a lack or a limit:
    /// the rows stand as far apart in every one of them.
    /// </summary>
    public static RectNode RowsDialog(
        DialogSize size,
        Wording title,
        RectNode says,
        ReadOnlySpan<RectNode> rows,
        RectNode footer
    ) => DialogFrame(size, title, Column([says, .. rows]).Gap(12), footer);

    /// <summary>The keys of a dialog that asks to go on: Cancel, then the amber key that goes on.</summary>
    public static RectNode CancelOrGo(
        out ButtonComponent cancel,
        out ButtonComponent go,
        Wording goCaption,
        [CallerArgumentExpression(nameof(cancel))] string cancelName = "",
        [CallerArgumentExpression(nameof(go))] string goName = ""
    ) =>
        Row(
            NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel), cancelName),
            PositiveButton(out go, goCaption, goName)
        );

    /// <summary>The one key of a dialog that only shows something.</summary>
    public static RectNode CloseFooter(
        out ButtonComponent close,
        [CallerArgumentExpression(nameof(close))] string name = ""
    ) => Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close), name));

    /// <summary>The body of a dialog that only says something: its parts in the middle, with room around a short one.</summary>
    public static RectNode Message(params ReadOnlySpan<RectNode> parts) => Column(parts).Gap(20).Padded(new(0, 16));

    /// <summary>The one figure that a dialog is about, after its caption, in the middle.</summary>
    public static RectNode HeadlineFigure(
        Wording caption,
        out Label value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) => Row(Line(caption, TextLook.Body), Line(out value, TextLook.KeyNumber, name)).Gap(12).Aligned(Anchor.Center);

    /// <summary>A warning, set apart from the message above it.</summary>
    public static RectNode AlertLine(out Label label, [CallerArgumentExpression(nameof(label))] string name = "") =>
        Column(Paragraph(out label, TextLook.Alert, name)).Padded(new(20, 12)).On(Surface.Alert);

    /// <summary>A fixed warning, as <see cref="AlertLine(out Label, string)"/> shows one.</summary>
    public static RectNode AlertLine(Wording text) =>
        Column(Paragraph(text, TextLook.Alert)).Padded(new(20, 12)).On(Surface.Alert);

    /// <summary>The buttons of a dialog that pages, which <see cref="PagingButtons.Show"/> sets for each page.</summary>
    public static RectNode PagingFooter(out PagingButtons buttons)
    {
        var blank = Box().Size(ButtonWidth, Theme.ButtonHeight).NamedAfter("blank");
        var row = Row(
            blank,
            NegativeButton(out ButtonComponent previous, TextOf<CommonText>(CommonText.Back), "previousButton"),
            PositiveButton(out ButtonComponent next, TextOf<CommonText>(CommonText.Next), "nextButton"),
            PositiveButton(out ButtonComponent close, TextOf<CommonText>(CommonText.Close), "close")
        );
        buttons = new(blank, previous, next, close);
        return row;
    }

    /// <summary>A button whose caption the dialog's model may replace.</summary>
    public static RectNode ModelButton(
        ButtonLook look,
        out DialogButton button,
        Wording defaultCaption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => (button = new(look, defaultCaption)).Node.NamedAfter(name);

    /// <summary>
    /// A button whose caption the dialog's model may give: the model's label, hidden until it has words, over the
    /// view's own default caption.
    /// </summary>
    public static RectNode ModelButton(
        ButtonLook look,
        out ButtonComponent button,
        out RichLabel text,
        out DefinedRichText definedText,
        Wording defaultCaption,
        [CallerArgumentExpression(nameof(button))] string buttonName = "",
        [CallerArgumentExpression(nameof(text))] string textName = "",
        [CallerArgumentExpression(nameof(definedText))] string definedTextName = ""
    )
    {
        var face = CaptionButton(look, out button, out definedText, defaultCaption, buttonName);
        definedText.Node.NamedAfter(definedTextName);
        return face.Holding(ModelCaption(look, out text, textName).Hidden());
    }

    /// <summary>A button with no caption of its own, whose caption the dialog's model gives.</summary>
    public static RectNode ModelButton(
        ButtonLook look,
        out ButtonComponent button,
        out RichLabel text,
        [CallerArgumentExpression(nameof(button))] string buttonName = "",
        [CallerArgumentExpression(nameof(text))] string textName = ""
    ) =>
        Pane(look.Surface, ModelCaption(look, out text, textName))
            .Size(ButtonWidth, Theme.ButtonHeight)
            .Pressable(out button, look.Sound, buttonName)
            .Captioned(text);

    static RectNode ModelCaption(ButtonLook look, out RichLabel text, string name) =>
        Line(out text, TextLook.Button with { Color = look.Body }, name)
            .With(new RichTextTagAttachment { HeadColor = look.Head, BodyColor = look.Body })
            .Aligned(Anchor.Center)
            .Fill(new(16, 0));

    /// <summary>
    /// A dialog is as tall as what it holds, from <see cref="DialogRoom.LeastHeight"/> up to the room between the
    /// header and the bottom margin, where its body starts to scroll; it stands in the middle of that room.
    /// </summary>
    static RectNode DialogPanel(DialogSize size, RectNode? titleBar, RectNode body, RectNode? footer)
    {
        var content = Column(DialogRoom.Body(body).Grow())
            .Gap(28)
            .Padded(new(size > DialogSize.Medium ? Theme.Margin : 52, 28))
            .Grow();
        if (footer is not null)
            content.AddChild(footer.Gap(Theme.Margin).Aligned(Anchor.Center));
        return (titleBar is null ? Column(content) : Column(titleBar, content))
            .Padded(Theme.LineWidth)
            .On(Surface.Dialog)
            .Touchable()
            .Size(width: (int)size)
            .At(Anchor.Center, 0, -DialogRoom.BelowMiddle)
            .With(new DialogRoom())
            .Named("Root");
    }

    /// <summary>A dialog's title bar, for a panel that stands over a screen by itself.</summary>
    public static RectNode TitleBar(Wording title) => TitleBar(Line(title, TextLook.Title).Named("title"));

    /// <summary>A title bar whose title its panel sets, for a panel that stands over a screen by itself.</summary>
    public static RectNode TitleBar(out Label title, [CallerArgumentExpression(nameof(title))] string name = "") =>
        TitleBar(Line(out title, TextLook.Title, name));

    static RectNode TitleBar(RectNode title) =>
        Pane(
                Surface.TitleBar,
                Pane(Surface.TitlePlate).At(Anchor.Bottom).Size(DialogHeaderManager.StandardSize, 64).As(out var plate),
                Pane(Surface.Flat(Theme.Amber)).Along(Anchor.Bottom).Size(height: 2),
                Pane(Surface.Flat(Theme.Amber))
                    .At(Anchor.Bottom)
                    .Size(DialogHeaderManager.StandardSize, 4)
                    .As(out var line),
                title.Aligned(Anchor.Center).Fill(new(Theme.Margin, 0))
            )
            .Size(height: 66)
            .With(new DialogHeaderManager(plate, line, title.Require<TextGraphic>()));
}
