using System.Diagnostics;

namespace Velmar.Desktop.Tests;

/// <summary>
/// A program that a test started, with every process that it started in turn, and how much processor time they have had
/// between them. On a busy machine they are slow, but a process that has run for none of it in minutes waits on
/// something that will not come.
/// </summary>
sealed class ProcessTree(Process root)
{
    /// <summary>The processor time of the whole tree so far, in the system's ticks.</summary>
    public long Ticks =>
        OperatingSystem.IsLinux() ? Members().Sum(member => member.Ticks) : root.TotalProcessorTime.Ticks;

    /// <summary>Each process: its id, its command line, its state, and where its threads wait.</summary>
    public string Describe() =>
        OperatingSystem.IsLinux()
            ? string.Join(
                "\n",
                Members().Select(member => $"  {member.Id} {member.State} {member.Command}: {member.Waits}")
            )
            : $"  {root.Id} {root.ProcessName}";

    IEnumerable<Member> Members()
    {
        var all = Directory
            .EnumerateDirectories("/proc")
            .Select(folder => Read(Path.GetFileName(folder)))
            .OfType<Member>()
            .ToList();
        HashSet<int> tree = [root.Id];
        // A parent is listed before its children only mostly, so the tree is grown until it stops growing.
        for (var count = 0; count != tree.Count; )
        {
            count = tree.Count;
            tree.UnionWith(all.Where(member => tree.Contains(member.Parent)).Select(member => member.Id));
        }
        return all.Where(member => tree.Contains(member.Id));
    }

    static Member? Read(string id)
    {
        try
        {
            if (!int.TryParse(id, out var pid))
                return null;
            // The name is in brackets and may hold anything; the fields after it are numbers.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var command = File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' ').Trim();
            return new(
                pid,
                int.Parse(fields[1]),
                fields[0],
                long.Parse(fields[11]) + long.Parse(fields[12]),
                command,
                Waits(pid)
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The kernel's names for what the threads wait in, with how many wait there.</summary>
    static string Waits(int pid) =>
        string.Join(
            ", ",
            Directory
                .EnumerateDirectories($"/proc/{pid}/task")
                .Select(thread =>
                    File.ReadAllText(Path.Combine(thread, "wchan")) is { Length: > 0 } wait and not "0"
                        ? wait
                        : "running"
                )
                .GroupBy(wait => wait)
                .OrderByDescending(group => group.Count())
                .Select(group => $"{group.Key} x{group.Count()}")
        );

    sealed record Member(int Id, int Parent, string State, long Ticks, string Command, string Waits);
}
