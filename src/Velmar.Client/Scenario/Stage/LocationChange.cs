/*
 * Shows a caption with a place's name for a script command, then writes that name to the scenario
 * log. The model reads the command into its properties and raises its events one by one, yielding
 * the routine each handler returns, so a step finishes before the next starts. The presenter draws
 * each step from those properties, holding no timing of its own. Its Initialize has to subscribe
 * before CommandExecute runs; without handlers the model still waits and logs, but nothing is
 * drawn.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>A caption that names the place: it fades in, types out or appears whole, stays, and fades away.</summary>
class LocationChangeModel : ScriptCommandModel<LocationChangeModel>
{
    const float FadeSeconds = 0.5f;

    public string LocationName { get; private set; } = "";
    public float Duration { get; private set; }
    /// <summary>
    /// Seconds between typed characters; at zero or below the text appears whole.
    /// </summary>
    public float Interval { get; private set; }
    public bool IsDisplay { get; private set; }
    /// <summary>
    /// This starting value lasts only until a command runs: one that gives no alignment is centred.
    /// </summary>
    public Vector2 Alignment { get; private set; } = Anchor.TopLeft;
    public Vector2 Scale { get; private set; }

    public event ExecutePresenter? OnUpdateClear;
    public event ExecutePresenter? OnUpdateAlignment;
    public event ExecutePresenter? OnUpdateTransform;
    public event ExecutePresenter? OnUpdateMessage;
    public event ExecutePresenter? OnUpdateDisplayAnimation;

    public IEnumerator CommandExecute(CommandData command)
    {
        // A script writes a line break as a backslash and an n, which becomes a real one here.
        LocationName = command.HasName() ? command.GetName().Replace("\\n", "\n") : "";
        (Interval, Alignment, Scale) = (
            command.HasInterval() ? command.GetInterval() : 0,
            command.HasAlignment() ? command.GetAlignment() : Anchor.Center,
            command.HasScale2() ? command.GetScale2() : Vector2.One
        );
        // Seconds the caption stays between its fades, 1 if not given; zero skips the hold.
        var wait = command.HasWait() ? command.GetWait() : 1;
        yield return OnUpdateClear?.Invoke(this);
        yield return OnUpdateAlignment?.Invoke(this);
        yield return OnUpdateTransform?.Invoke(this);
        // A typed caption fades in while its text is still empty, so no character is spent while
        // the plate is faint. A whole one needs its text first, or it would pop in after the fade.
        if (Interval > 0)
        {
            yield return Fade(true);
            yield return OnUpdateMessage?.Invoke(this);
        }
        else
        {
            yield return OnUpdateMessage?.Invoke(this);
            yield return Fade(true);
        }
        for (var waited = 0f; waited < wait; waited += Time.Delta)
            yield return null;
        yield return Fade(false);

        // The logger's name and speaker are shared, so they are blanked for this entry and put
        // back after it. Nothing yields in between, so no other routine sees them blank.
        var (name, speaker) = (ScenarioLogger.Name, ScenarioLogger.SpeakerId);
        (ScenarioLogger.Name, ScenarioLogger.SpeakerId) = ("", "");
        ScenarioLogger.Write(LocationName);
        (ScenarioLogger.Name, ScenarioLogger.SpeakerId) = (name, speaker);
    }

    IEnumerator? Fade(bool isDisplay)
    {
        (IsDisplay, Duration) = (isDisplay, FadeSeconds);
        return OnUpdateDisplayAnimation?.Invoke(this);
    }
}

/// <inheritdoc cref="LocationChangeModel"/>
sealed class LocationChangePresenter : RectComponent, IScriptCommandPresenter
{
    readonly CanvasGroup canvasGroup;
    readonly RectNode root;
    readonly Label textName;
    LocationChangeModel model = null!;

    public LocationChangePresenter() =>
        Build(
            Box(
                    // The caption stands on its anchor; its margin keeps the plate off an edge of the screen.
                    Row(Row(Line(out textName, TextLook.Headline)).Padded(new(48, 20)).With(new Shape(Surface.Veil)))
                        .Padded(new(Theme.Margin, Theme.Margin))
                        .As(out root)
                )
                .Fill()
                .With(out canvasGroup)
        );

    public Node SceneObject => Node;

    public void Initialize(LocationChangeModel caption)
    {
        model = caption;
        canvasGroup.Alpha = 0;
        model.OnUpdateClear += UpdateClear;
        model.OnUpdateAlignment += UpdateAlignment;
        model.OnUpdateTransform += UpdateTransform;
        model.OnUpdateMessage += UpdateMessage;
        model.OnUpdateDisplayAnimation += UpdateDisplayAnimation;
    }

    IEnumerator? UpdateClear(LocationChangeModel caption)
    {
        (textName.Text, textName.VisibleCount, canvasGroup.Alpha) = ("", int.MaxValue, 0);
        return null;
    }

    IEnumerator UpdateAlignment(LocationChangeModel caption)
    {
        root.At(caption.Alignment);
        yield return null;
    }

    IEnumerator UpdateTransform(LocationChangeModel caption)
    {
        Node.LocalScale = new(caption.Scale, Node.LocalScale.Z);
        yield return null;
    }

    /// <summary>The whole caption is laid out from the start, so that its plate keeps its size while it types.</summary>
    IEnumerator UpdateMessage(LocationChangeModel caption)
    {
        var text = caption.LocationName;
        textName.Text = text;
        if (caption.Interval <= 0)
            yield break;
        var (shown, countdown) = (0, caption.Interval);
        textName.VisibleCount = 0;
        while (shown < text.Length)
        {
            // At most one character appears per frame, and the overshoot is dropped. With an
            // interval of 0.05 and frames of 0.02, the countdown goes 0.03, 0.01, -0.01, so each
            // character takes three frames, or 0.06 seconds.
            countdown -= Time.Delta;
            if (countdown < 0)
                (textName.VisibleCount, countdown) = (++shown, caption.Interval);
            yield return null;
        }
        textName.VisibleCount = int.MaxValue;
    }

    IEnumerator UpdateDisplayAnimation(LocationChangeModel caption)
    {
        // The ends are fixed rather than taken from the current opacity, which fits the 0 that the
        // clearing step leaves.
        var (from, to) = caption.IsDisplay ? (0f, 1f) : (1f, 0f);
        yield return Steps.Over(() => caption.Duration, t => canvasGroup.Alpha = Maths.Lerp(from, to, t));
    }
}
