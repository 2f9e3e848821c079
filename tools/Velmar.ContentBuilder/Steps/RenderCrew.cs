using System.Diagnostics;

namespace Velmar.ContentBuilder;

/// <summary>
/// Other processes of the same build that take their share of the steps that render. A process renders one step at a
/// time, since such a step has the engine to itself, and they were most of a clean build. Each step goes to whichever
/// process makes its claim file first, and the results meet in the step cache.
/// </summary>
sealed class RenderCrew : IDisposable
{
    readonly string claims;
    readonly Process[] helpers;

    RenderCrew(string claims, Process[] helpers) => (this.claims, this.helpers) = (claims, helpers);

    public int Count => helpers.Length;

    /// <summary>Whether every helper has ended, for better or worse. Whatever it claimed and left undone is still to do.</summary>
    public bool HasEnded => helpers.All(helper => helper.HasExited);

    /// <param name="start">Starts a process that calls <see cref="ContentBuild.RenderShare"/> with the folder given.</param>
    public static RenderCrew Start(string claims, int count, Func<string, Process> start)
    {
        if (Directory.Exists(claims))
            Directory.Delete(claims, recursive: true);
        Directory.CreateDirectory(claims);
        return new(claims, [.. Enumerable.Range(0, count).Select(_ => start(claims))]);
    }

    /// <summary>True for the one process that asks first.</summary>
    public static bool Claim(string claims, string key)
    {
        try
        {
            new FileStream(Path.Combine(claims, key), FileMode.CreateNew).Dispose();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public bool Claim(string key) => Claim(claims, key);

    public void Dispose()
    {
        foreach (var helper in helpers)
        {
            if (!helper.HasExited)
                helper.Kill(entireProcessTree: true);
            helper.Dispose();
        }
        Directory.Delete(claims, recursive: true);
    }
}
