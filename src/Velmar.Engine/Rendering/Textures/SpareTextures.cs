using Silk.NET.OpenGL;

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
static class SpareTextures
{
    const long MostBytes = 48 << 20;

    static readonly List<(uint Handle, int Width, int Height, bool IsMipmapped, long Bytes, int Kept)> spares = [];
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

    /// <summary>A texture of this size and these levels of detail, taken out of the spares; 0 when there is none.</summary>
    public static uint Take(int width, int height, bool isMipmapped)
    {
        var found = spares.FindLastIndex(spare =>
            (spare.Width, spare.Height, spare.IsMipmapped) == (width, height, isMipmapped)
        );
        if (found < 0)
            return 0;
        var spare = spares[found];
        spares.RemoveAt(found);
        bytes -= spare.Bytes;
        return spare.Handle;
    }

    /// <summary>
    /// Keeps a texture that its picture lets go of, making room by deleting the oldest; one too large is deleted, and
    /// so is any while none are kept.
    /// </summary>
    public static void Keep(uint handle, int width, int height, bool isMipmapped, long driverBytes)
    {
        if (!IsKeeping || driverBytes > MostBytes / 4)
        {
            Delete(handle);
            return;
        }
        while (bytes + driverBytes > MostBytes)
        {
            Delete(spares[0].Handle);
            bytes -= spares[0].Bytes;
            spares.RemoveAt(0);
        }
        spares.Add((handle, width, height, isMipmapped, driverBytes, releases));
        bytes += driverBytes;
    }

    /// <summary>A release of memory at a change of screen: the spares kept before the last one go.</summary>
    public static void Age()
    {
        releases++;
        var stale = spares.FindLastIndex(spare => spare.Kept < releases - 1);
        for (var index = 0; index <= stale; index++)
        {
            Delete(spares[index].Handle);
            bytes -= spares[index].Bytes;
        }
        spares.RemoveRange(0, stale + 1);
    }

    /// <summary>Deletes them all, as before a battle, whose peak must not carry them.</summary>
    public static void Drop()
    {
        if (spares.Count == 0)
            return;
        foreach (var spare in spares)
            Delete(spare.Handle);
        spares.Clear();
        bytes = 0;
    }

    static void Delete(uint handle)
    {
        Gpu.Gl.DeleteTexture(handle);
        Gpu.CountObjects(-1);
    }
}
