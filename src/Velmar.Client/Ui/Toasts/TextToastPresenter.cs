namespace Velmar.Toast;

/// <summary>A short message.</summary>
public sealed class TextToastModel(string text, float viewTime) : ToastModelBase(viewTime)
{
    public string Text => text;
}

/// <summary>Shows a short message above the foot of the screen. Touches pass through it.</summary>
public sealed partial class TextToastPresenter : ToastPresenterBase<TextToastPresenter, TextToastModel>
{
    const float WidestText = 880;

    protected override void Run()
    {
        text.Text = model.Text;
        text.Node.Width = MathF.Min(text.PreferredWidth + 1, WidestText);
    }
}
