using Velmar.Battles;

namespace Velmar.Timelines;

/// <summary>Orders a unit's controller each time one of its clips starts or resumes.</summary>
public sealed class UnitControlTrack : TimelineTrack;

public sealed class UnitControlClip : ClipAsset
{
    public EUnitControlAction action;
    public EUnitPosition position;
    public bool isTimelinePosition = true;

    public override ClipBehaviour CreatePlayable(Director director) =>
        new UnitControlBehaviour
        {
            action = action,
            position = position,
            isTimelinePosition = isTimelinePosition,
        };
}

public sealed class UnitControlBehaviour : ClipBehaviour
{
    public EUnitControlAction action;
    public EUnitPosition position;
    public bool isTimelinePosition;

    public override void OnPlay() => TimelineContext.Instance.PerformAction(action, position, isTimelinePosition);
}

/// <summary>An animation clip that also names the frames it was cut from; it plays as any other.</summary>
public sealed class MotionClip : AnimationClipAsset
{
    public const int DefaultEndFrame = -1;

    public int m_StartFrame;
    public int m_EndFrame = DefaultEndFrame;

    public int StartFrame => m_StartFrame;
    public int EndFrame => m_EndFrame;
}
