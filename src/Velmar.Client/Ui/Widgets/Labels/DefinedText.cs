namespace Velmar;

/// <summary>A label that takes its text from a text table.</summary>
public interface IDefinedText
{
    /// <summary>The name of the table's loader, such as "CommonText".</summary>
    string TypeName { get; set; }

    string Key { get; set; }
}

/// <summary>A plain label that fills itself from a text table when it is created.</summary>
public class DefinedText : Label, IDefinedText
{
    public string TypeName { get; set; } = nameof(CommonText);

    public string Key { get; set; } = "";

    public void SetFromKey(string externalTextLoaderKey) => DefinedTexts.Show(this, externalTextLoaderKey);

    protected override void OnCreate() => DefinedTexts.ShowOnceLoaded(this);
}

/// <summary>A rich label that fills itself from a text table when it is created.</summary>
public class DefinedRichText : RichLabel, IDefinedText
{
    public string TypeName { get; set; } = nameof(CommonText);

    public string Key { get; set; } = "";

    public void SetFromKey(string externalTextLoaderKey) => DefinedTexts.Show(this, externalTextLoaderKey);

    protected override void OnCreate() => DefinedTexts.ShowOnceLoaded(this);
}

static class DefinedTexts
{
    /// <summary>Before the tables have arrived, or without a key, a label keeps the text that its view gave it.</summary>
    public static void ShowOnceLoaded<T>(T label)
        where T : TextGraphic, IDefinedText
    {
        if (PairCount > 0 && label.Key != "")
            Show(label, label.Key);
    }

    public static void Show<T>(T label, string key)
        where T : TextGraphic, IDefinedText
    {
        label.Key = key;
        var text = GetTextLoader(label.TypeName).GetText(key);
        label.Text = label.Node.Get<IRichTextTag>()?.AttachRichTextTag(text) ?? text;
    }
}
