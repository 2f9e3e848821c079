namespace Velmar.Engine;

/// <summary>
/// Programs linked while one screen is shown for the screen that is likely to follow it, so that the first frame of
/// that one does not stall on them. Disposed, it deletes again those that nothing has drawn with since: the screen that
/// was to use them did not come, and each holds the best part of a megabyte of the driver's memory. Those that have been
/// drawn with live on as every other program does.
/// </summary>
public sealed class ProgramsAhead : IDisposable
{
    readonly List<(ShaderPass Pass, Material Material)> linked = [];
    bool isDisposed;

    /// <summary>How many it linked that were not linked before, and still holds.</summary>
    public int Count => linked.Count;

    /// <summary>
    /// Links the variants that a material with these keywords draws with, beside the global keywords set now, in the
    /// passes named, or in every pass for none.
    /// </summary>
    /// <exception cref="InvalidDataException">One does not compile; the message names the file and line.</exception>
    /// <exception cref="ArgumentException">The shader declares no such keyword or pass.</exception>
    public void Link(Shader shader, IEnumerable<string> keywords, IReadOnlyCollection<string>? passes = null)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        linked.AddRange(shader.LinkAhead(keywords, passes));
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (Gpu.IsMade)
            foreach (var (pass, material) in linked)
                pass.Forget(material);
        linked.Clear();
    }
}
