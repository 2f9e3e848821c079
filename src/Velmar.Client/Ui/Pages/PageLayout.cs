using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Dom;

namespace Velmar.Ui.Pages;

/// <summary>
/// Turns HTML into a column of themed blocks: headings, paragraphs, lists, tables, rules, pictures and forms. A form's
/// fields are its text inputs and hidden inputs, and its buttons send it.
/// </summary>
/// <param name="submit">A form to send: its action, and its fields encoded as a posted form's body.</param>
sealed partial class PageLayout(
    Action<string> follow,
    Action<string, PagePicture> loadPicture,
    Action<string, string> submit
)
{
    public const float BlockGap = 12;

    /// <summary>What lies deeper is left out, so that no page can exhaust the stack.</summary>
    const int DeepestNesting = 48;

    static readonly TextLook prose = TextLook.Body with { Size = 20 };

    static readonly Dictionary<string, TextLook> headings = new()
    {
        ["h1"] = TextLook.Title,
        ["h2"] = TextLook.Strong with { Color = Theme.Amber },
        ["h3"] = TextLook.Strong,
        ["h4"] = TextLook.Strong,
        ["h5"] = TextLook.Strong,
        ["h6"] = TextLook.Strong,
        ["th"] = prose with { Color = Theme.Dim, IsBold = true },
        ["dt"] = prose with { IsBold = true },
    };

    static readonly Dictionary<string, (string Open, string Close)> emphases = new()
    {
        ["b"] = ("<b>", "</b>"),
        ["strong"] = ("<b>", "</b>"),
        ["i"] = ("<i>", "</i>"),
        ["em"] = ("<i>", "</i>"),
        ["small"] = ("<size=85%>", "</size>"),
    };

    static readonly HashSet<string> unseen = ["script", "style", "template", "head", "svg", "select", "iframe"];

    static readonly HashSet<string> containers =
    [
        .. "p div section article main header footer nav aside blockquote pre figure figcaption form".Split(' '),
        .. "dl dd li table caption thead tbody tfoot td".Split(' '),
    ];

    readonly List<string> links = [];
    int depth;

    public List<RectNode> Blocks(INode parent) => Blocks(parent, new(prose));

    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Spaces();

    List<RectNode> Blocks(INode parent, Style style)
    {
        var flow = new Flow();
        AddChildren(parent, style, flow);
        EndParagraph(style, flow);
        return flow.Blocks;
    }

    void AddChildren(INode parent, Style style, Flow flow)
    {
        if (++depth <= DeepestNesting)
            foreach (var child in parent.ChildNodes)
                if (child is IText text)
                    flow.Write(Spaces().Replace(text.Data, " "), style);
                else if (child is IElement element && !unseen.Contains(element.LocalName))
                    Add(element, style, flow);
        depth--;
    }

    void Add(IElement element, Style style, Flow flow)
    {
        if (element.LocalName == "br")
        {
            flow.Break();
        }
        else if (element.LocalName == "a" && element.ClassList.Contains("button"))
        {
            EndParagraph(style, flow);
            flow.AddKey(ButtonOf(element));
        }
        else if (BlocksOf(element, style) is { } blocks)
        {
            EndParagraph(style, flow);
            flow.Blocks.AddRange(blocks);
        }
        else
        {
            AddChildren(element, Within(element, style), flow);
        }
    }

    /// <summary>Null for an element that runs on in the line.</summary>
    List<RectNode>? BlocksOf(IElement element, Style style) =>
        element.LocalName switch
        {
            "hr" => [Pane(Surface.Flat(Theme.Line)).Size(height: 1)],
            "img" => [PictureOf(element, style)],
            "form" => Blocks(element, style with { Form = new(element.GetAttribute("action") ?? "") }),
            "input" when element.GetAttribute("type") is "hidden" => HiddenField(element, style.Form),
            "input" => [FieldOf(element, style.Form)],
            "button" when style.Form is { } form && element.GetAttribute("type") is null or "submit" =>
            [
                SendButton(element, form),
            ],
            "ul" or "ol" =>
            [
                Stack(
                    [
                        .. element.Children.Select(
                            (item, index) => ListItem(item, element.LocalName == "ol" ? $"{index + 1}." : "•", style)
                        ),
                    ],
                    Theme.Unit / 2
                ),
            ],
            "tr" =>
            [
                Row([.. element.Children.Select(cell => Stack(BlocksOf(cell, style) ?? []).Grow())]).Gap(BlockGap),
            ],
            var name when headings.TryGetValue(name, out var look) => Blocks(element, style with { Look = look }),
            var name when containers.Contains(name) => Blocks(element, style),
            _ => null,
        };

    Style Within(IElement element, Style style)
    {
        if (element.LocalName == "a" && element.GetAttribute("href") is { } link)
        {
            links.Add(link);
            return style.Inside($"<link={links.Count - 1}><color=#{Theme.Cyan.ToHex()}>", "</color></link>") with
            {
                Link = link,
            };
        }
        return emphases.TryGetValue(element.LocalName, out var tags) ? style.Inside(tags.Open, tags.Close) : style;
    }

    static RectNode Stack(List<RectNode> blocks, float gap = BlockGap) => Column([.. blocks]).Gap(gap);

    RectNode ListItem(IElement item, string mark, Style style) =>
        Row(
                Line(mark, style.Look with { Color = Theme.Dim }).Aligned(Anchor.TopRight).Size(width: Theme.Margin),
                Stack(Blocks(item, style), Theme.Unit / 2).Grow()
            )
            .Gap(BlockGap);

    /// <summary>
    /// A dialog's key: amber for the page's one main action (<c>class="button primary"</c>), a lesser key for any
    /// other. Keys that follow one another stand side by side in the middle of the page, as a dialog's answers do,
    /// as wide and as far apart as the keys of the dialog's footer, so that the two rows line up.
    /// </summary>
    RectNode ButtonOf(IElement link)
    {
        var look = link.ClassList.Contains("primary") ? ButtonLook.Positive : ButtonLook.Negative;
        var face = CaptionButton(look, out Button button, out _, Markup.Escape(link.TextContent), "Link")
            .Size(width: PageButtonWidth);
        button.Clicked.Subscribe(_ => follow(link.GetAttribute("href") ?? ""));
        return face;
    }

    /// <summary>Wider than a dialog's keys, for captions such as "Unlink this account".</summary>
    const float PageButtonWidth = 320;

    static List<RectNode> HiddenField(IElement input, PageForm? form)
    {
        var value = input.GetAttribute("value") ?? "";
        form?.Add(input.GetAttribute("name"), () => value);
        return [];
    }

    static RectNode FieldOf(IElement input, PageForm? form)
    {
        var view = TextField(out TextInput field, Markup.Escape(input.GetAttribute("placeholder") ?? ""), "Field")
            .Size(height: Theme.ButtonHeight);
        field.Value = input.GetAttribute("value") ?? "";
        if (int.TryParse(input.GetAttribute("maxlength"), out var longest) && longest > 0)
            field.MaxLength = longest;
        form?.Add(input.GetAttribute("name"), () => field.Value);
        return view;
    }

    RectNode SendButton(IElement button, PageForm form)
    {
        var face = SmallButton(out Button press, Markup.Escape(button.TextContent.Trim()), "Send")
            .Size(height: Theme.ButtonHeight);
        var (name, value) = (button.GetAttribute("name"), button.GetAttribute("value") ?? "");
        press.Clicked.Subscribe(_ => submit(form.Action, form.Body(name, value)));
        return face;
    }

    RectNode PictureOf(IElement element, Style style)
    {
        var picture = new PagePicture(element.GetAttribute("alt") ?? "");
        loadPicture(element.GetAttribute("src") ?? "", picture);
        if (style.Link is { } link)
            picture.Node.Touchable().Add<Button>().Clicked.Subscribe(_ => follow(link));
        return picture.Node;
    }

    void EndParagraph(Style style, Flow flow)
    {
        if (flow.TakeParagraph() is not { } text)
            return;
        var paragraph = Paragraph(out RichLabel label, style.Look, "Text").Aligned(Anchor.TopLeft);
        label.Text = text;
        if (text.Contains("<link=", StringComparison.Ordinal))
            paragraph.Touchable().With(new LinkTaps(label, id => follow(links[int.Parse(id)])));
        flow.Blocks.Add(paragraph);
    }

    /// <summary>What the elements around a piece of text say about it.</summary>
    sealed record Style(
        TextLook Look,
        string OpenTags = "",
        string CloseTags = "",
        string? Link = null,
        PageForm? Form = null
    )
    {
        public Style Inside(string open, string close) =>
            this with
            {
                OpenTags = OpenTags + open,
                CloseTags = close + CloseTags,
            };
    }

    /// <summary>The fields of one form, read when it is sent. It is always posted, whatever its method says.</summary>
    sealed class PageForm(string action)
    {
        readonly List<(string Name, Func<string> Value)> fields = [];

        public string Action => action;

        public void Add(string? name, Func<string> value)
        {
            if (!string.IsNullOrEmpty(name))
                fields.Add((name, value));
        }

        /// <summary>The fields, and the button that sent them when it has a name, as a form's body encodes them.</summary>
        public string Body(string? buttonName, string buttonValue) =>
            string.Join(
                '&',
                fields
                    .Select(field => (field.Name, Value: field.Value()))
                    .Concat(string.IsNullOrEmpty(buttonName) ? [] : [(buttonName, buttonValue)])
                    .Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}")
            );
    }

    /// <summary>The blocks so far, and the paragraph that is being gathered.</summary>
    sealed class Flow
    {
        readonly StringBuilder paragraph = new();
        bool isAfterSpace = true;

        public List<RectNode> Blocks { get; } = [];

        /// <summary>The row of keys that the last block is, which a key straight after it joins.</summary>
        RectNode? keys;

        public void AddKey(RectNode key)
        {
            if (keys is null || Blocks.Count == 0 || Blocks[^1] != keys)
                Blocks.Add(keys = Row().Gap(Theme.Margin).Aligned(Anchor.Center));
            keys.AddChild(key);
            if (keys.Children.Count > 1)
                foreach (var each in keys.Children.OfType<RectNode>())
                    each.Size(width: ButtonWidth);
        }

        public void Write(string words, Style style)
        {
            if (isAfterSpace)
                words = words.TrimStart(' ');
            if (words == "")
                return;
            paragraph.Append(style.OpenTags).Append(Markup.Escape(words)).Append(style.CloseTags);
            isAfterSpace = words.EndsWith(' ');
        }

        public void Break()
        {
            paragraph.Append('\n');
            isAfterSpace = true;
        }

        public string? TakeParagraph()
        {
            var text = paragraph.ToString().TrimEnd();
            paragraph.Clear();
            isAfterSpace = true;
            return text == "" ? null : text;
        }
    }
}
