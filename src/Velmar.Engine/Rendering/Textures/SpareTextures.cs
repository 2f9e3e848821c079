namespace Velmar.Engine;

/// <summary>
/// The GL textures of pictures let go lately, kept within a bound for pictures of the same size to be copied into.
/// Making a texture costs the software driver far more than filling one: it takes fresh memory from the system and
/// clears it, some 12 ms for a portrait against half a millisecond to copy the same pixels into one already made. Menu
/// screens share their sizes (backgrounds, banners, cards, icons), so a screen often finds the texture of one that was
/// left before it: one picture in nine of a walk through the menus. A spare lasts through the release of memory of the
/// change that let it go, for the screen that comes next, and goes at the next release if that screen did not want it,
/// so that the spares do not pile up to their bound over a long walk; they all go before a battle, with the other
/// drawing caches, so that its peak does not carry them.
/// </summary>
/// <remarks>
/// Render targets are kept too, framebuffer and attachments together, for a target of the same size and
/// kind, but only within the screen that let them go: one that an effect gives back as it ends is taken again by the
/// next. At a change they go. Home's stage picture, with depth, and its bloom's and shadows' targets, kept for the
/// player's return, held 12.5 MB through every menu and stood under the highest moments of a walk through them, where
/// making them again costs home's first frame some 4 ms: they are made again on the upload context as home is loaded
/// (<see cref="TargetsAhead"/>).
/// </remarks>
static class SpareTextures
{
    const long MostBytes = 48 << 20;

    /// <summary>The releases that a render target outlives: none, so that it goes with the change that let it go.</summary>
    const int TargetReleases = 0;

    /// <summary>What a spare can be taken for: a picture's texture, or a render target and its attachments.</summary>
    internal readonly record struct TargetKind(int Width, int Height, TextureFormat Format, bool HasDepth, int Samples);

    static readonly List<(object Kind, Handles Handles, long Bytes, int Kept)> spares = [];
    static long bytes;
    static int releases;

    static SpareTextures() =>
        GameLoop.Resetting += static () =>
        {
            Drop();
            IsKeeping = true;
        };

    /// <summary>
    /// Whether textures let go are kept. From the drawing caches' emptying before a battle until the next screen's
    /// release they are not, or the screen that the battle replaces would leave its textures here while it loads.
    /// </summary>
    public static bool IsKeeping { get; set; } = true;

    /// <summary>What the spares hold in the driver, for a reckoning of where memory goes.</summary>
    internal static long Bytes => bytes;

    /// <summary>A texture of this size and these levels of detail, taken out of the spares; 0 when there is none.</summary>
    public static uint Take(int width, int height, bool isMipmapped) =>
        Take((width, height, isMipmapped)) is { } spare ? spare.Handles.Texture : 0;

    /// <summary>A render target of this kind, taken out of the spares: its framebuffer, colour and depth.</summary>
    public static (Handles Handles, long Bytes)? Take(TargetKind kind) => Take((object)kind);

    /// <summary>
    /// Keeps a texture that its picture lets go of, making room by deleting the oldest; one too large is deleted, and
    /// so is any while none are kept.
    /// </summary>
    public static void Keep(uint handle, int width, int height, bool isMipmapped, long driverBytes) =>
        Keep((width, height, isMipmapped), new(0, handle, 0), driverBytes);

    /// <summary>Keeps a render target that is let go, as <see cref="Keep(uint, int, int, bool, long)"/> keeps a texture.</summary>
    public static void Keep(TargetKind kind, Handles handles, long driverBytes) =>
        Keep((object)kind, handles, driverBytes);

    static (Handles Handles, long Bytes)? Take(object kind)
    {
        var found = spares.FindLastIndex(spare => spare.Kind.Equals(kind));
        if (found < 0)
            return null;
        var spare = spares[found];
        spares.RemoveAt(found);
        bytes -= spare.Bytes;
        return (spare.Handles, spare.Bytes);
    }

    static void Keep(object kind, Handles handles, long driverBytes)
    {
        if (!IsKeeping || driverBytes > MostBytes / 4)
        {
            Delete(handles);
            return;
        }
        while (bytes + driverBytes > MostBytes)
        {
            Delete(spares[0].Handles);
            bytes -= spares[0].Bytes;
            spares.RemoveAt(0);
        }
        spares.Add((kind, handles, driverBytes, releases));
        bytes += driverBytes;
    }

    /// <summary>
    /// A release of memory at a change of screen: the pictures' spares kept before the last one go, and every render
    /// target's (<see cref="TargetReleases"/>).
    /// </summary>
    public static void Age()
    {
        releases++;
        spares.RemoveAll(spare =>
        {
            if (releases - spare.Kept <= (spare.Kind is TargetKind ? TargetReleases : 1))
                return false;
            Delete(spare.Handles);
            bytes -= spare.Bytes;
            return true;
        });
    }

    /// <summary>
    /// Deletes the pictures' spares, once the screen that a change reached has drawn its first frames and so taken
    /// those it wanted. Render targets stay until the next release.
    /// </summary>
    public static void DropPictures() =>
        spares.RemoveAll(spare =>
        {
            if (spare.Kind is TargetKind)
                return false;
            Delete(spare.Handles);
            bytes -= spare.Bytes;
            return true;
        });

    /// <summary>Deletes them all, as before a battle, whose peak must not carry them.</summary>
    public static void Drop()
    {
        TargetsAhead.EndFirstFrames();
        if (spares.Count == 0)
            return;
        foreach (var spare in spares)
            Delete(spare.Handles);
        spares.Clear();
        bytes = 0;
    }

    /// <summary>Deletes GL objects that are not to be kept.</summary>
    internal static void Delete(Handles handles)
    {
        var gl = Gpu.Gl;
        if (handles.Framebuffer != 0)
            gl.DeleteFramebuffer(handles.Framebuffer);
        gl.DeleteTextures([handles.Texture, handles.Depth]);
        Gpu.CountObjects(-handles.Count);
    }

    /// <summary>The GL objects of a spare: a picture's has its texture alone.</summary>
    internal readonly record struct Handles(uint Framebuffer, uint Texture, uint Depth)
    {
        public int Count => (Framebuffer == 0 ? 0 : 1) + (Texture == 0 ? 0 : 1) + (Depth == 0 ? 0 : 1);
    }
}
