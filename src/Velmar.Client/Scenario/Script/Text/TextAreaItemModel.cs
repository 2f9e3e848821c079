/*
 * Holds the state of one message window and carries out the script commands aimed at it. A command
 * method stores its values first and then raises an event; the handler reads them back from the
 * model and may return a routine, which goes to the caller to be run. Names and messages also go
 * to the backlog, and the controller is told of each stage of the reading.
 */
using System.Collections;

namespace Scenario.Scripts.Commands;

/// <summary>One message window.</summary>
class TextAreaItemModel() : ScriptCommandModel<TextAreaItemModel>
{
    /// <summary>
    /// The property initializers run before this body, so without an alignment the property is
    /// given back its own Anchor.TopLeft, and without a rect it gets a default one.
    /// </summary>
    public TextAreaItemModel(string id, CommandData command)
        : this() =>
        (TextAreaId, Rect, Alignment) = (
            id,
            command.HasRect() ? command.GetRect() : default,
            command.HasAlignment() ? command.GetAlignment() : Alignment
        );

    /// <summary>
    /// Meant for one handler each: a C# event call returns only the last handler's routine, so an
    /// earlier one's would never be run.
    /// </summary>
    public event ExecutePresenter? OnClear;
    public event ExecutePresenter? OnUpdateName;
    public event ExecutePresenter? OnUpdateMessage;
    public event ExecutePresenter? OnUpdateCanvas;
    public event ExecutePresenter? OnUpdateFontSize;
    public event ExecutePresenter? OnUpdateTextAreaBackgroundAlpha;
    public event ExecutePresenter? OnRelease;

    public string TextAreaId { get; } = TextAreaModel.DefaultId;
    public Rect Rect { get; }
    public Vector2 Alignment { get; } = Anchor.TopLeft;

    public string UserName { get; set; } = "";

    /// <summary>The reader has tapped since the message started, or since it was fully shown.</summary>
    public bool IsTouch { get; set; }

    public string SpeakerId { get; private set; } = "";
    public string Name { get; protected set; } = "";
    public Color DefaultNameColor { get; set; }
    public Color NameColor { get; protected set; }
    public Color NameBgColor { get; protected set; }
    public string Message { get; protected set; } = "";
    public int FontSize { get; protected set; } = 30;

    /// <summary>The seconds between two characters, at a <see cref="Speed"/> of 1.</summary>
    public float Interval { get; set; }

    public float Speed { get; set; } = 1;
    public float TextAreaBackgroundAlpha { get; private set; } = 1;

    /// <summary>Once the area has been hidden, every fade ends by clearing it.</summary>
    public bool IsAutoClear { get; protected set; }

    public FadeData FadeData { get; protected set; }
    public bool Focused { get; private set; }

    /// <summary>
    /// Only raises the flag; the typing loop and the waiting loop in UpdateMessage see it at their
    /// next check.
    /// </summary>
    public override void OnInput() => IsTouch = true;

    /// <summary>
    /// The model keeps the id even while the logger ignores it, since the controller's events take
    /// it from here.
    /// </summary>
    public void SetSpeakerId(string speakerId) => ScenarioLogger.SpeakerId = SpeakerId = speakerId;

    public virtual IEnumerator? UpdateInterval(CommandData command)
    {
        // Only HasTime decides, as "is var" matches anything; without a time the old interval
        // stays.
        if (command.HasTime() && command.GetTime() is var time)
            Interval = time;
        else
            Log.Info(TextIntervalCommand.NeedsTime);
        return null;
    }

    public virtual IEnumerator UpdateName(CommandData command, ITextAreaController textAreaController)
    {
        if (!command.HasText())
        {
            Log.Info("The name command requires a text parameter.");
            yield break;
        }
        var text = command.GetText();
        text.TryReplacetUserName(UserName, out var name);
        (NameColor, NameBgColor) = (
            command.HasColor() ? command.GetColor() : DefaultNameColor,
            command.HasBackgroundColor() ? command.GetBackgroundColor() : Color.White
        );
        // Has to precede the event, whose handler reads Name and the colors from the model.
        ScenarioLogger.Name = Name = name;
        textAreaController.UpdateName(SpeakerId);
        yield return OnUpdateName?.Invoke(this);
    }

    /// <summary>One tap shows the rest of the message, and only another one leaves it.</summary>
    public virtual IEnumerator UpdateMessage(string message, ITextAreaController textAreaController)
    {
        (IsTouch, Message) = (false, message);
        // Logged as the message starts, so it closes the entry with the name, speaker and voice
        // set so far, even if the reading is cut short.
        ScenarioLogger.Write(message);
        textAreaController.StartMessage(SpeakerId);
        yield return OnUpdateMessage?.Invoke(this);

        textAreaController.EndMessage(SpeakerId);
        // Forgets the tap that cut the typing short; otherwise the loop below would end at once.
        IsTouch = false;
        // Each check takes one frame off the countdown, which therefore runs only from here. With
        // auto-play on, an interval of 1 and frames of 0.25, the fourth check reaches 0 and the
        // fifth, below 0, moves on.
        while (!IsTouch && !textAreaController.CheckAutoPlaying())
            yield return null;
        textAreaController.MoveNext(SpeakerId);
    }

    public virtual IEnumerator? Show(CommandData command)
    {
        // Without a duration the fade takes 0 seconds.
        FadeData = new(IsInOut: true, command.HasDuration() ? command.GetDuration() : 0);
        return OnUpdateCanvas?.Invoke(this);
    }

    public virtual IEnumerator? Hide(CommandData command)
    {
        (FadeData, IsAutoClear) = (new(IsInOut: false, command.HasDuration() ? command.GetDuration() : 0), true);
        return OnUpdateCanvas?.Invoke(this);
    }

    /// <summary>
    /// The command is not read, so TextAreaModel.Release can pass null.
    /// </summary>
    public virtual IEnumerator? Clear(CommandData? command) => OnClear?.Invoke(this);

    public virtual void Focus(bool focused) => Focused = focused;

    public IEnumerator? UpdateFontSize(CommandData command)
    {
        FontSize = command.HasSize() ? command.GetSize() : FontSize;
        return OnUpdateFontSize?.Invoke(this);
    }

    public IEnumerator? UpdateTextAreaBackgroundAlpha(float textAreaBackgroundAlpha)
    {
        TextAreaBackgroundAlpha = textAreaBackgroundAlpha;
        return OnUpdateTextAreaBackgroundAlpha?.Invoke(this);
    }

    public override IEnumerator? Release() => OnRelease?.Invoke(this);
}

/// <summary>The next fade of an area.</summary>
/// <param name="IsInOut">True fades in.</param>
readonly record struct FadeData(bool IsInOut, float Duration);
