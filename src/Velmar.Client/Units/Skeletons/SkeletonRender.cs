using Stowmere;

namespace Velmar.Skeletons;

/// <summary>A 2D character that is drawn into a picture of its own.</summary>
public sealed class SkeletonRenderModel(IAssetManager assetManager, int screenWidth, int screenHeight)
{
    public SkeletonModel SkeletonModel { get; } = new(assetManager);

    public int ScreenWidth => screenWidth;

    public int ScreenHeight => screenHeight;

    public Observable<Unit> OnStartAnimation => SkeletonModel.OnStartAnimation.AsUnitObservable();

    /// <summary>Orders the character, which starts on the body animation of the name once it arrives.</summary>
    public void Load(int characterId, string animation, bool isLoop)
    {
        SkeletonModel.SetAnimation(
            SkeletonModel.BodyTrack,
            string.Format(SkeletonModel.BodyAnimationNameFormat, animation),
            isLoop
        );
        SkeletonModel.Load(characterId);
    }
}

/// <summary>Draws a character off the screen, and shows that picture, which starts out transparent.</summary>
public sealed class SkeletonRenderPresenter : RectComponent
{
    /// <summary>No model is on it, so the camera sees only its own canvas.</summary>
    const int OffScreenLayer = 31;

    readonly Camera renderCamera = new() { ClearColor = Color.Clear, CullingMask = 1 << OffScreenLayer };
    readonly SkeletonPresenter skeleton;
    readonly Node studio = new("SkeletonStudio");

    public SkeletonRenderPresenter()
    {
        studio.AddChild(new Node("Camera")).Add(renderCamera);
        studio.AddChild(Box(Embed(out skeleton)).With(new Canvas { Camera = renderCamera })).Layer = OffScreenLayer;
        Build(Of(RawImage).Fill());
    }

    public RawImage RawImage { get; } = new() { Alpha = 0 };

    public void Initialize(SkeletonRenderModel model)
    {
        skeleton.Initialize(model.SkeletonModel);
        RawImage.Texture = renderCamera.Target = new(model.ScreenWidth, model.ScreenHeight);
        Node.Scene!.Add(studio);
    }

    public void Run() => skeleton.Run();

    protected override void OnDestroy()
    {
        studio.Destroy();
        renderCamera.Target?.Dispose();
    }
}
