using Stowmere;

namespace Velmar.Skeletons;

/// <summary>An animation that is asked of one track.</summary>
public sealed record SkeletonAnimationData(int TrackIndex, string Animation, bool IsLoop);

/// <summary>A 2D character: its skeleton, or else its still picture; its place, its face, and what each track plays.</summary>
[ReadOnlyViews]
public sealed partial class SkeletonModel
{
    public const string AssetPath = "2D/Skeletons/{0}/Skeleton_{0}";
    public const string IdleAnimationName = "101";
    public const string AdvIdleAnimationName = "201";
    public const string BodyAnimationNameFormat = "{0}_body";
    public const string BodyLoopAnimationNameFormat = "{0}_loop";
    public const string EyeAnimationNameFormat = "{0}_eye";
    public const string MouseOpenAnimationNameFormat = "{0}_mouth_open";
    public const string MouseMiddleAnimationNameFormat = "{0}_mouth_mid";
    public const string MouseCloseAnimationNameFormat = "{0}_mouth_close";
    public const int BodyTrack = 0;

    const int MouthTrack = 1;
    const int EyeTrack = 2;

    readonly ReactiveProperty<Skeleton?> skeleton = new();
    readonly ReactiveProperty<Sprite?> sprite = new();
    readonly ReactiveProperty<Vector2> position = new();
    readonly ReactiveProperty<Vector2> scale = new(Vector2.One);
    readonly ReactiveProperty<string> face = new(IdleAnimationName);
    readonly ReactiveProperty<bool> enableEyeAnimation = new();
    readonly ReactiveProperty<bool> enableMouseAnimation = new();
    readonly Subject<SkeletonAnimationData> onStartAnimation = new();
    readonly Subject<Unit> onEndAnimation = new();
    readonly IAssetManager? assetManager;

    public SkeletonModel(IAssetManager assetManager) => this.assetManager = assetManager;

    public SkeletonModel(Skeleton loaded) => skeleton.Value = loaded;

    public Observable<SkeletonAnimationData> OnStartAnimation => onStartAnimation;

    /// <summary>A body animation, or one of its loops, has ended.</summary>
    public Observable<Unit> OnEndAnimation => onEndAnimation;

    public Dictionary<int, SkeletonAnimationData> AnimationDataDictionary { get; } =
        new() { [BodyTrack] = new(BodyTrack, IdleAnimationName, IsLoop: true) };

    /// <summary>What the body plays.</summary>
    public SkeletonAnimationData AnimationData => AnimationDataDictionary[BodyTrack];

    /// <summary>From the start of any animation, even a blink, to the next end of a body animation.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Orders the character's skeleton, or its large picture if it has none.</summary>
    public void Load(int characterId)
    {
        var assets = assetManager ?? throw new InvalidOperationException("This model was given its skeleton.");
        var path = string.Format(AssetPath, characterId);
        if (assets.ExistsInCatalog(path))
            assets.Load<Skeleton>(path, loaded => skeleton.Value = loaded);
        else
            assets.Load<Sprite>(ResourcePath.GetPilotImagePath(characterId), loaded => sprite.Value = loaded);
    }

    public void SetPosition(float x, float y) => position.Value = new(x, y);

    public void SetScale(float x, float y) => scale.Value = new(x, y);

    public void SetFace(string name) => face.Value = name;

    public void SetEnableEyeAnimation(bool blinks) => enableEyeAnimation.Value = blinks;

    /// <summary>Tells the view even when nothing changes, so that the mouth always starts or ends closed.</summary>
    public void SetEnableMouseAnimation(bool talks) => enableMouseAnimation.OnNext(talks);

    /// <summary>Records an animation without playing it.</summary>
    public void SetAnimation(int trackIndex, string name, bool isLoop) =>
        AnimationDataDictionary[trackIndex] = new(trackIndex, name, isLoop);

    /// <summary>The name says which track it is for.</summary>
    public void PlayAnimation(string name, bool isLoop)
    {
        var track =
            name.Contains("mouth") ? MouthTrack
            : name.Contains("eye") ? EyeTrack
            : BodyTrack;
        SetAnimation(track, name, isLoop);
        Play(track);
    }

    public void Play(int trackIndex)
    {
        IsPlaying = true;
        onStartAnimation.OnNext(AnimationDataDictionary[trackIndex]);
    }

    public void PlayBodyAnimation(string name, bool isLoop) =>
        PlayAnimation(string.Format(BodyAnimationNameFormat, name), isLoop);

    public void PlayEyeAnimation() => PlayOnFace(EyeAnimationNameFormat);

    public void PlayMouseOpen() => PlayOnFace(MouseOpenAnimationNameFormat);

    public void PlayMouseMiddle() => PlayOnFace(MouseMiddleAnimationNameFormat);

    public void PlayMouseClose() => PlayOnFace(MouseCloseAnimationNameFormat);

    public void EndAnimation()
    {
        IsPlaying = false;
        onEndAnimation.OnNext(Unit.Default);
    }

    public bool ContainsBodyAnimation(string name) =>
        skeleton.Value?.FindAnimation(string.Format(BodyAnimationNameFormat, name)) is not null;

    void PlayOnFace(string format) =>
        PlayAnimation(string.Format(format, face.Value == "" ? AnimationData.Animation : face.Value), isLoop: false);
}
