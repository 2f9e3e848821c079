namespace Velmar.Battles;

/// <summary>
/// The notice board of camera cuts. A temporary change to the view registers a one-time callback that undoes it at the
/// next cut; a permanent callback hears every cut.
/// </summary>
public sealed class CameraChangeTiming
{
    const int CALLBACK_LIST_SIZE = 8;

    readonly List<Action> onNextCameraChangeOneTime = new(CALLBACK_LIST_SIZE);
    readonly List<Action> onNextCameraChangePermanent = new(CALLBACK_LIST_SIZE);

    public void RegisterOneTimeCallback(Action callback) => onNextCameraChangeOneTime.Add(callback);

    public void RegisterPermanentCallback(Action callback) => onNextCameraChangePermanent.Add(callback);

    public void UnregisterPermanentCallback(Action callback) => onNextCameraChangePermanent.Remove(callback);

    /// <summary>The one-time callbacks first, in the order they came, then the permanent ones.</summary>
    public void OnCameraChanged()
    {
        foreach (var callback in onNextCameraChangeOneTime)
            callback();
        onNextCameraChangeOneTime.Clear();
        for (var index = 0; index < onNextCameraChangePermanent.Count; index++)
            onNextCameraChangePermanent[index]();
    }
}
