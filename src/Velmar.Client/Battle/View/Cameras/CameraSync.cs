namespace Velmar.Battles;

/// <summary>Makes one camera follow another's lens, after every update of the frame.</summary>
public sealed class CameraSync : Component
{
    public Camera? syncSource;
    public Camera? syncDestination;
    public bool syncLensShift = true;
    public bool syncFieldOfView = true;

    protected override void OnLateUpdate()
    {
        if (syncSource is null || syncDestination is null)
            return;
        syncDestination.Enabled = syncSource.Enabled;
        if (syncLensShift)
            syncDestination.LensShift = syncSource.LensShift;
        if (syncFieldOfView)
            syncDestination.FieldOfView = syncSource.FieldOfView;
    }
}
