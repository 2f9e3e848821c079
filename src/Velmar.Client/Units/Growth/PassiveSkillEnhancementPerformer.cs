using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of passive skills rising together: a beat after it starts the unit's picture gathers light, its
/// heart beats and the ring bursts. It reports its end only when it was not cut short by <see cref="Reset"/>.
/// </summary>
public sealed partial class PassiveSkillEnhancementPerformer : RectComponent
{
    readonly CanvasGroup rootGroup = new();
    readonly Subject<Unit> onComplete = new();

    /// <summary>Seconds from the start: the light, the heartbeat and the burst.</summary>
    const float PlayAt = 0.3f,
        HeartbeatAt = PlayAt + 0.36f,
        DiffusionAt = HeartbeatAt + 3.58f;

    Sequence? sequence;
    AudioChannel? seChannel;

    public Observable<Unit> OnComplete => onComplete;

    public bool IsPlaying => root.IsActive;

    public void Initialize() => Reset();

    public void SetData(Sprite? sprite) => picture.Sprite = sprite;

    public void Run()
    {
        Stop();
        sequence = new Sequence()
            .InsertCallback(PlayAt, Play)
            .Insert(PlayAt, rootGroup.FadeTo(1, 0.25f))
            .Insert(PlayAt, ring.ScaleTo(0.6f, 0.9f).From(new(0.2f)).SetEase(Ease.OutCubic))
            .InsertCallback(HeartbeatAt, () => seChannel?.Play("SeUnit_Strengthening_Heartbeat"))
            .InsertCallback(DiffusionAt, () => seChannel?.Play("SeUnit_Strengthening_Diffusion"))
            .Insert(DiffusionAt, ring.ScaleTo(1.3f, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(rootGroup.FadeTo(0, 0.25f));
        sequence.Completed = Skip;
    }

    /// <summary>Ends it as its own end does: the end is told, and all is put back.</summary>
    public void Skip()
    {
        onComplete.OnNext(Unit.Default);
        Reset();
    }

    /// <summary>
    /// Stops at once, its sound with it, and says nothing of it. A reset before the light has come keeps it from coming
    /// at all, over the result that a cut-short presentation shows at once.
    /// </summary>
    public void Reset()
    {
        Stop();
        seChannel?.Stop();
        seChannel = null;
        (root.IsActive, rootGroup.Alpha) = (false, 0);
    }

    protected override void OnDestroy() => Stop();

    /// <summary>The picture comes in, with the one channel that carries the presentation's sounds.</summary>
    void Play()
    {
        root.IsActive = true;
        seChannel = SoundManager.IsNotNull ? SoundManager.Instance.GetSeSound() : null;
    }

    void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
