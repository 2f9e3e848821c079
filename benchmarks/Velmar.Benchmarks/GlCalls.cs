using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmar.Benchmarks;

/// <summary>
/// Records the GL calls of a stretch of frames, ours and Skia's, with the data that they pass, so that they can be
/// made again on the same context with nothing of the game running (<see cref="GlStream"/>).
/// </summary>
/// <remarks>
/// Every GL function that either of us looks up is answered with a thunk that forwards each call to GL, and that notes
/// the call while a recording runs on the thread that asked for it. A thunk takes and passes on every register and stack
/// slot that a GL function can be given on x86-64 outside Windows: six integer registers, eight vector registers and
/// six stack slots. That covers every GL function the frame calls, and lets one thunk serve them all; it reads a few
/// words of the caller's stack that it was not given, which is harmless. What a call passes behind a pointer is copied
/// by the table in <see cref="GlFunction"/>; a call that the table does not know fails the recording, so that nothing
/// is replayed on a dangling pointer or left out.
/// </remarks>
static unsafe class GlCalls
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate nint Thunk(
        nint i0,
        nint i1,
        nint i2,
        nint i3,
        nint i4,
        nint i5,
        double f0,
        double f1,
        double f2,
        double f3,
        double f4,
        double f5,
        double f6,
        double f7,
        nint i6,
        nint i7,
        nint i8,
        nint i9,
        nint i10,
        nint i11
    );

    /// <summary>Kept so that the thunks handed to GL's callers are not collected.</summary>
    static readonly List<Thunk> thunks = [];

    static readonly Dictionary<string, nint> addresses = [];
    static readonly Dictionary<string, GlFunction> functions = [];

    static GlStream? recording;
    static int recordingThread;

    /// <summary>Calls made by other threads while a recording ran: none of them can be in the stream.</summary>
    static int elsewhere;

    /// <summary>Has both of us look up GL through the thunks. Call before the context is made.</summary>
    public static void Hook()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            throw new PlatformNotSupportedException("The GL recorder speaks the x86-64 calling convention of Linux.");
        Gpu.GlFunctionHook = (name, address) => Through(name, address, isSkia: false);
        Gpu.SkiaFunctionHook = (name, address) => Through(name, address, isSkia: true);
    }

    static nint Through(string name, nint address, bool isSkia)
    {
        if (address == 0)
            return 0;
        addresses.TryAdd(name, address);
        var function = new GlFunction(name, address, isSkia);
        functions.TryAdd(name, function);
        Thunk thunk = (i0, i1, i2, i3, i4, i5, f0, f1, f2, f3, f4, f5, f6, f7, i6, i7, i8, i9, i10, i11) =>
        {
            var slots = new GlSlots();
            (slots[0], slots[1], slots[2], slots[3], slots[4], slots[5]) = (i0, i1, i2, i3, i4, i5);
            (slots[6], slots[7], slots[8], slots[9], slots[10], slots[11]) = (i6, i7, i8, i9, i10, i11);
            (slots[12], slots[13], slots[14], slots[15]) = (Bits(f0), Bits(f1), Bits(f2), Bits(f3));
            (slots[16], slots[17], slots[18], slots[19]) = (Bits(f4), Bits(f5), Bits(f6), Bits(f7));
            if (recording is not { } stream)
                return Invoke(address, slots);
            if (Environment.CurrentManagedThreadId != recordingThread)
            {
                Interlocked.Increment(ref elsewhere);
                return Invoke(address, slots);
            }
            return stream.Note(function, slots);
        };
        thunks.Add(thunk);
        return function.Thunk = Marshal.GetFunctionPointerForDelegate(thunk);
    }

    static nint Bits(double value) => (nint)BitConverter.DoubleToInt64Bits(value);

    static double Double(nint bits) => BitConverter.Int64BitsToDouble(bits);

    /// <summary>Calls a GL function with every slot that it may read.</summary>
    internal static nint Invoke(nint address, in GlSlots s) =>
        (
            (delegate* unmanaged<
                nint,
                nint,
                nint,
                nint,
                nint,
                nint,
                double,
                double,
                double,
                double,
                double,
                double,
                double,
                double,
                nint,
                nint,
                nint,
                nint,
                nint,
                nint,
                nint>)address
        )(
            s[0],
            s[1],
            s[2],
            s[3],
            s[4],
            s[5],
            Double(s[12]),
            Double(s[13]),
            Double(s[14]),
            Double(s[15]),
            Double(s[16]),
            Double(s[17]),
            Double(s[18]),
            Double(s[19]),
            s[6],
            s[7],
            s[8],
            s[9],
            s[10],
            s[11]
        );

    /// <summary>GL's own function of that name, as it was first looked up.</summary>
    internal static nint Address(string name) =>
        addresses.TryGetValue(name, out var address)
            ? address
            : throw new InvalidOperationException($"Nobody has looked up {name}.");

    /// <summary>
    /// What a call costs more through a thunk than straight to GL, in nanoseconds, from many calls of the cheapest
    /// function there is: what the game's calls pay while the recorder is hooked in and not recording.
    /// </summary>
    public static double ThunkCost()
    {
        const int Calls = 200_000;
        var function = functions["glGetError"];
        var slots = new GlSlots();
        var (straight, through) = (double.MaxValue, double.MaxValue);
        for (var round = 0; round < 5; round++)
            (through, straight) = (Math.Min(through, Time(function.Thunk)), Math.Min(straight, Time(function.Address)));
        return (through - straight) * 1e6 / Calls;

        double Time(nint address) =>
            Sample.Once(() =>
            {
                for (var call = 0; call < Calls; call++)
                    Invoke(address, slots);
            });
    }

    /// <summary>Records the GL calls that the action makes on this thread.</summary>
    public static GlStream Record(Action action)
    {
        if (thunks.Count == 0)
            throw new InvalidOperationException("GL was looked up before the recorder was hooked in.");
        var stream = new GlStream();
        (recording, recordingThread, elsewhere) = (stream, Environment.CurrentManagedThreadId, 0);
        try
        {
            action();
        }
        finally
        {
            recording = null;
        }
        if (elsewhere > 0)
            throw new InvalidOperationException($"{elsewhere} GL calls were made on other threads while recording.");
        stream.Close();
        return stream;
    }
}

/// <summary>The arguments of a GL call: integer registers and stack slots 0 to 11, vector registers 12 to 19.</summary>
[InlineArray(20)]
struct GlSlots
{
    nint first;
}

/// <summary>A GL function as one of us looked it up, with what its calls pass behind pointers.</summary>
sealed class GlFunction(string name, nint address, bool isSkia)
{
    public string Name => name;

    public nint Address => address;

    public bool IsSkia => isSkia;

    /// <summary>What the caller was given in its place.</summary>
    public nint Thunk { get; set; }

    public GlPass Pass { get; } = GlPasses.Of(name);
}
