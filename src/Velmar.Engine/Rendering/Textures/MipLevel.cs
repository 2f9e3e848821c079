using SkiaSharp;

namespace Velmar.Engine;

/// <summary>The next smaller level of detail of a picture.</summary>
static class MipLevel
{
    /// <summary>How many levels a picture of that size has, itself and each smaller one down to a single pixel.</summary>
    public static int Count(int width, int height) => 1 + Math.ILogB(Math.Max(width, height));

    /// <summary>
    /// The picture and then so many smaller levels in turn, each let go once the next is made from it and the last
    /// once the caller is done: the picture itself stays the caller's.
    /// </summary>
    public static IEnumerable<SKBitmap> Down(SKBitmap source, int count)
    {
        var level = source;
        try
        {
            for (var index = 0; index < count; index++)
            {
                yield return level;
                if (index + 1 == count)
                    break;
                var smaller = Below(level);
                if (level != source)
                    level.Dispose();
                level = smaller;
            }
        }
        finally
        {
            if (level != source)
                level.Dispose();
        }
    }

    /// <summary>
    /// Half the size, each pixel the mean of the two by two beneath it, as a linear filter gives at exactly half. Skia's
    /// filter took 5.5 ms for the first level of a pilot's portrait, on the main thread on its way to the first frame of
    /// a screen, and this takes 2 ms. An odd last row or column is left out, as it all but is by that filter.
    /// </summary>
    /// <param name="source">Four bytes a pixel, as pictures are.</param>
    public static unsafe SKBitmap Below(SKBitmap source)
    {
        // Each size is asked of the native bitmap, which costs a call into Skia: once here, not once a pixel.
        var (width, height) = (source.Width, source.Height);
        var (smallerWidth, smallerHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var smaller = Picture.Allocate(smallerWidth, smallerHeight);
        var from = (uint*)source.GetPixels();
        var to = (uint*)smaller.GetPixels();
        var (fromRow, toRow) = (source.RowBytes / 4, smaller.RowBytes / 4);
        for (var y = 0; y < smallerHeight; y++)
        {
            var near = from + 2 * y * fromRow;
            var far = height > 1 ? near + fromRow : near;
            var into = to + y * toRow;
            if (width == 1)
            {
                into[0] = Mean(near[0], near[0], far[0], far[0]);
                continue;
            }
            for (var x = 0; x < smallerWidth; x++)
                into[x] = Mean(near[2 * x], near[2 * x + 1], far[2 * x], far[2 * x + 1]);
        }
        return smaller;
    }

    /// <summary>Each of the four bytes of four pixels averaged, rounded to the nearest, two channels at a time.</summary>
    static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Half = 0x00020002;
        var low = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Half;
        var high = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + Half;
        return ((low >> 2) & Even) | (((high >> 2) & Even) << 8);
    }
}
