namespace Velmar.Battles;

/// <summary>Makes one camera follow another's lens, after every update of the frame.</summary>
public sealed class CameraSync : Component
{
    public Camera? syncSource;
    public Camera? syncDestination;
    public bool syncFocalLength = true;
    public bool syncLensShift = true;
    public bool syncFieldOfView = true;

    protected override void OnLateUpdate()
    {
        if (syncSource is null || syncDestination is null)
            return;
        syncDestination.Enabled = syncSource.Enabled;
        // A camera's lens is given by its field of view alone: on the one sensor all cameras share, the focal length
        // and the field of view are one value, so the focal length goes across as the field of view it makes.
        if (syncFocalLength)
            syncDestination.FieldOfView = syncSource.FieldOfView;
        if (syncLensShift)
            syncDestination.LensShift = syncSource.LensShift;
        if (syncFieldOfView)
            syncDestination.FieldOfView = syncSource.FieldOfView;
    }
}
