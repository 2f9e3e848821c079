using System.Runtime.CompilerServices;
using Velmar.Sounds;

namespace Velmar.Ui;

// A button's component is a ButtonComponent, one derived from it, or the engine's plain Button.
public static partial class Kit
{
    /// <summary>A dialog key's width, which keys laid out elsewhere in a dialog take so as to line up with its footer.</summary>
    internal const float ButtonWidth = 240;

    /// <summary>The one main action of a screen or dialog.</summary>
    public static RectNode PositiveButton<T>(
        out T button,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new() =>
        CaptionButton(ButtonLook.Positive, out button, out _, caption, name);

    /// <summary>A choice that gives something up or breaks it off (retreat, give up, unlink); never the main action.</summary>
    public static RectNode DestructiveButton<T>(
        out T button,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new() =>
        CaptionButton(ButtonLook.Destructive, out button, out _, caption, name);

    public static RectNode NegativeButton<T>(
        out T button,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new() =>
        CaptionButton(ButtonLook.Negative, out button, out _, caption, name);

    /// <summary>A lesser action inside a panel or a row, as wide as its caption.</summary>
    public static RectNode SmallButton<T>(
        out T button,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new() => SmallButtonOf(out button, [], caption, name);

    /// <summary>
    /// A lesser action with a picture of its own inside it, before its caption, such as a menu key's lines: a picture
    /// laid beside a button reads as a stray.
    /// </summary>
    public static RectNode SmallButton<T>(
        out T button,
        RectNode icon,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new() => SmallButtonOf(out button, [icon], caption, name);

    static RectNode SmallButtonOf<T>(out T button, RectNode[] before, Wording caption, string name)
        where T : Component, IPressHandler, new() =>
        Row([.. before, Line(out DefinedText label, caption, TextLook.SmallButton)])
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .Padded(new(before.Length > 0 ? 14 : 20, 0, 20, 0))
            .On(Surface.SmallButton)
            .Size(height: Theme.SmallestTarget)
            .Pressable(out button, name: name)
            .Captioned(label);

    public static RectNode IconButton<T>(
        out T button,
        Contour glyph,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new() =>
        Pane(Surface.SmallButton, Glyph(glyph, Theme.Text)).Square(Theme.FieldHeight).Pressable(out button, name: name);

    /// <summary>A full-size button whose caption the presenter changes, with <see cref="TextExtensions.ApplyRichTag"/>.</summary>
    public static RectNode CaptionButton<T>(
        ButtonLook look,
        out T button,
        out DefinedRichText label,
        Wording caption,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new()
    {
        var text = Line(out label, TextLook.Button with { Color = look.Body }, "Caption")
            .With(new RichTextTagAttachment { HeadColor = look.Head, BodyColor = look.Body });
        caption.ApplyTo(label);
        return Pane(look.Surface, text.Aligned(Anchor.Center).Fill(new(16, 0)))
            .Size(ButtonWidth, Theme.ButtonHeight)
            .Pressable(out button, look.Sound, name)
            .Captioned(label);
    }

    /// <summary>Makes any piece a button, with the usual sounds unless it is given one.</summary>
    public static RectNode Pressable<T>(
        this RectNode face,
        out T button,
        SeComponent? sound = null,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
        where T : Component, IPressHandler, new()
    {
        face.Touchable().With(out button, name);
        sound ??= KitSounds.Select;
        if (button is Button plain)
            face.With(new ButtonPlaySe(plain, sound));
        if (button is ButtonComponent own)
        {
            own.AttachButtonImage(face.Get<Graphic>());
            own.SetSoundComponent(sound);
            own.SetDisableSoundComponent(KitSounds.Refuse);
        }
        return face;
    }

    /// <summary>
    /// Gives a full-size button another look, for a key that is the main action in one state and a lesser one in
    /// another (Receive, then Go; the half of a pair still to choose). Its caption is written again in the new colours.
    /// </summary>
    public static void Wear(this ButtonComponent button, ButtonLook look)
    {
        if (button.Node.Get<Shape>() is { } face)
            face.Style = look.Surface;
        if (button.ButtonText is { } label)
        {
            label.Color = look.Body;
            if (label.Node.Get<RichTextTagAttachment>() is { } tag)
            {
                (tag.HeadColor, tag.BodyColor) = (look.Head, look.Body);
                label.ApplyRichTag(RichTextTagConverter.RemoveTags(label.Text));
            }
        }
        button.SetSoundComponent(look.Sound);
        button.ResetButton();
    }

    static RectNode Captioned(this RectNode face, TextGraphic label)
    {
        face.Get<ButtonComponent>()?.ButtonText = label;
        return face;
    }
}

/// <summary>The face, caption colours and sound of a full-size button.</summary>
public sealed record ButtonLook(ShapeStyle Surface, Color Body, Color Head, SeComponent Sound)
{
    public static readonly ButtonLook Positive = new(
        Ui.Surface.Positive,
        Theme.Ink,
        RichTextTagDefines.PositiveHeadColor,
        KitSounds.Decide
    );
    public static readonly ButtonLook Negative = new(
        Ui.Surface.Negative,
        Theme.Text,
        RichTextTagDefines.NegativeHeadColor,
        KitSounds.Cancel
    );

    /// <summary>
    /// A row's key that takes the player to where the row's task is done (a mission's Go): a lesser key's face with its
    /// whole caption in the text's colour, as the grey head letter of a negative key, on a word of two letters, reads
    /// as a key refused.
    /// </summary>
    public static readonly ButtonLook Go = new(Ui.Surface.Negative, Theme.Text, Theme.Text, KitSounds.Decide);

    /// <summary>
    /// A row's key that takes what the row has ready (a mission's Receive under a Receive all): a lesser key that stands
    /// out from the rows' Go without taking the screen's one amber key.
    /// </summary>
    public static readonly ButtonLook Ready = new(
        Ui.Surface.Ready,
        Theme.Amber,
        Color.Lerp(Theme.Amber, Color.White, 0.55f),
        KitSounds.Decide
    );
    public static readonly ButtonLook Destructive = new(
        Ui.Surface.Destructive,
        Theme.Text,
        Color.Lerp(Theme.Red, Color.White, 0.3f),
        KitSounds.Decide
    );
}
