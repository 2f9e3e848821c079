using System.Buffers;
using System.Runtime.InteropServices;

namespace Velmar.Benchmarks;

/// <summary>
/// The GL calls that a recording saw, in order, with copies of what they read behind pointers: buffer and texture
/// uploads, uniforms, and what was written into mapped buffers. <see cref="Replay"/> makes every one of them again on
/// the same context, with the same object names, which the game keeps alive.
/// </summary>
sealed unsafe class GlStream
{
    const int DrawFramebufferBinding = 0x8CA6;
    const int UnpackRowLength = 0x0CF2;
    const int UnpackSkipRows = 0x0CF3;
    const int UnpackSkipPixels = 0x0CF4;
    const int UnpackAlignment = 0x0CF5;
    const int UnpackBufferBinding = 0x88EF;
    const int Framebuffer = 0x8D40;
    const int DrawFramebuffer = 0x8CA9;

    /// <summary>Where queries write in a replay: more than any state query the frame makes answers with.</summary>
    const int ScratchBytes = 64 << 10;

    readonly record struct Call(GlFunction Function, GlSlots Slots, int At, int Length, nint Result);

    readonly List<Call> calls = [];
    readonly ArrayBufferWriter<byte> data = new();
    readonly Dictionary<int, (nint At, long Length)> mapped = [];
    readonly SortedSet<string> unknown = new(StringComparer.Ordinal);
    readonly SortedSet<string> making = new(StringComparer.Ordinal);
    readonly byte[] scratch = new byte[ScratchBytes];
    readonly Dictionary<nint, nint> fences = [];
    readonly Dictionary<int, nint> mappedNow = [];
    readonly uint firstTarget;
    byte[] bytes = [];

    public GlStream() => firstTarget = (uint)Integer(DrawFramebufferBinding);

    /// <summary>Calls recorded.</summary>
    public int Length => calls.Count;

    /// <summary>Calls made, and of them Skia's.</summary>
    public (int All, int Skia) Calls { get; private set; }

    /// <summary>Draw calls made, and of them Skia's.</summary>
    public (int All, int Skia) Draws { get; private set; }

    public long Triangles { get; private set; }

    /// <summary>Programs drawn with.</summary>
    public int Programs { get; private set; }

    /// <summary>Framebuffers drawn, cleared or copied into, the window's among them.</summary>
    public int Targets { get; private set; }

    /// <summary>Bytes handed over behind pointers: uploads, uniforms and mapped writes.</summary>
    public long DataBytes => bytes.Length;

    internal nint Note(GlFunction function, GlSlots slots)
    {
        var pass = function.Pass;
        var (at, length) = (data.WrittenCount, 0);
        switch (pass.Kind)
        {
            case GlKind.Unknown:
                unknown.Add(function.Name);
                break;
            case GlKind.Makes:
                making.Add(function.Name);
                break;
            case GlKind.In when slots[pass.Pointer] != 0:
                length = Copy(slots[pass.Pointer], pass.Bytes!(slots));
                break;
            case GlKind.Pixels when slots[pass.Pointer] != 0 && Integer(UnpackBufferBinding) == 0:
                length = Copy(slots[pass.Pointer], PixelBytes(function.Name, slots));
                break;
            case GlKind.FlushMapped:
                length = Copy(mapped[(int)slots[0]].At + slots[1], slots[2]);
                break;
            case GlKind.Unmap when mapped.Remove((int)slots[0], out var range):
                length = Copy(range.At, range.Length);
                break;
        }
        var result = GlCalls.Invoke(function.Address, slots);
        if (pass.Kind == GlKind.Map)
            mapped[(int)slots[0]] = (result, slots[2]);
        calls.Add(new(function, slots, at, length, result));
        return result;
    }

    int Copy(nint from, long length)
    {
        var size = checked((int)length);
        new ReadOnlySpan<byte>((void*)from, size).CopyTo(data.GetSpan(size));
        data.Advance(size);
        return size;
    }

    /// <summary>The bytes that a texture upload reads from memory, by its size, format and the unpacking state.</summary>
    static long PixelBytes(string name, GlSlots slots)
    {
        var (width, height) = name == "glTexImage2D" ? ((int)slots[3], (int)slots[4]) : ((int)slots[4], (int)slots[5]);
        if (Integer(UnpackSkipRows) != 0 || Integer(UnpackSkipPixels) != 0)
            throw new NotSupportedException($"{name} skips rows or pixels, which the recorder does not follow.");
        var pixel = Components((int)slots[6]) * ComponentBytes((int)slots[7]);
        var rowLength = Integer(UnpackRowLength) is > 0 and var set ? set : width;
        var alignment = Integer(UnpackAlignment);
        var stride = ((long)rowLength * pixel + alignment - 1) / alignment * alignment;
        return height == 0 ? 0 : stride * (height - 1) + (long)width * pixel;
    }

    static readonly Dictionary<int, int> components = new()
    {
        [0x1903] = 1, // red
        [0x1906] = 1, // alpha
        [0x1909] = 1, // luminance
        [0x1902] = 1, // depth
        [0x8D94] = 1, // red, integer
        [0x8227] = 2, // red and green
        [0x1907] = 3, // red, green and blue
        [0x1908] = 4, // red, green, blue and alpha
        [0x80E1] = 4, // blue, green, red and alpha
    };

    static readonly Dictionary<int, int> componentBytes = new()
    {
        [0x1400] = 1, // byte
        [0x1401] = 1, // unsigned byte
        [0x1402] = 2, // short
        [0x1403] = 2, // unsigned short
        [0x140B] = 2, // half float
        [0x1404] = 4, // int
        [0x1405] = 4, // unsigned int
        [0x1406] = 4, // float
    };

    /// <summary>Packed types that hold a whole pixel, whatever its components.</summary>
    static readonly Dictionary<int, int> packedBytes = new()
    {
        [0x8363] = 2, // 5, 6, 5
        [0x8033] = 2, // 4, 4, 4, 4
        [0x8034] = 2, // 5, 5, 5, 1
        [0x8367] = 4, // 8, 8, 8, 8 reversed
        [0x8368] = 4, // 2, 10, 10, 10 reversed
    };

    static int Components(int format) =>
        components.TryGetValue(format, out var count)
            ? count
            : throw new NotSupportedException($"Pixels of format 0x{format:X} are not followed by the recorder.");

    static int ComponentBytes(int type) =>
        componentBytes.TryGetValue(type, out var size)
            ? size
            : throw new NotSupportedException($"Pixels of type 0x{type:X} are not followed by the recorder.");

    static int Integer(int name)
    {
        var value = 0;
        ((delegate* unmanaged<int, int*, void>)GlCalls.Address("glGetIntegerv"))(name, &value);
        return value;
    }

    /// <summary>Ends the recording: fails if it met a call it could not replay, and counts what it holds.</summary>
    internal void Close()
    {
        if (unknown.Count > 0)
            throw new NotSupportedException(
                $"The frame called GL functions that the recorder does not know: {string.Join(", ", unknown)}."
            );
        if (making.Count > 0)
            throw new NotSupportedException(
                $"The frame made or deleted GL objects, which a replay cannot repeat: {string.Join(", ", making)}."
            );
        if (mapped.Count > 0)
            throw new InvalidOperationException("The frame left buffers mapped.");
        bytes = data.WrittenSpan.ToArray();
        Count();
    }

    void Count()
    {
        var (draws, skiaDraws, triangles) = (0, 0, 0L);
        var (programs, targets, target) = (new HashSet<nint>(), new HashSet<uint>(), firstTarget);
        foreach (var call in calls)
        {
            var name = call.Function.Name;
            if (name == "glUseProgram" && call.Slots[0] != 0)
                programs.Add(call.Slots[0]);
            target = TargetAfter(call, target);
            if (IsClearOrCopy(name))
                targets.Add(target);
            if (Drawn(call) is not { } drawnTriangles)
                continue;
            targets.Add(target);
            (draws, skiaDraws) = (draws + 1, skiaDraws + (call.Function.IsSkia ? 1 : 0));
            triangles += drawnTriangles;
        }
        Calls = (calls.Count, calls.Count(call => call.Function.IsSkia));
        (Draws, Triangles, Programs, Targets) = ((draws, skiaDraws), triangles, programs.Count, targets.Count);
    }

    /// <summary>
    /// The stream cut where the target drawn into changes, or our program: Skia's calls between ours are one piece
    /// for each target, whatever programs it draws with, or with <paramref name="skiaByDraw"/> one for each of its draws.
    /// </summary>
    public List<GlPiece> Pieces(bool skiaByDraw = false)
    {
        var pieces = new List<GlPiece>();
        var (target, program, start) = (firstTarget, 0u, 0);
        var (draws, triangles) = (0, 0L);
        for (var index = 0; index <= calls.Count; index++)
        {
            var call = index < calls.Count ? calls[index] : default;
            var (nextTarget, nextProgram) = (target, program);
            if (index < calls.Count)
            {
                nextTarget = TargetAfter(call, target);
                if (call.Function.Name == "glUseProgram")
                    nextProgram = call.Function.IsSkia && !skiaByDraw ? 0 : (uint)call.Slots[0];
            }
            var isSkia = index < calls.Count && call.Function.IsSkia;
            var isCut =
                index == calls.Count
                || (
                    index > start
                    && (
                        nextTarget != target
                        || nextProgram != program
                        || isSkia != calls[start].Function.IsSkia
                        || (skiaByDraw && isSkia && Drawn(calls[index - 1]) is not null)
                    )
                );
            if (isCut && index > start)
            {
                pieces.Add(new(start, index, calls[start].Function.IsSkia, program, target, draws, triangles));
                (start, draws, triangles) = (index, 0, 0);
            }
            if (index == calls.Count)
                break;
            (target, program) = (nextTarget, nextProgram);
            if (Drawn(call) is { } drawnTriangles)
                (draws, triangles) = (draws + 1, triangles + drawnTriangles);
        }
        return pieces;
    }

    static uint TargetAfter(in Call call, uint target) =>
        call.Function.Name == "glBindFramebuffer" && (int)call.Slots[0] is Framebuffer or DrawFramebuffer
            ? (uint)call.Slots[1]
            : target;

    static bool IsClearOrCopy(string name) =>
        name is "glClear" or "glBlitFramebuffer" || name.StartsWith("glClearBuffer", StringComparison.Ordinal);

    /// <summary>The triangles that a draw call draws, or null for a call that draws nothing.</summary>
    static long? Drawn(in Call call)
    {
        if (!drawn.TryGetValue(call.Function.Name, out var where))
            return null;
        var slots = call.Slots;
        var vertices = (long)(int)slots[where.Count] * (where.Instances < 0 ? 1 : (int)slots[where.Instances]);
        return (int)slots[0] switch
        {
            TriangleList => vertices / 3,
            TriangleStrip or TriangleFan => Math.Max(0, vertices - 2),
            _ => 0,
        };
    }

    const int TriangleList = 4;
    const int TriangleStrip = 5;
    const int TriangleFan = 6;

    /// <summary>The draw calls, with the slots of their vertex count and their instance count.</summary>
    static readonly Dictionary<string, (int Count, int Instances)> drawn = new()
    {
        ["glDrawArrays"] = (2, -1),
        ["glDrawArraysInstanced"] = (2, 3),
        ["glDrawArraysInstancedBaseInstance"] = (2, 3),
        ["glDrawElements"] = (1, -1),
        ["glDrawElementsBaseVertex"] = (1, -1),
        ["glDrawElementsInstanced"] = (1, 4),
        ["glDrawElementsInstancedBaseVertex"] = (1, 4),
        ["glDrawElementsInstancedBaseVertexBaseInstance"] = (1, 4),
        ["glDrawRangeElements"] = (3, -1),
        ["glDrawRangeElementsBaseVertex"] = (3, -1),
    };

    /// <summary>
    /// Makes every recorded call again, in order, with the data it passed: uploads from the copies, mapped writes from
    /// the copies, queries into scratch memory, and fences of its own in place of the frame's. Each goes straight to
    /// GL.
    /// </summary>
    public void Replay() => Replay(0, calls.Count);

    /// <summary>Makes the calls from the first to before the end again, as <see cref="Replay()"/> makes them all.</summary>
    public void Replay(int first, int end) => Replay(first, end, null);

    /// <summary>The whole frame again, but for the draw calls at those places, whose state calls it still makes.</summary>
    public void ReplayWithout(IReadOnlySet<int> draws) => Replay(0, calls.Count, draws);

    /// <summary>The places of the draw calls, with whether Skia made each and the program it drew with.</summary>
    public IEnumerable<(int At, bool IsSkia, uint Program)> DrawCalls()
    {
        var program = 0u;
        for (var index = 0; index < calls.Count; index++)
        {
            if (calls[index].Function.Name == "glUseProgram")
                program = (uint)calls[index].Slots[0];
            if (Drawn(calls[index]) is not null)
                yield return (index, calls[index].Function.IsSkia, program);
        }
    }

    void Replay(int first, int end, IReadOnlySet<int>? leftOut)
    {
        fixed (byte* start = bytes)
        fixed (byte* queries = scratch)
            for (var index = first; index < end; index++)
            {
                ref readonly var call = ref CollectionsMarshal.AsSpan(calls)[index];
                if (leftOut is not null && leftOut.Contains(index))
                    continue;
                var slots = call.Slots;
                var pass = call.Function.Pass;
                switch (pass.Kind)
                {
                    case GlKind.In or GlKind.Pixels when call.Length > 0:
                        slots[pass.Pointer] = (nint)(start + call.At);
                        break;
                    case GlKind.Out:
                        slots[pass.Pointer] = (nint)queries;
                        break;
                    case GlKind.UseSync:
                        slots[0] = fences[slots[0]];
                        break;
                    case GlKind.FlushMapped:
                        Buffer.MemoryCopy(
                            start + call.At,
                            (void*)(mappedNow[(int)slots[0]] + slots[1]),
                            call.Length,
                            call.Length
                        );
                        break;
                    case GlKind.Unmap when call.Length > 0:
                        Buffer.MemoryCopy(start + call.At, (void*)mappedNow[(int)slots[0]], call.Length, call.Length);
                        break;
                }
                var result = GlCalls.Invoke(call.Function.Address, slots);
                if (pass.Kind == GlKind.Map)
                    mappedNow[(int)slots[0]] = result;
                else if (pass.Kind == GlKind.MakeSync)
                    fences[call.Result] = result;
            }
    }

    /// <summary>The calls from the first to before the end, by name, with how many of each, and a clear's mask.</summary>
    public string Describe(int first, int end)
    {
        var parts = new List<string>();
        foreach (var call in calls.GetRange(first, Math.Min(end, calls.Count) - first))
        {
            var name = call.Function.Name;
            if (name == "glClear")
                name += $"(0x{(long)call.Slots[0]:X})";
            else if (name == "glBindFramebuffer")
                name += $"({(long)call.Slots[1]})";
            else if (
                name.StartsWith("glBuffer", StringComparison.Ordinal)
                || name.StartsWith("glTex", StringComparison.Ordinal)
            )
                name += $"[{call.Length}B]";
            if (parts.Count > 0 && parts[^1].StartsWith(name + " x", StringComparison.Ordinal))
                parts[^1] = $"{name} x{int.Parse(parts[^1][(name.Length + 2)..]) + 1}";
            else
                parts.Add(name + " x1");
        }
        return string.Join(", ", parts);
    }
}

/// <summary>A stretch of a recorded frame drawn with one of our programs, or by Skia, into one target.</summary>
sealed record GlPiece(int First, int End, bool IsSkia, uint Program, uint Target, int Draws, long Triangles);
