namespace Velmar.Engine;

/// <summary>
/// The pages of code and constants that the process runs and reads from its files. A change of screen runs much that
/// the screen it reaches does not: the readers, decoders and builders of its loading, and what the screen it left ran.
/// Those pages stay resident until the system wants the memory back: some 20 MB of a battle's, through all of it. Once
/// the screen's first frames have been drawn, a worker gives them back to their files, and a page run or read again is
/// mapped anew from the system's cache of its file, for a minor fault. The system's memory is not freed by it, as the
/// pages stay in that cache, but the game no longer holds them.
/// </summary>
static class ResidentCode
{
    /// <summary>The mappings that held no page of their own at the last change.</summary>
    static HashSet<(ulong Start, ulong Length)> unwrittenBefore = [];

    static int isLettingGo;

    /// <summary>Once a change has drawn its first frames: lets go, on a worker, of what the change ran.</summary>
    public static void LetGoAfterChange()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref isLettingGo, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                try
                {
                    LetGo();
                }
                finally
                {
                    Volatile.Write(ref isLettingGo, 0);
                }
            },
            null
        );
    }

    static void LetGo()
    {
        var unwritten = LoadedCode.UnwrittenMappings().Select(mapping => (mapping.Start, mapping.Length)).ToHashSet();
        // Only a mapping that was found unwritten at the change before, too: one that a library's loader has just made
        // may still be written to, its relocations applied, and a page let go of then would lose what was written.
        (ulong, ulong)[] settled = [.. unwritten.Where(unwrittenBefore.Contains)];
        LoadedCode.LetGoOf(settled);
        unwrittenBefore = unwritten;
    }
}
