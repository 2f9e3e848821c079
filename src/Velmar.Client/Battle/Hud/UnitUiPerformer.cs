namespace Velmar.Battles;

/// <summary>
/// Fades the unit panels of one side in and out: the player row rises into place and the enemy row descends into it.
/// </summary>
public sealed class UnitUiPerformer : Component
{
    public const float FadeTime = 0.2f;
    public const float FadeMove = 10;

    public CanvasGroup canvasGroup = null!;
    public bool isPlayer;
    Sequence? running;

    float Offset => isPlayer ? -FadeMove : FadeMove;

    public async Task FadeIn()
    {
        running?.Kill(complete: true);
        var node = canvasGroup.Node;
        var rest = node.AnchoredPosition;
        node.AnchoredPosition = rest + new Vector2(0, Offset);
        node.IsActive = true;
        running = new Sequence().Join(canvasGroup.FadeTo(1, FadeTime)).Join(node.SlideTo(rest, FadeTime)).SetLink(this);
        await running;
    }

    public async Task FadeOut()
    {
        running?.Kill(complete: true);
        var node = canvasGroup.Node;
        var rest = node.AnchoredPosition;
        running = new Sequence()
            .Join(canvasGroup.FadeTo(0, FadeTime))
            .Join(node.SlideTo(rest + new Vector2(0, Offset), FadeTime))
            .SetLink(this);
        await running;
        node.IsActive = false;
        canvasGroup.Alpha = 1;
        node.AnchoredPosition = rest;
    }
}
