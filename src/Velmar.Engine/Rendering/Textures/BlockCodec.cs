using System.Buffers.Binary;
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>
/// The block arithmetic of <see cref="BlockPixels"/>: fitting each block of four by four pixels with its two colours and
/// its choices among them (and its two alphas and their choices, where alpha is kept), and reading a block's colours back.
/// </summary>
static class BlockCodec
{
    /// <summary>The bytes of a colour block, and of an alpha block before it.</summary>
    internal const int ColorBlockBytes = 8;

    /// <summary>A level's blocks, rows of blocks from the bottom of the picture; blocks past an edge repeat it.</summary>
    internal static unsafe void EncodeLevel(SKBitmap level, Memory<byte> into, bool withAlpha)
    {
        var blockBytes = ColorBlockBytes * (withAlpha ? 2 : 1);
        var (width, height, rowPixels) = (level.Width, level.Height, level.RowBytes / 4);
        var pixels = (uint*)level.GetPixels();
        var (across, down) = ((width + 3) / 4, (height + 3) / 4);
        Parallel.For(
            0,
            down,
            row =>
            {
                Span<uint> block = stackalloc uint[16];
                var blocks = into.Span;
                for (var column = 0; column < across; column++)
                {
                    for (var pixel = 0; pixel < 16; pixel++)
                    {
                        var x = Math.Min(column * 4 + pixel % 4, width - 1);
                        var y = Math.Min(row * 4 + pixel / 4, height - 1);
                        block[pixel] = pixels[(height - 1 - y) * rowPixels + x];
                    }
                    var at = blocks.Slice((row * across + column) * blockBytes, blockBytes);
                    if (withAlpha)
                    {
                        EncodeAlphas(block, at[..ColorBlockBytes]);
                        at = at[ColorBlockBytes..];
                    }
                    EncodeBlock(block, at);
                }
            }
        );
    }

    /// <summary>
    /// Endpoints along the block's main axis of colour, then moved twice to the least-squares fit of the choices they
    /// give, keeping whichever pair errs least. A block of one colour takes the pair whose blend between comes nearest.
    /// </summary>
    static void EncodeBlock(ReadOnlySpan<uint> pixels, Span<byte> into)
    {
        if (IsOneColor(pixels))
        {
            EncodeOneColor(pixels[0], into);
            return;
        }
        Span<float> colors = stackalloc float[48];
        var (meanR, meanG, meanB) = (0f, 0f, 0f);
        for (var index = 0; index < 16; index++)
        {
            var (r, g, b) = Channels(pixels[index]);
            (colors[index * 3], colors[index * 3 + 1], colors[index * 3 + 2]) = (r, g, b);
            (meanR, meanG, meanB) = (meanR + r / 16, meanG + g / 16, meanB + b / 16);
        }
        if (HasClear(pixels))
        {
            EncodeFromBlack(colors, into);
            return;
        }
        var (axisR, axisG, axisB) = MainAxis(colors, meanR, meanG, meanB);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var index = 0; index < 16; index++)
        {
            var along =
                (colors[index * 3] - meanR) * axisR
                + (colors[index * 3 + 1] - meanG) * axisG
                + (colors[index * 3 + 2] - meanB) * axisB;
            (lowest, highest) = (Math.Min(lowest, along), Math.Max(highest, along));
        }
        var first = Quantize(meanR + axisR * highest, meanG + axisG * highest, meanB + axisB * highest);
        var second = Quantize(meanR + axisR * lowest, meanG + axisG * lowest, meanB + axisB * lowest);
        Span<byte> choices = stackalloc byte[16];
        var best = (First: first, Second: second, Error: Choose(colors, first, second, choices));
        Span<byte> bestChoices = stackalloc byte[16];
        choices.CopyTo(bestChoices);
        for (var round = 0; round < 2 && best.Error > 0; round++)
        {
            (first, second) = Refit(colors, choices);
            var error = Choose(colors, first, second, choices);
            if (error >= best.Error)
                break;
            best = (first, second, error);
            choices.CopyTo(bestChoices);
        }
        // A block that barely changes, as one of a soft sky does, has both ends round to one 16-bit colour, and the
        // next block to the one beside it: a step of four levels that a gradient shows as rings. The pair whose blends
        // lie about its mean keeps it to a level or so.
        if (highest - lowest < NearlyFlat && best.Error > 0)
        {
            (first, second) = OneColorPair(meanR, meanG, meanB);
            var error = Choose(colors, first, second, choices);
            if (error < best.Error)
            {
                best = (first, second, error);
                choices.CopyTo(bestChoices);
            }
        }
        Write(best.First, best.Second, bestChoices, into);
    }

    /// <summary>The spread of a block's colours, in levels along its main axis, under which it counts as nearly flat.</summary>
    const float NearlyFlat = 24;

    static bool HasClear(ReadOnlySpan<uint> pixels)
    {
        foreach (var pixel in pixels)
            if (pixel >> 24 == 0)
                return true;
        return false;
    }

    /// <summary>
    /// A block with clear pixels keeps black as one of its pair, so that they stay black: with their colours multiplied
    /// by their alpha, any colour left there would be added to what lies behind, a halo around the picture. Colours so
    /// multiplied fade towards black at a soft edge anyway. The other of the pair starts at the brightest pixel and
    /// moves twice to the least-squares fit of the choices it gives.
    /// </summary>
    static void EncodeFromBlack(ReadOnlySpan<float> colors, Span<byte> into)
    {
        var brightest = 0;
        for (var index = 1; index < 16; index++)
            if (Brightness(colors, index) > Brightness(colors, brightest))
                brightest = index;
        var first = Quantize(colors[brightest * 3], colors[brightest * 3 + 1], colors[brightest * 3 + 2]);
        Span<byte> choices = stackalloc byte[16];
        var best = (First: first, Error: Choose(colors, first, 0, choices));
        Span<byte> bestChoices = stackalloc byte[16];
        choices.CopyTo(bestChoices);
        // How much of the first colour each choice takes; the second is black.
        ReadOnlySpan<float> weights = [1, 0, 2f / 3, 1f / 3];
        for (var round = 0; round < 2 && best.Error > 0; round++)
        {
            var (squares, r, g, b) = (0f, 0f, 0f, 0f);
            for (var index = 0; index < 16; index++)
            {
                var weight = weights[choices[index]];
                squares += weight * weight;
                (r, g, b) = (
                    r + weight * colors[index * 3],
                    g + weight * colors[index * 3 + 1],
                    b + weight * colors[index * 3 + 2]
                );
            }
            if (squares == 0)
                break;
            first = Quantize(r / squares, g / squares, b / squares);
            var error = Choose(colors, first, 0, choices);
            if (error >= best.Error)
                break;
            best = (first, error);
            choices.CopyTo(bestChoices);
        }
        Write(best.First, 0, bestChoices, into);

        static float Brightness(ReadOnlySpan<float> colors, int index) =>
            colors[index * 3] + colors[index * 3 + 1] + colors[index * 3 + 2];
    }

    /// <summary>
    /// The pair of alphas, and a choice for each pixel, that err least: the lowest and highest with six between, or,
    /// where some pixels are fully clear or fully opaque, the lowest and highest of the others with four between and
    /// those two exactly.
    /// </summary>
    static void EncodeAlphas(ReadOnlySpan<uint> pixels, Span<byte> into)
    {
        Span<byte> alphas = stackalloc byte[16];
        var (lowest, highest, innerLowest, innerHighest) = (255, 0, 255, 0);
        for (var index = 0; index < 16; index++)
        {
            var alpha = (byte)(pixels[index] >> 24);
            alphas[index] = alpha;
            (lowest, highest) = (Math.Min(lowest, alpha), Math.Max(highest, alpha));
            if (alpha is not 0 and not 255)
                (innerLowest, innerHighest) = (Math.Min(innerLowest, alpha), Math.Max(innerHighest, alpha));
        }
        if (innerLowest > innerHighest)
            (innerLowest, innerHighest) = (255, 255);
        Span<byte> choices = stackalloc byte[16];
        Span<byte> otherChoices = stackalloc byte[16];
        // Two equal alphas read as the second kind, with clear and opaque among the choices.
        var (first, second) = (highest, lowest);
        var error = ChooseAlphas(alphas, (byte)first, (byte)second, choices);
        var other = ChooseAlphas(alphas, (byte)innerLowest, (byte)innerHighest, otherChoices);
        if (other < error)
        {
            (first, second) = (innerLowest, innerHighest);
            otherChoices.CopyTo(choices);
        }
        into[0] = (byte)first;
        into[1] = (byte)second;
        ulong packed = 0;
        for (var index = 0; index < 16; index++)
            packed |= (ulong)choices[index] << (3 * index);
        for (var at = 0; at < 6; at++)
            into[2 + at] = (byte)(packed >> (8 * at));
    }

    /// <summary>Gives each pixel the nearest of the eight alphas that the pair makes, and says the summed squared error.</summary>
    static int ChooseAlphas(ReadOnlySpan<byte> alphas, byte first, byte second, Span<byte> choices)
    {
        Span<byte> palette = stackalloc byte[8];
        AlphaPalette(first, second, palette);
        var total = 0;
        for (var index = 0; index < 16; index++)
        {
            var (bestChoice, bestError) = (0, int.MaxValue);
            for (var choice = 0; choice < 8; choice++)
            {
                var error = (alphas[index] - palette[choice]) * (alphas[index] - palette[choice]);
                if (error < bestError)
                    (bestChoice, bestError) = (choice, error);
            }
            choices[index] = (byte)bestChoice;
            total += bestError;
        }
        return total;
    }

    /// <summary>
    /// The eight alphas a pair gives: the pair and six between if the first is the larger, else four, 0 and 255. Those
    /// between are rounded down.
    /// </summary>
    static void AlphaPalette(byte first, byte second, Span<byte> palette)
    {
        (palette[0], palette[1]) = (first, second);
        if (first > second)
            for (var step = 1; step < 7; step++)
                palette[1 + step] = (byte)(((7 - step) * first + step * second) / 7);
        else
        {
            for (var step = 1; step < 5; step++)
                palette[1 + step] = (byte)(((5 - step) * first + step * second) / 5);
            (palette[6], palette[7]) = (0, 255);
        }
    }

    /// <summary>The alpha of each pixel of a block's alpha block.</summary>
    internal static void AlphasOf(ReadOnlySpan<byte> block, Span<byte> alphas)
    {
        Span<byte> palette = stackalloc byte[8];
        AlphaPalette(block[0], block[1], palette);
        ulong packed = 0;
        for (var at = 0; at < 6; at++)
            packed |= (ulong)block[2 + at] << (8 * at);
        for (var index = 0; index < 16; index++)
            alphas[index] = palette[(int)(packed >> (3 * index)) & 7];
    }

    static bool IsOneColor(ReadOnlySpan<uint> pixels)
    {
        foreach (var pixel in pixels)
            if (pixel != pixels[0])
                return false;
        return true;
    }

    /// <summary>Rounds each channel to the nearest of the pair and of the blend a third of the way from one to the other.</summary>
    static void EncodeOneColor(uint pixel, Span<byte> into)
    {
        var (r, g, b) = Channels(pixel);
        var (first, second) = OneColorPair(r, g, b);
        // Every pixel takes the blend two thirds of the first and one of the second, choice 2.
        Span<byte> choices = stackalloc byte[16];
        choices.Fill(2);
        Write(first, second, choices, into);
    }

    /// <summary>The pair whose blend two thirds of the way to the first comes nearest the colour.</summary>
    static (ushort First, ushort Second) OneColorPair(float r, float g, float b)
    {
        var (red, green, blue) = (OneChannel(r, 5), OneChannel(g, 6), OneChannel(b, 5));
        return (
            (ushort)(red.First << 11 | green.First << 5 | blue.First),
            (ushort)(red.Second << 11 | green.Second << 5 | blue.Second)
        );
    }

    /// <summary>The pair of values of so many bits whose blend two thirds of the way to the first comes nearest.</summary>
    static (int First, int Second) OneChannel(float value, int bits)
    {
        var (most, best, bestError) = ((1 << bits) - 1, (0, 0), float.MaxValue);
        for (var first = 0; first <= most; first++)
        {
            var near = Expand(first, bits);
            // The second that brings the blend nearest lies around 3v - 2a.
            var guess = (3 * value - 2 * near) * most / 255;
            for (var second = Math.Max(0, (int)guess - 1); second <= Math.Min(most, (int)guess + 2); second++)
            {
                var error = Math.Abs((2 * near + Expand(second, bits)) / 3 - value);
                if (error < bestError)
                    (best, bestError) = ((first, second), error);
            }
        }
        return best;
    }

    /// <summary>The colours' direction of greatest spread, by a few rounds of power iteration on their covariance.</summary>
    static (float R, float G, float B) MainAxis(ReadOnlySpan<float> colors, float meanR, float meanG, float meanB)
    {
        var (rr, rg, rb, gg, gb, bb) = (0f, 0f, 0f, 0f, 0f, 0f);
        for (var index = 0; index < 16; index++)
        {
            var (r, g, b) = (colors[index * 3] - meanR, colors[index * 3 + 1] - meanG, colors[index * 3 + 2] - meanB);
            (rr, rg, rb, gg, gb, bb) = (rr + r * r, rg + r * g, rb + r * b, gg + g * g, gb + g * b, bb + b * b);
        }
        var (x, y, z) = (1f, 1f, 1f);
        for (var round = 0; round < 6; round++)
        {
            (x, y, z) = (rr * x + rg * y + rb * z, rg * x + gg * y + gb * z, rb * x + gb * y + bb * z);
            var length = MathF.Sqrt(x * x + y * y + z * z);
            if (length < 1e-6f)
                return (0.57735f, 0.57735f, 0.57735f);
            (x, y, z) = (x / length, y / length, z / length);
        }
        return (x, y, z);
    }

    /// <summary>
    /// Gives each pixel the nearest of the four colours that the pair makes, and says the summed squared error. The first
    /// of the pair is kept the larger, which GL reads as four colours and not three with a transparent one.
    /// </summary>
    static float Choose(ReadOnlySpan<float> colors, ushort first, ushort second, Span<byte> choices)
    {
        Span<float> palette = stackalloc float[12];
        var (a, b) = (Unpack(first), Unpack(second));
        for (var channel = 0; channel < 3; channel++)
        {
            var (near, far) = (
                channel == 0 ? a.R
                : channel == 1 ? a.G
                : a.B,
                channel == 0 ? b.R
                : channel == 1 ? b.G
                : b.B
            );
            palette[channel] = near;
            palette[3 + channel] = far;
            palette[6 + channel] = (2 * near + far) / 3;
            palette[9 + channel] = (near + 2 * far) / 3;
        }
        var total = 0f;
        for (var index = 0; index < 16; index++)
        {
            var (bestChoice, bestError) = (0, float.MaxValue);
            for (var choice = 0; choice < 4; choice++)
            {
                var (dr, dg, db) = (
                    colors[index * 3] - palette[choice * 3],
                    colors[index * 3 + 1] - palette[choice * 3 + 1],
                    colors[index * 3 + 2] - palette[choice * 3 + 2]
                );
                var error = dr * dr + dg * dg + db * db;
                if (error < bestError)
                    (bestChoice, bestError) = (choice, error);
            }
            choices[index] = (byte)bestChoice;
            total += bestError;
        }
        return total;
    }

    /// <summary>
    /// The pair that, for the choices given, errs least: each pixel is a known blend of the two, so the pair solves a
    /// linear least-squares problem of two unknowns for each channel.
    /// </summary>
    static (ushort First, ushort Second) Refit(ReadOnlySpan<float> colors, ReadOnlySpan<byte> choices)
    {
        // How much of the first colour each choice takes.
        ReadOnlySpan<float> weights = [1, 0, 2f / 3, 1f / 3];
        var (aa, ab, bb) = (0f, 0f, 0f);
        Span<float> ax = stackalloc float[3];
        Span<float> bx = stackalloc float[3];
        for (var index = 0; index < 16; index++)
        {
            var (wa, wb) = (weights[choices[index]], 1 - weights[choices[index]]);
            (aa, ab, bb) = (aa + wa * wa, ab + wa * wb, bb + wb * wb);
            for (var channel = 0; channel < 3; channel++)
            {
                ax[channel] += wa * colors[index * 3 + channel];
                bx[channel] += wb * colors[index * 3 + channel];
            }
        }
        var determinant = aa * bb - ab * ab;
        if (MathF.Abs(determinant) < 1e-6f)
            return (Quantize(ax[0] / aa, ax[1] / aa, ax[2] / aa), Quantize(ax[0] / aa, ax[1] / aa, ax[2] / aa));
        Span<float> first = stackalloc float[3];
        Span<float> second = stackalloc float[3];
        for (var channel = 0; channel < 3; channel++)
        {
            first[channel] = (ax[channel] * bb - bx[channel] * ab) / determinant;
            second[channel] = (bx[channel] * aa - ax[channel] * ab) / determinant;
        }
        return (Quantize(first[0], first[1], first[2]), Quantize(second[0], second[1], second[2]));
    }

    /// <summary>Puts the pair the larger first, which mirrors the choices, and packs them with the choices.</summary>
    static void Write(ushort first, ushort second, ReadOnlySpan<byte> choices, Span<byte> into)
    {
        // Choices 0 and 1 are the pair, 2 and 3 the blends nearer the first and the second.
        ReadOnlySpan<byte> mirrored = [1, 0, 3, 2];
        var swap = first < second;
        if (swap)
            (first, second) = (second, first);
        uint packed = 0;
        for (var index = 0; index < 16; index++)
        {
            var choice =
                first == second ? 0
                : swap ? mirrored[choices[index]]
                : choices[index];
            packed |= (uint)choice << (2 * index);
        }
        BinaryPrimitives.WriteUInt16LittleEndian(into, first);
        BinaryPrimitives.WriteUInt16LittleEndian(into[2..], second);
        BinaryPrimitives.WriteUInt32LittleEndian(into[4..], packed);
    }

    /// <summary>
    /// The four colours a block can give, as four bytes a pixel, opaque. An opaque block whose first colour is not the
    /// larger gives three and a clear one; a colour block beside an alpha block always gives four.
    /// </summary>
    internal static void PaletteOf(ReadOnlySpan<byte> block, Span<uint> palette, bool isOpaque)
    {
        var (first, second) = (
            BinaryPrimitives.ReadUInt16LittleEndian(block),
            BinaryPrimitives.ReadUInt16LittleEndian(block[2..])
        );
        var (a, b) = (Unpack(first), Unpack(second));
        palette[0] = Pack(a.R, a.G, a.B);
        palette[1] = Pack(b.R, b.G, b.B);
        if (first > second || !isOpaque)
        {
            palette[2] = Pack((2 * a.R + b.R) / 3, (2 * a.G + b.G) / 3, (2 * a.B + b.B) / 3);
            palette[3] = Pack((a.R + 2 * b.R) / 3, (a.G + 2 * b.G) / 3, (a.B + 2 * b.B) / 3);
        }
        else
        {
            palette[2] = Pack((a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2);
            palette[3] = 0;
        }
    }

    static (float R, float G, float B) Channels(uint pixel) =>
        (pixel & 0xFF, (pixel >> 8) & 0xFF, (pixel >> 16) & 0xFF);

    static uint Pack(float r, float g, float b) =>
        (uint)MathF.Round(r) | (uint)MathF.Round(g) << 8 | (uint)MathF.Round(b) << 16 | 0xFF000000;

    static ushort Quantize(float r, float g, float b) =>
        (ushort)(Nearest(r, 5) << 11 | Nearest(g, 6) << 5 | Nearest(b, 5));

    static int Nearest(float value, int bits) =>
        (int)Math.Clamp(MathF.Round(value * ((1 << bits) - 1) / 255), 0, (1 << bits) - 1);

    static (float R, float G, float B) Unpack(ushort color) =>
        (Expand(color >> 11, 5), Expand((color >> 5) & 0x3F, 6), Expand(color & 0x1F, 5));

    /// <summary>A value of so many bits widened to eight, its high bits repeated below, as GL widens it.</summary>
    static float Expand(int value, int bits) => (value << (8 - bits)) | (value >> (2 * bits - 8));
}
