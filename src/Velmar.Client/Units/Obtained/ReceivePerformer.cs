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

    bool isHurried;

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

    /// <summary>
    /// Ends each wait of the presentation that plays as a tap would, and every one after it, so that it closes as
    /// soon as it can: what a draw's skip all does to the cut-in it finds playing.
    /// </summary>
    public void Hurry() => isHurried = true;

    /// <summary>A new presentation is not hurried by the one before it.</summary>
    protected void BeginPerformance() => isHurried = false;

    /// <summary>Whether a tap, or a hurry, came before the condition held.</summary>
    protected async Task<bool> TapOr(Func<bool> condition)
    {
        var isTapped = false;
        using (fullScreenButton.OnClick.Subscribe(_ => isTapped = true))
            await Wait.Until(() => isTapped || isHurried || condition(), DestroyToken);
        return isTapped || isHurried;
    }

    /// <inheritdoc cref="TapOr(Func{bool})"/>
    protected Task<bool> TapOr(Task other) => TapOr(() => other.IsCompleted);

    protected Task<bool> TapOr(float seconds) => TapOr(Wait.Seconds(seconds, DestroyToken));

    /// <summary>Comes out of the white into the movie, and goes back into it just before the end, or at a tap.</summary>
    protected async Task PlayMovie(MoviePlayerWrapper player, ReadOnlyMemory<byte> movie, float revealSeconds)
    {
        var hasEnded = false;
        player.Node.IsActive = true;
        // A screen opened over this one, such as the details of a card held down in a draw's opening, hides it, and a
        // hidden player starts nothing, so its end would never come: the movie waits until it can be seen again.
        await Wait.Until(() => player.Node.IsActiveInHierarchy, DestroyToken);
        // It fills the screen at any shape, as the backgrounds of these presentations do.
        player.MovieMaterial.Fit = ImageFit.Cover;
        player.Initialize();
        await player.SetFile(movie, Vector3.One);
        player.PlayMovie(onEnd: () => hasEnded = true, isUseRetryPlay: true);
        await Wait.Until(() => hasEnded || player.IsPlaying.CurrentValue, DestroyToken);
        await FadeWhite(0, revealSeconds);
        await TapOr(() => hasEnded || player.GetRemainFrame() <= MovieTailFrames);
        await FadeWhite(1);
        player.StopMovie();
        player.Node.IsActive = false;
    }
}
