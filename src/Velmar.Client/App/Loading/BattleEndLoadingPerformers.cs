/*
 * Covers the change from a battle to its result with the battle's last frame, and leaves through a
 * flash. The win and loss views hold their own image and groups but pass them to the static
 * BattleEndLoading, so the two differ in their flash colour alone. LoadingManager calls
 * SetBattleBg before PlayIn, which shows the frame at once, and PlayOut later fades it away and
 * ends in ResetAnimation.
 */
namespace Velmar;

/// <summary>Holds the battle's last frame while the result loads, and then gives way through a white flash.</summary>
public sealed class BattleSceneWinLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly RawImage battleBgImage;
    readonly CanvasGroup rootGroup;
    readonly CanvasGroup transitionGroup;

    public BattleSceneWinLoadingPerformer() =>
        Build(BattleEndLoading.View(Theme.Plate, out battleBgImage, out rootGroup, out transitionGroup));

    /// <summary>
    /// The view borrows the texture: LoadingManager owns it and disposes it when another takes its
    /// place.
    /// </summary>
    public void SetBattleBg(Texture? texture) => BattleEndLoading.SetBattleBg(battleBgImage, texture);

    public void ResetAnimation() => BattleEndLoading.ResetAnimation(Node, rootGroup, transitionGroup);

    public Task PlayIn() => BattleEndLoading.PlayIn(Node, rootGroup, transitionGroup);

    public Task PlayOut() => BattleEndLoading.PlayOut(this, rootGroup, transitionGroup, ResetAnimation);
}

/// <summary>Holds the battle's last frame while the result loads, and then gives way through a dark flash.</summary>
public sealed class BattleSceneLoseLoadingPerformer : RectComponent, ISceneLoadingPerformer
{
    readonly RawImage battleBgImage;
    readonly CanvasGroup rootGroup;
    readonly CanvasGroup transitionGroup;

    public BattleSceneLoseLoadingPerformer() =>
        Build(BattleEndLoading.View(Theme.Ink, out battleBgImage, out rootGroup, out transitionGroup));

    public void SetBattleBg(Texture? texture) => BattleEndLoading.SetBattleBg(battleBgImage, texture);

    public void ResetAnimation() => BattleEndLoading.ResetAnimation(Node, rootGroup, transitionGroup);

    public Task PlayIn() => BattleEndLoading.PlayIn(Node, rootGroup, transitionGroup);

    public Task PlayOut() => BattleEndLoading.PlayOut(this, rootGroup, transitionGroup, ResetAnimation);
}

/// <summary>What the battle's win and loss views share: their layout and their steps.</summary>
static class BattleEndLoading
{
    /// <summary>
    /// PlayOut runs this fade twice, so 2 × 0.5 fills the 1 second of PlayOutSeconds. Change them
    /// together: a longer fade would be cut short by the reset.
    /// </summary>
    const float FadeSeconds = 0.5f;
    const float PlayOutSeconds = 1;

    public static RectNode View(
        Color flash,
        out RawImage battleBgImage,
        out CanvasGroup rootGroup,
        out CanvasGroup transitionGroup
    ) =>
        Box(
            Pane(Surface.Flat(Color.Black), Box().Fill().With(out battleBgImage)).Fill().With(out rootGroup),
            Pane(Surface.Flat(flash)).Fill().With(out transitionGroup)
        );

    /// <summary>
    /// With no frame to show, the image turns black like the pane behind it, so the cover still
    /// hides the scene.
    /// </summary>
    public static void SetBattleBg(RawImage battleBgImage, Texture? texture) =>
        (battleBgImage.Texture, battleBgImage.Color) = (texture, texture is null ? Color.Black : Color.White);

    public static void ResetAnimation(RectNode node, CanvasGroup rootGroup, CanvasGroup transitionGroup) =>
        (node.IsActive, rootGroup.Alpha, transitionGroup.Alpha) = (false, 0, 0);

    /// <summary>
    /// The opacities are assigned before the node becomes active, left to right, so the view does
    /// not appear with values left from its last run. Nothing is animated, hence the finished task.
    /// </summary>
    public static Task PlayIn(RectNode node, CanvasGroup rootGroup, CanvasGroup transitionGroup)
    {
        (rootGroup.Alpha, transitionGroup.Alpha, node.IsActive) = (1, 0, true);
        return Task.CompletedTask;
    }

    /// <summary>The view stands for its own second, which the fade in and out just fills.</summary>
    public static async Task PlayOut(
        Component view,
        CanvasGroup rootGroup,
        CanvasGroup transitionGroup,
        Action resetAnimation
    )
    {
        // The frame is dropped at 0.5 s, when the flash is fully opaque and hides the swap; the
        // second fade then uncovers the new scene. The sequence itself is not awaited, and the
        // wait below decides when the view ends.
        _ = new Sequence()
            .Append(transitionGroup.FadeTo(1, FadeSeconds))
            .AppendCallback(() => rootGroup.Alpha = 0)
            .Append(transitionGroup.FadeTo(0, FadeSeconds))
            .SetLink(view);
        await Wait.Seconds(PlayOutSeconds);
        resetAnimation();
    }
}
