using Velmar.Movies;

namespace Velmar.Units;

/// <summary>A full-screen presentation of a unit that was obtained outside a draw. A tap shortens each of its waits.</summary>
public abstract class ReceivePerformer : RectComponent
{
    protected const float FadeSeconds = 0.5f;

    const int MovieTailFrames = 15;

    /// <summary>Covers the screen, and so also keeps touches from it.</summary>
    protected readonly ButtonComponent fullScreenButton;

    protected readonly Shape white = new() { Alpha = 0 };

    // The skip key is a plate that looks like the draw's skip key; the tap that it asks for lands anywhere.
    private protected ReceivePerformer() =>
        Box(
                Row(Line(TextOf<PulvoText>("SkipCut"), TextLook.SmallButton))
                    .Aligned(Anchor.Center)
                    .Padded(new(20, 0))
                    .On(Surface.SmallButton)
                    .Size(height: Theme.SmallestTarget)
                    .At(Anchor.TopRight, -Theme.Margin, -28)
            )
            .Fill()
            .Pressable(out fullScreenButton)
            .Hidden();

    /// <summary>Declares the view: the layers from back to front, under the button and the white.</summary>
    protected void BuildLayers(params ReadOnlySpan<RectNode> layers) =>
        Build(Box([.. layers, fullScreenButton.Node, Of(white).Fill()]).Fill());

    protected async Task FadeWhite(float alpha, float seconds = FadeSeconds)
    {
        await white.FadeTo(alpha, seconds);
        DestroyToken.ThrowIfCancellationRequested();
    }

    protected Task Next(Observable<Unit> signal) => signal.FirstAsync(DestroyToken);

    /// <summary>Whether a tap came before the condition held.</summary>
    protected async Task<bool> TapOr(Func<bool> condition)
    {
        var isTapped = false;
        using (fullScreenButton.OnClick.Subscribe(_ => isTapped = true))
            await Wait.Until(() => isTapped || condition(), DestroyToken);
        return isTapped;
    }

    /// <inheritdoc cref="TapOr(Func{bool})"/>
    protected Task<bool> TapOr(Task other) => TapOr(() => other.IsCompleted);

    protected Task<bool> TapOr(float seconds) => TapOr(Wait.Seconds(seconds, DestroyToken));

    /// <summary>Shows the player, once it can be seen.</summary>
    protected async Task ShowPlayer(MoviePlayerWrapper player)
    {
        player.Node.IsActive = true;
        // A screen opened over this one, such as the details of a card held down in a draw's opening, hides it, and a
        // hidden player starts nothing, so its end would never come: the movie waits until it can be seen again.
        await Wait.Until(() => player.Node.IsActiveInHierarchy, DestroyToken);
        // It fills the screen at any shape, as the backgrounds of these presentations do.
        player.MovieMaterial.Fit = ImageFit.Cover;
    }

    /// <summary>
    /// Waits until the movie plays. One that ended or failed first would never play, and the presentation would hold
    /// the screen for ever.
    /// </summary>
    protected Task UntilPlaying(MoviePlayerWrapper player) =>
        Wait.Until(() => player.IsPlaying.CurrentValue || HasStopped(player), DestroyToken);

    /// <summary>Waits for a tap or until the movie is near its end; nothing to wait for once it plays no more.</summary>
    protected Task<bool> TapOrMovieTail(MoviePlayerWrapper player) =>
        TapOr(() => HasStopped(player) || player.GetRemainFrame() <= MovieTailFrames);

    static bool HasStopped(MoviePlayerWrapper player) =>
        player.PlayerStatus is MovieStatus.PlayEnd or MovieStatus.Error;
}
