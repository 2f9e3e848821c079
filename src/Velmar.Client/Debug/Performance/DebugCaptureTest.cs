using Velmar;

namespace Performances.Test;

/// <summary>Copies what the main camera has just drawn into a picture over the whole screen, and clears it again.</summary>
public sealed class DebugCaptureTest : RectComponent
{
    readonly RawImage bgImage;
    readonly CanvasGroup bgGroup;
    readonly ButtonComponent captureButton;
    readonly ButtonComponent resetButton;
    readonly Label status;
    readonly Subject<Unit> onPostRenderSubject = new();
    Camera? mainCamera;

    public DebugCaptureTest() =>
        Build(
            Velmar.Test.TesterFrame.Screen(
                "Screen capture",
                "Capture what the camera drew; the copy lies over the screen, a little smaller",
                Column(
                        Spacer(),
                        // On a plate of their own, as the heading is: the status line reads over a pale floor.
                        Velmar.Test.TesterFrame.OnHud(
                            Column(
                                    Row(
                                            SmallButton(out captureButton, "Capture"),
                                            SmallButton(out resetButton, "Reset")
                                        )
                                        .Gap(16),
                                    Velmar.Test.TesterFrame.Status(out status)
                                )
                                .Gap(12)
                        )
                    )
                    .Gap(16),
                Box(Box(Of(bgImage = new RawImage()).Fill(6)).Fill(new Insets(120, 90)).On(Surface.Frame(Theme.Amber)))
                    .Fill()
                    .With(bgGroup = new CanvasGroup { Alpha = 0, BlocksTouches = false }),
                overWorld: true
            )
        );

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var stage = (await assets.LoadImmediatelyAsync<Template>("3D/Backgrounds/0103/stage_0103"))!.Instantiate();
        var lens = stage.AddChild(
            new Node("Camera") { LocalPosition = new(0, 23, -74), LocalEulerAngles = new(6, 0, 0) }
        );
        mainCamera = lens.Add(
            new Camera
            {
                FieldOfView = 36,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Color.Black,
            }
        );
        mainCamera.Rendered += OnPostRender;
        captureButton.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Info("Capture");
                Start(() => SetScreenTextureToImage());
            }
        );
        resetButton.OnClick.Subscribe(
            this,
            () =>
            {
                Log.Info("Reset");
                ResetScreenTexture();
            }
        );
        status.Text = "Ready.";
    }

    void OnPostRender() => onPostRenderSubject.OnNext(Unit.Default);

    /// <summary>The screen as it was when the main camera next drew.</summary>
    public async Task<Texture> GetScreenTextureAsync()
    {
        await onPostRenderSubject.FirstAsync();
        // Read outside the drawing that has just ended, which a capture would otherwise draw again within.
        await Wait.NextFrame();
        return Screen.Capture();
    }

    public async Task SetScreenTextureToImage()
    {
        var texture = await GetScreenTextureAsync();
        bgImage.Texture = texture;
        bgGroup.Alpha = 1;
        status.Text = $"Captured {texture.Width} x {texture.Height}.";
    }

    public void ResetScreenTexture()
    {
        bgImage.Texture = null;
        bgGroup.Alpha = 0;
        status.Text = "Reset.";
    }

    protected override void OnDestroy()
    {
        if (mainCamera is not null)
            mainCamera.Rendered -= OnPostRender;
    }
}

/// <summary>Marks a boss-appearance test object in a scene.</summary>
public sealed class DebugBossAppeaPlayer : Component;
