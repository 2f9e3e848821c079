namespace Velmar;

public sealed record MultiTextModel(params string[] Texts);

/// <summary>Fills a fixed set of labels in order. Those for which there is no text stay as they are.</summary>
public sealed class MultiTextPresenter(params IReadOnlyList<Label> texts) : RectComponent
{
    MultiTextModel model = new();

    public void Initialize(MultiTextModel multiText) => model = multiText;

    public void Run()
    {
        foreach (var (label, text) in texts.Zip(model.Texts))
            label.Text = text;
    }
}
