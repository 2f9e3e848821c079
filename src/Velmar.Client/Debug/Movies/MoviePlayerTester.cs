using Velmar.Movies;

namespace Velmar.Tests;

/// <summary>
/// The movie player by itself, as a screen: one movie file, loaded as bytes while the loading view is up, with play,
/// pause, resume and stop, and its subtitles under it. When it ends, the player is stopped, which frees the movie.
/// </summary>
public sealed class MoviePlayerTester : SceneBase
{
    /// <summary>The screen asks nothing of the header: it has no screen model of its own.</summary>
    readonly ISceneModelBase? sceneModel = null;

    public string loadMoviePath = "Movies/Pulvo/pulvo_video_1";
    readonly ButtonComponent play;
    readonly ButtonComponent pause;
    readonly ButtonComponent restart;
    readonly ButtonComponent stop;
    readonly MoviePlayerWrapper moviePlayerForUI;
    readonly Label subtitleTextForUI;
    ReadOnlyMemory<byte> movieData;

    public MoviePlayerTester() =>
        BuildScreen(
            Test.TesterFrame.Screen(
                "Movie player",
                "One movie file: play, pause, resume and stop it",
                Row(
                        Column(
                                // At 16:9, as large as the room under the heading holds with the subtitle line.
                                Box(Embed(out moviePlayerForUI).Fill()).Size(720, 405).On(Surface.Well),
                                Line(out subtitleTextForUI, TextLook.Body)
                            )
                            .Gap(16),
                        // The keys in a column beside the picture, each as wide as the others.
                        Column(
                                PositiveButton(out play, "Play"),
                                NegativeButton(out pause, "Pause"),
                                NegativeButton(out restart, "Resume"),
                                NegativeButton(out stop, "Stop")
                            )
                            .Gap(16)
                            .Size(width: 240)
                    )
                    .Gap(24)
            )
        );

    public override ISceneModelBase? SceneModel => sceneModel;

    /// <summary>The movie is read while the loading view is up, so that nothing can be pressed before it is there.</summary>
    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        assetManager.LoadRaw(loadMoviePath, withData: true, asset => movieData = asset.Data ?? default);
        await assetManager.Wait();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        play.OnClick.Subscribe(this, () => Start(() => Play()));
        pause.OnClick.Subscribe(this, () => Pause(true));
        restart.OnClick.Subscribe(this, () => Pause(false));
        stop.OnClick.Subscribe(this, Stop);
    }

    /// <summary>The playing state says false at once, before anything plays, which stops the empty player.</summary>
    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        moviePlayerForUI.Node.IsActive = true;
        moviePlayerForUI.Initialize(0);
        moviePlayerForUI.Subtitle.Subscribe(SetSubTitle).AddTo(this);
        moviePlayerForUI
            .IsPlaying.Subscribe(isPlaying =>
            {
                if (!isPlaying)
                    moviePlayerForUI.StopMovie();
            })
            .AddTo(this);
    }

    async Task Play()
    {
        await moviePlayerForUI.SetFile(movieData, Vector3.Zero);
        moviePlayerForUI.PlayMovie(isUseRetryPlay: true);
    }

    public void Pause(bool isPause) => moviePlayerForUI.Pause(isPause);

    void Stop() => moviePlayerForUI.StopMovie();

    public void SetSubTitle(string subtitle) => subtitleTextForUI.Text = subtitle;
}
