using System.Diagnostics;

namespace Velmar.Engine;

/// <summary>
/// The GL driver's shader compiler, where the driver has one as a library of its own, as software GL does. The driver
/// compiles a shader for each way it is drawn, on the first draw of that way: a screen's first frames compile, later
/// frames only draw. A compile runs some 25 to 35 MB of the compiler's code, which then stays resident through every
/// frame that compiles nothing, a battle's included: a tenth of the game's memory. Once a second those pages are given
/// back to the library's file, and the next compile maps again, from the system's cache of the file, the pages it runs.
/// </summary>
static class DriverCompiler
{
    const string Library = "libLLVM";

    /// <summary>The longest that the compiler's pages stay mapped after it last ran.</summary>
    static readonly TimeSpan letGoEvery = TimeSpan.FromSeconds(1);

    static (ulong Start, ulong Length)[] code = [];
    static long letGoAt;
    static int isLettingGo;

    /// <summary>
    /// Finds the compiler's code once the driver is loaded, and unmaps the pages that only its loading read: the
    /// tables of its symbols and relocations, some 13 MB that nothing reads again.
    /// </summary>
    public static void Find()
    {
        LoadedCode.LetGoOfLoaderTables(Library);
        code = LoadedCode.CodeMappings(Library);
        letGoAt = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// At the end of a frame, at most once a second: gives the compiler's code back on a worker, so that the frame
    /// does not wait on the system's unmapping of some 100 MB of mappings. The worker's errand is one object for good:
    /// queued as a callback, each second's took a new one, an allocation in frames that otherwise make none.
    /// </summary>
    public static void LetGoNowAndThen()
    {
        if (
            code.Length == 0
            || Stopwatch.GetElapsedTime(letGoAt) < letGoEvery
            || Interlocked.Exchange(ref isLettingGo, 1) == 1
        )
            return;
        letGoAt = Stopwatch.GetTimestamp();
        ThreadPool.UnsafeQueueUserWorkItem(LettingGo.Errand, preferLocal: false);
    }

    /// <summary>Whether the compiler's code was found, so that there is something to give back.</summary>
    internal static bool IsFound => code.Length > 0;

    /// <summary>Lets the next frame give the code back, however soon after the last time.</summary>
    internal static void LetGoAtNextFrame() => letGoAt = Stopwatch.GetTimestamp() - Stopwatch.Frequency * 2;

    /// <summary>Waits until the worker has given the code back, if it is doing so.</summary>
    internal static void WaitForLettingGo() => SpinWait.SpinUntil(() => Volatile.Read(ref isLettingGo) == 0);

    sealed class LettingGo : IThreadPoolWorkItem
    {
        public static readonly LettingGo Errand = new();

        public void Execute()
        {
            LoadedCode.LetGoOf(code);
            Volatile.Write(ref isLettingGo, 0);
        }
    }
}
