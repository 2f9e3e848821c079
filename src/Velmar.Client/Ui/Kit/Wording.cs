namespace Velmar.Ui;

/// <summary>What a view has a label say: a key of a text table (see <see cref="Kit.TextOf"/>), or a text as it stands.</summary>
public readonly record struct Wording(string Text, string? TypeName = null)
{
    public static implicit operator Wording(string text) => new(text);

    /// <summary>A keyed text is looked up when the label is created.</summary>
    public void ApplyTo<T>(T label)
        where T : TextGraphic, IDefinedText
    {
        if (TypeName is null)
            label.Text = label.Node.Get<IRichTextTag>()?.AttachRichTextTag(Text) ?? Text;
        else
            (label.TypeName, label.Key) = (TypeName, Text);
    }
}
