/*
 * Shifts the node vertically around its resting place in a looping sequence, upwards for Pulse and
 * downwards for PulseReverse.
 */
namespace Velmar.Decks;

/// <summary>Bobs its node up or down in steps, for as long as it lives.</summary>
public sealed class PowerChangeArrowPerformer : RectComponent
{
    const float PulseOffset = 6;
    const float PulseDuration = 1.2f;
    const float StepSeconds = PulseDuration * 0.15f;

    public void Pulse() => Bob(PulseOffset);

    public void PulseReverse() => Bob(-PulseOffset);

    void Bob(float distance)
    {
        // Read once per call; every step sets an absolute position from it, so offsets don't add
        // up over loops.
        var rest = Node.AnchoredPosition;
        var steps = new Sequence().AppendInterval(StepSeconds);
        // For Pulse the offsets are 0, 3, 6, 3, 0, each held 0.18 seconds.
        foreach (var share in new[] { 0, 0.5f, 1, 0.5f, 0 })
            steps
                .AppendCallback(() => Node.AnchoredPosition = rest + new Vector2(0, distance * share))
                .AppendInterval(StepSeconds);
        steps.SetLoops(Tween.Forever).SetLink(this);
    }
}
