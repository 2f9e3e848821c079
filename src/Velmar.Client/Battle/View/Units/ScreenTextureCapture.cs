namespace Velmar.Battles;

/// <summary>
/// Takes a picture of the screen just after a camera has drawn its next frame. Without a window nothing draws by itself,
/// so the picture is drawn at once.
/// </summary>
public sealed class ScreenTextureCapture : Component
{
    const string TextureName = "GetScreenTextureAsync";

    readonly Subject<Unit> onPostRenderSubject = new();
    Camera? targetCamera;
    Camera? heard;

    /// <param name="camera">
    /// With none, the whole screen after the first camera that draws; with one, that camera's own view alone, without
    /// what the screen draws over it.
    /// </param>
    public async Task<Texture> GetScreenTextureAsync(Camera? camera)
    {
        if (Application.HasWindow)
        {
            targetCamera =
                camera ?? Camera.All.FirstOrDefault() ?? throw new InvalidOperationException("No camera draws.");
            Listen(targetCamera);
            await onPostRenderSubject.FirstAsync();
            targetCamera = null;
        }
        // Copied on the GPU: a read back would hold the pixels in memory again until the picture is drawn.
        return camera is null ? Screen.CaptureOnGpu(TextureName) : camera.CaptureOnGpu(TextureName);
    }

    protected override void OnDestroy()
    {
        Listen(null);
        onPostRenderSubject.Dispose();
    }

    void Listen(Camera? camera)
    {
        if (heard == camera)
            return;
        heard?.Rendered -= OnRendered;
        heard = camera;
        heard?.Rendered += OnRendered;
    }

    void OnRendered()
    {
        if (targetCamera is not null && targetCamera == heard)
            onPostRenderSubject.OnNext(Unit.Default);
    }
}
