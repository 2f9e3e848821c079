using ShaderLib.Cameras;
using Velmar.Timelines;

namespace Velmar.Battles;

public partial class BattleTimelineBinder
{
    /// <summary>
    /// A binder with the battle's own objects registered: the effects, notifications and shake of every battle
    /// timeline, then either the free camera's blur and depth of field, or the timeline camera with its post-effects,
    /// the scene's lights and the first player's wire.
    /// </summary>
    public BattleTimelineBinder CreateBinderBase(bool isFreeCamera)
    {
        var binder = new BattleTimelineBinder(locator);
        if (locator.Presenter3d?.Layout is not { } layout)
            return binder;
        var camera = layout.TimelineCamera;
        binder.RegisterBindingUsingStreamName(TimelineStrings.EffectCollectionStreamNameContains, layout.TimelineView);
        binder.RegisterBindingUsingStreamName(TimelineStrings.NotificationStreamName, layout.Director.Node);
        binder.RegisterBindingUsingStreamName(TimelineStrings.CameraShakeStreamName, camera);
        if (isFreeCamera)
        {
            if (locator.FreeCamera?.Node is { } free)
            {
                Register(
                    binder,
                    TimelineStrings.BlurTrackStreamName,
                    free.FindInChildren<BlurCompositeController>(includeInactive: true)
                );
                Register(
                    binder,
                    TimelineStrings.DofStreamName,
                    free.FindInChildren<DofColorGradingController>(includeInactive: true)
                );
            }
            return binder;
        }
        binder.RegisterBindingUsingStreamName(TimelineStrings.CameraStreamName, layout.TimelineView);
        Register(
            binder,
            TimelineStrings.BloomStreamName,
            layout.TimelineView.FindInChildren<BloomController>(includeInactive: true)
        );
        Register(binder, TimelineStrings.MainLightStreamName, locator.MainLight);
        Register(binder, TimelineStrings.SecondLightStreamName, locator.SecondLight);
        Register(
            binder,
            TimelineStrings.BlurTrackStreamName,
            camera.Node.FindInChildren<BlurCompositeController>(includeInactive: true)
        );
        Register(
            binder,
            TimelineStrings.DofStreamName,
            camera.Node.FindInChildren<DofColorGradingController>(includeInactive: true)
        );
        Register(
            binder,
            TimelineStrings.FogStreamName,
            camera.Node.FindInChildren<FogController>(includeInactive: true)
        );
        binder.RegisterBindingUsingStreamName(
            TimelineStrings.WireStreamName(EUnitPosition.Player1),
            layout.PoseForPosition(EUnitPosition.Player1).Node
        );
        return binder;
    }

    static void Register(BattleTimelineBinder binder, string streamName, object? target)
    {
        if (target is not null)
            binder.RegisterBindingUsingStreamName(streamName, target);
    }

    /// <summary>
    /// Binds each output of the director's timeline to what was registered under its stream name; an effect collection
    /// is known by a part of its name.
    /// </summary>
    public void BindAll(Director director)
    {
        if (director.Timeline is not { } timeline)
            return;
        foreach (var track in timeline.Outputs)
        {
            var name = track.Name.Contains(TimelineStrings.EffectCollectionStreamNameContains, StringComparison.Ordinal)
                ? TimelineStrings.EffectCollectionStreamNameContains
                : track.Name;
            if (Bindings.TryGetValue(name, out var target))
                director.Bind(track, target);
        }
    }

    /// <summary>Lets the track of that name go unbound.</summary>
    public void Unbind(Director director, string streamName)
    {
        Bindings.Remove(streamName);
        if (director.Timeline is { } timeline)
            foreach (var track in timeline.Outputs.Where(track => track.Name == streamName))
                director.Bind(track, null);
    }
}
