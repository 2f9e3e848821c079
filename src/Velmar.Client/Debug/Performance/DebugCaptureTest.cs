using Velmar;

namespace Performances.Test;

/// <summary>Copies what the main camera has just drawn into a picture over the whole screen, and clears it again.</summary>
public sealed class DebugCaptureTest : RectComponent
{
    readonly RawImage bgImage;
    readonly CanvasGroup bgGroup;
    readonly ButtonComponent captureButton;
    readonly ButtonComponent resetButton;
    readonly Subject<Unit> onPostRenderSubject = new();
    Camera? mainCamera;

    public DebugCaptureTest() =>
        Build(
            Box(
                    // The copy fills the screen, under the keys and the heading.
                    Box(Of(bgImage = new RawImage()).Fill())
                        .Fill()
                        .With(bgGroup = new CanvasGroup { Alpha = 0, BlocksTouches = false })
                        .With(new Canvas()),
                    Velmar.Test.TesterFrame.Screen(
                        "Screen capture",
                        "Capture what the camera drew; the copy fills the screen behind the keys",
                        Column(
                                Spacer(),
                                // On a plate of their own, as the heading is, over the stage's pale floor.
                                Velmar.Test.TesterFrame.OnHud(
                                    Row(
                                            SmallButton(out captureButton, "Capture"),
                                            SmallButton(out resetButton, "Reset")
                                        )
                                        .Gap(16)
                                )
                            )
                            .Gap(16),
                        overWorld: true
                    )
                )
                .Fill()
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
    }

    void OnPostRender() => onPostRenderSubject.OnNext(Unit.Default);

    /// <summary>What the main camera drew when it next drew, without what the screen draws over it.</summary>
    public async Task<Texture> GetScreenTextureAsync()
    {
        await onPostRenderSubject.FirstAsync();
        // Read outside the drawing that has just ended, which a capture would otherwise draw again within.
        await Wait.NextFrame();
        return mainCamera!.Capture();
    }

    public async Task SetScreenTextureToImage()
    {
        var texture = await GetScreenTextureAsync();
        bgImage.Texture = texture;
        bgGroup.Alpha = 1;
    }

    public void ResetScreenTexture()
    {
        bgImage.Texture = null;
        bgGroup.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        if (mainCamera is not null)
            mainCamera.Rendered -= OnPostRender;
    }
}

/// <summary>Marks a boss-appearance test object in a scene.</summary>
public sealed class DebugBossAppeaPlayer : Component;
