namespace Velmar.Ui;

/// <summary>The two figures of a before-and-after row: a count, and what it will become.</summary>
public sealed class BeforeAfter(Label before, Label after)
{
    public void Show(long from, long to) => (before.Text, after.Text) = (Formats.Count(from), Formats.Count(to));

    /// <summary>A count, and what it becomes as a choice moves it; ends with the returned subscription.</summary>
    public IDisposable Follow(long from, Observable<int> to)
    {
        before.Text = Formats.Count(from);
        return to.Subscribe(count => after.Text = Formats.Count(count));
    }
}
