using System.Diagnostics;
using SkiaSharp;

namespace Velmar.Engine;

// Pictures that keep their encoded bytes, such as the pages of atlases: let go while no screen shows them, decoded
// again when drawn, or ahead of that on a worker.
public sealed partial class Picture
{
    /// <summary>
    /// Decodes a picture that may be let go of while the screen that shows it is hidden, for as long as it is: one of a
    /// megabyte or more keeps a copy of the bytes, to decode them again.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole PNG, JPEG or WebP picture.</exception>
    public static Picture DecodeToLetGoWhileHidden(string name, ArraySegment<byte> bytes, bool isMipmapped = true)
    {
        var picture = Decode(name, bytes, isMipmapped);
        // Compressed blocks take as much kept as they do in the driver: letting go of them would save nothing.
        if (!picture.isCompressed && picture.MemoryBytes >= LeastBytesLetGo)
        {
            picture.encoded = bytes.ToArray();
            keepingEncoded.AddOrUpdate(picture, null);
        }
        return picture;
    }

    /// <summary>
    /// The sheet of an atlas that all the screens that show the atlas share: decoded at once, since those screens draw it
    /// from their first frame, and then let go as a page is once it has been drawn and a change that asks for it reaches
    /// a screen that does not draw it, as a battle does not draw the menus' widgets. One of a megabyte or more keeps a
    /// copy of its bytes for that; one that is yet to be drawn stays, for the screen that is being readied to show it.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole PNG, JPEG or WebP picture.</exception>
    public static Picture Sheet(string name, ArraySegment<byte> bytes)
    {
        var sheet = Decode(name, bytes, isMipmapped: false);
        if (sheet.isCompressed || sheet.MemoryBytes < LeastBytesLetGo)
            return sheet;
        (sheet.encoded, sheet.isSheet) = (bytes.ToArray(), true);
        pages.AddOrUpdate(sheet, null);
        keepingEncoded.AddOrUpdate(sheet, null);
        return sheet;
    }

    /// <summary>
    /// A page of an atlas, which keeps the bytes that it takes over and is decoded only when it is first drawn: it goes
    /// again, pixels and texture, at the first change of screen that reaches a screen that does not draw it.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a PNG, JPEG or WebP picture.</exception>
    public static Picture Page(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            throw new InvalidDataException($"The picture '{name}' is damaged.");
        var page = new Picture(name, codec.Info.Size, bytes);
        pages.AddOrUpdate(page, null);
        keepingEncoded.AddOrUpdate(page, null);
        return page;
    }

    /// <summary>
    /// Lets go of every page of an atlas that has not been drawn since the given time, on the system's monotonic
    /// clock: those that the screen reached by a change does not draw. A shared sheet goes only once it has been drawn,
    /// and only if <paramref name="sheets"/> is set.
    /// </summary>
    /// <returns>How many were let go.</returns>
    internal static int LetGoOfPagesUndrawnSince(long timestamp, bool sheets = true) =>
        pages
            .Select(entry => entry.Key)
            .Where(page => page.drawnAt < timestamp && (!page.isSheet || sheets && page.drawnAt != 0))
            .ToArray()
            .Count(page => page.LetGoWhileHidden());

    /// <summary>
    /// Lets go of every page of an atlas that views last asked for before the given time, on the system's monotonic
    /// clock, and that nothing has drawn since: as a screen is left, with the time that the change to it ended, those
    /// that its hidden views alone asked for, such as a performer that plays only on a tap, which otherwise were carried
    /// through the next screen's change and its first frames. The views of the screen being reached ask after that
    /// time, and keep theirs; a decode still under way is dropped when it ends.
    /// </summary>
    /// <returns>How many were let go.</returns>
    internal static int LetGoOfPagesAskedAndUndrawnBefore(long timestamp) =>
        pages
            .Select(entry => entry.Key)
            .Where(page => page.askedAheadAt < timestamp && page.drawnAt < page.askedAheadAt)
            .ToArray()
            .Count(page => page.LetGoWhileHidden());

    /// <summary>
    /// Lets go of every page of an atlas, the shared sheets aside, that views asked for and that nothing has drawn since:
    /// as a step forward hides the screen left, what it asked for and never drew, as a screen left before its first
    /// frames does, which otherwise stood through the next screen's loading. The screen reached asks after this.
    /// </summary>
    /// <returns>How many were let go.</returns>
    internal static int LetGoOfPagesAskedAndUndrawn() =>
        pages
            .Select(entry => entry.Key)
            .Where(page => !page.isSheet && page.askedAheadAt != 0 && page.drawnAt < page.askedAheadAt)
            .ToArray()
            .Count(page => page.LetGoWhileHidden());

    /// <summary>
    /// Lets go of the pixels and of the texture, while nothing shows the picture, if it kept its encoded bytes: the next
    /// draw decodes them again, on the thread that draws.
    /// </summary>
    /// <returns>Whether anything was let go.</returns>
    public bool LetGoWhileHidden()
    {
        if (encoded is null || IsDisposed || keeps > 0)
            return false;
        isDecodeAheadDropped = decodingAhead is { IsCompleted: false };
        Settle();
        if (pixels is null && handle == 0)
            return false;
        if (drawn is not null)
        {
            // Skia may still hold draws that read the texture.
            Gpu.Skia.Flush();
            drawn.Dispose();
            drawn = null;
        }
        LetGoOfPixels();
        if (handle != 0)
        {
            Gpu.Gl.DeleteTexture(handle);
            Gpu.CountObjects(-1);
            Gpu.LetGo(this);
            handle = 0;
        }
        return true;
    }

    /// <summary>
    /// Keeps it decoded through changes of screen, drawn or not, until the returned keep is disposed: for a picture that
    /// a screen will draw at some moment of its own, whose first draw would otherwise decode it then on the thread that
    /// draws. It decodes now only what <see cref="DecodeAhead"/> is asked to.
    /// </summary>
    public IDisposable KeepDecoded()
    {
        keeps++;
        return new Keep(this);
    }

    /// <summary>
    /// Decodes a picture that kept its encoded bytes and is not decoded now, such as a page of an atlas not yet drawn, on
    /// a worker, and has it put on the GPU off the main thread where there is an upload context. A picture decoded or
    /// drawn meanwhile takes no notice of it. Asked again while it decodes, it gives the decode under way, so that the
    /// many images that a list gives sprites of one page to decode it once.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole PNG, JPEG or WebP picture.</exception>
    public Task DecodeAhead()
    {
        isDecodeAheadDropped = false;
        return decodingAhead is { IsCompleted: false } underWay ? underWay : decodingAhead = DecodeOnWorker();
    }

    async Task DecodeOnWorker()
    {
        if (encoded is not { } bytes || pixels is not null || handle != 0 || Ahead != UploadContext.State.None)
            return;
        var bitmap = await Background.RunOnWorkers(() => DecodePixels(Name, bytes));
        if (
            IsDisposed
            || isDecodeAheadDropped
            || pixels is not null
            || handle != 0
            || Ahead != UploadContext.State.None
        )
        {
            bitmap.Dispose();
            return;
        }
        pixels = bitmap;
        inMemory.AddOrUpdate(this, null);
        UploadAhead();
    }

    /// <summary>
    /// For a page of an atlas that is not in memory, which an image has just been given a sprite of: decodes it ahead
    /// (<see cref="DecodeAhead"/>). A screen sets its sprites while it is readied and hidden, so the page is decoded on
    /// a worker while the change goes on, where the screen's first frame decoded it on the thread that draws; a page
    /// that no frame draws after all goes again at the next change.
    /// </summary>
    internal void DecodeAheadIfPage()
    {
        // One drawn and on the GPU is not asked for ahead: a screen that sets it again, as on the tap that leaves it,
        // does not have it let go as undrawn.
        if (encoded is null || !pages.TryGetValue(this, out _) || handle != 0 && drawnAt != 0)
            return;
        askedAheadAt = Stopwatch.GetTimestamp();
        if (pixels is null && handle == 0 && Ahead == UploadContext.State.None)
            DecodeAhead().Forget();
    }

    sealed class Keep(Picture picture) : IDisposable
    {
        bool isDisposed;

        public void Dispose()
        {
            if (!isDisposed)
                picture.keeps--;
            isDisposed = true;
        }
    }
}
