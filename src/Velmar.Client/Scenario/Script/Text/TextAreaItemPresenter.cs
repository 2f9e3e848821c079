using System.Collections;
using Scenario.Scripts.Commands;

namespace Scenario.Scripts;

/// <summary>A message window with its name plate; it types its messages out.</summary>
partial class TextAreaItemPresenter : RectComponent, IScriptCommandPresenter
{
    protected readonly CanvasGroup canvasGroup;
    protected readonly Label nameText;
    protected readonly Shape nameBackground = new(Surface.Plate);
    protected readonly Shape messageBackground = new(Surface.MessageWindow);
    protected readonly ScenarioText messageText;
    Button? button;

    public Node SceneObject => Node;

    /// <summary>The window's own rectangle on the stage, which a deformable window takes from its model.</summary>
    public RectNode RectTransform => Node;

    public Rect Rect => Node.Rect;

    /// <summary>How much of the window shows now, as it fades in or out; none while it is hidden.</summary>
    public float Opacity => Node.IsActiveInHierarchy ? canvasGroup.Alpha : 0;

    /// <param name="isDeformable">It takes the model's rectangle.</param>
    /// <param name="defaultbutton">Stands in, if the window has no button of its own.</param>
    public virtual void Initialize(TextAreaItemModel model, bool isDeformable, Button? defaultbutton)
    {
        button ??= defaultbutton;
        button?.Clicked.Subscribe(_ => model.OnInput()).RegisterTo(DestroyToken);
        model.DefaultNameColor = nameText.Color;
        model.OnClear += Clear;
        model.OnUpdateMessage += UpdateMessage;
        model.OnUpdateName += UpdateName;
        model.OnUpdateCanvas += UpdateCanvas;
        model.OnUpdateFontSize += UpdateFontSize;
        model.OnUpdateTextAreaBackgroundAlpha += UpdateTextAreaBackgroundAlpha;
        model.OnRelease += Release;

        if (isDeformable)
            Node.At(Anchor.Center, model.Rect.X, model.Rect.Y).Size(model.Rect.Width, model.Rect.Height);
        messageText.Alignment = model.Alignment;
        canvasGroup.Alpha = model.FadeData.IsInOut ? 1 : 0;
        SetTouchable(model.FadeData.IsInOut);
        SetFontSize(model);
        SetTextAreaBackgroundAlpha(model);
    }

    protected virtual IEnumerator? Release(TextAreaItemModel model)
    {
        model.OnClear -= Clear;
        model.OnUpdateMessage -= UpdateMessage;
        model.OnUpdateName -= UpdateName;
        model.OnUpdateCanvas -= UpdateCanvas;
        model.OnUpdateFontSize -= UpdateFontSize;
        model.OnUpdateTextAreaBackgroundAlpha -= UpdateTextAreaBackgroundAlpha;
        model.OnRelease -= Release;
        Node.Destroy();
        return null;
    }

    protected virtual IEnumerator? Clear(TextAreaItemModel model)
    {
        messageText.Begin("");
        return null;
    }

    protected virtual IEnumerator? UpdateName(TextAreaItemModel model)
    {
        (nameText.Text, nameBackground.Color) = (model.Name, model.NameBgColor);
        return null;
    }

    /// <summary>Shows at most one more character a frame, and all the rest at a tap.</summary>
    protected virtual IEnumerator UpdateMessage(TextAreaItemModel model)
    {
        messageText.Begin(model.Message);
        var (length, timer) = (model.Message.Length, model.Interval);
        while (!model.IsTouch)
        {
            timer -= Time.Delta * model.Speed;
            if (timer < 0)
            {
                if (++messageText.CurrentLength >= length)
                    break;
                timer = model.Interval;
            }
            yield return null;
        }
        messageText.CurrentLength = length;
    }

    protected virtual IEnumerator UpdateCanvas(TextAreaItemModel model)
    {
        var (isShown, duration) = model.FadeData;
        yield return Steps.Over(() => duration, progress => canvasGroup.Alpha = isShown ? progress : 1 - progress);
        SetTouchable(isShown);
        if (model.IsAutoClear)
            Clear(model);
    }

    /// <summary>A window that is not shown lets touches through to what lies under it.</summary>
    void SetTouchable(bool isShown)
    {
        button?.IsInteractable = isShown;
        button?.Node.Get<Graphic>()?.TakesTouches = isShown;
    }

    void SetFontSize(TextAreaItemModel model) => messageText.FontSize = model.FontSize;

    void SetTextAreaBackgroundAlpha(TextAreaItemModel model) => messageBackground.Alpha = model.TextAreaBackgroundAlpha;

    IEnumerator UpdateFontSize(TextAreaItemModel model)
    {
        SetFontSize(model);
        yield return null;
    }

    IEnumerator UpdateTextAreaBackgroundAlpha(TextAreaItemModel model)
    {
        SetTextAreaBackgroundAlpha(model);
        yield return null;
    }
}
