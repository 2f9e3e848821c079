using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of passive skills rising together: the unit's picture, a ring of light and the new level. It reports
/// its end only when it was not cut short by <see cref="Reset"/>.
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
    int nextLevel;

    public Observable<Unit> OnComplete => onComplete;

    public void Initialize() => Reset();

    public void SetData(Sprite? sprite) => picture.Sprite = sprite;

    public void SetLevel(int level) => nextLevel = level;

    /// <summary>
    /// A beat after it starts the picture gathers light, its heart beats, and the ring bursts as the skills rise. A reset
    /// drops the sounds still to come with the rest.
    /// </summary>
    public void Run()
    {
        Stop();
        (root.IsActive, rootGroup.Alpha) = (true, 0);
        var levelDot = GetText<CommonText>("LevelDot");
        level.Text = $"{levelDot}{Formats.Count(nextLevel - 1)}  >  {levelDot}{Formats.Count(nextLevel)}";
        sequence = new Sequence()
            .AppendInterval(PlayAt)
            .Append(rootGroup.FadeTo(1, 0.25f))
            .Join(ring.ScaleTo(0.6f, 0.9f).From(new(0.2f)).SetEase(Ease.OutCubic))
            .InsertCallback(HeartbeatAt, () => new SeComponent("SeUnit_Strengthening_Heartbeat").Play())
            .InsertCallback(DiffusionAt, () => new SeComponent("SeUnit_Strengthening_Diffusion").Play())
            .Insert(DiffusionAt, ring.ScaleTo(1.3f, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(rootGroup.FadeTo(0, 0.25f));
        sequence.Completed = () =>
        {
            root.IsActive = false;
            onComplete.OnNext(Unit.Default);
        };
    }

    /// <summary>Stops at once, and says nothing of it.</summary>
    public void Reset()
    {
        Stop();
        root.IsActive = false;
    }

    protected override void OnDestroy() => Stop();

    void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
