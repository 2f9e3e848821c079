using ShaderLib.Cameras;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// Starts the binding of every battle timeline: the binder it makes holds the battle's own objects, to which the
/// sequences add their units' streams before binding.
/// </summary>
public sealed class BattleTimelineBinder(BattleLocator locator)
{
    /// <summary>
    /// A binder on the layout's director with the battle's own objects: the effects, the notifications and the shake
    /// always; with the free camera, its blur and depth of field; otherwise the timeline's camera, view and lights.
    /// </summary>
    public TimelineBinder CreateBinderBase(bool isFreeCamera)
    {
        var layout =
            locator.Presenter3d?.Layout ?? throw new InvalidOperationException("The battle view has no layout.");
        var binder = new TimelineBinder(layout.Director)
            .RegisterBindingUsingPattern("Effect Collection", layout.TimelineView)
            .RegisterBindingUsingStreamName("Notification", layout.Director)
            .RegisterBindingUsingStreamName("CameraShake", layout.TimelineCamera);
        if (isFreeCamera)
        {
            var camera = locator.CommandCamera?.Node;
            return binder
                .RegisterBindingUsingStreamName("Blur", camera?.Get<BlurCompositeController>())
                .RegisterBindingUsingStreamName("Dof", camera?.Get<DofColorGradingController>());
        }
        var timelineCamera = layout.TimelineCamera.Node;
        return binder
            .RegisterBindingUsingStreamName("Camera", layout.TimelineView)
            .RegisterBindingUsingStreamName("BloomStream", layout.TimelineView.FindInChildren<BloomController>())
            .RegisterBindingUsingStreamName("MainLight", locator.MainLight)
            .RegisterBindingUsingStreamName("SecondLight", locator.SecondLight)
            .RegisterBindingUsingStreamName("Blur", timelineCamera.Get<BlurCompositeController>())
            .RegisterBindingUsingStreamName("Dof", timelineCamera.Get<DofColorGradingController>())
            .RegisterBindingUsingStreamName("Fog", timelineCamera.Get<FogController>())
            .RegisterBindingUsingStreamName(
                TimelineStrings.WireStreamName(EUnitPosition.Player1),
                layout.PoseForPosition(EUnitPosition.Player1)?.Node
            );
    }
}

/// <summary>Turns two timeline signals, a finish and a voice to play, into streams.</summary>
public sealed class TimelineSignalReceiver : SignalReceiver
{
    // Never disposed: disposing completes it, and a sequence still waiting would fault in place of being cancelled when
    // the view goes. The wait is given up with the receiver's destruction.
    readonly Subject<Unit> onAnyTimelineFinished = new();
    readonly Subject<int> onPlayVoice = new();

    public TimelineSignalReceiver()
    {
        Reactions[nameof(OnTimelineFinished)] = _ => OnTimelineFinished();
        Reactions[nameof(PlayVoice)] = PlayVoice;
    }

    public Observable<Unit> OnAnyTimelineFinished => onAnyTimelineFinished;

    public Observable<int> OnPlayVoice => onPlayVoice;

    public void PlayVoice(int voice) => onPlayVoice.OnNext(voice);

    public void OnTimelineFinished() => onAnyTimelineFinished.OnNext(Unit.Default);

    /// <summary>Only a finish after the call counts.</summary>
    public Task WaitForNextDirectorFinish() => onAnyTimelineFinished.FirstAsync(DestroyToken);
}
