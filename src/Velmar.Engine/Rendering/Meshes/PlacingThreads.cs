using System.Runtime.ExceptionServices;

namespace Velmar.Engine;

/// <summary>
/// A few threads that move the skinned meshes' vertices into the world before the cameras draw, and pose them for each
/// camera before it draws them, with the main thread taking its share. On software GL the main thread sets up every
/// draw while the driver's threads wait for it, so the posing that it is spared shortens the whole frame; and those
/// threads have nothing to shade while it poses.
/// </summary>
static class PlacingThreads
{
    /// <summary>Vertices in a piece of work: a unit has a few thousand.</summary>
    const int PieceSize = 1024;

    static readonly int helperCount = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);
    static readonly List<(PosedPlaces? Places, Mesh? Mesh, int First, int End, SkinnedMeshRenderer? Posed)> pieces = [];
    static readonly SemaphoreSlim started = new(0);
    static readonly ManualResetEventSlim finished = new(false);
    static int next,
        unfinished;
    static Exception? failure;
    static bool areStarted;

    /// <summary>Has the mesh's vertices moved at the next <see cref="Run"/>, with the palette that the places follow.</summary>
    public static void Add(PosedPlaces places, Mesh mesh)
    {
        for (var first = 0; first < mesh.Vertices.Length; first += PieceSize)
            pieces.Add((places, mesh, first, Math.Min(first + PieceSize, mesh.Vertices.Length), null));
    }

    /// <summary>Has the renderer pose its mesh for the camera that it was readied for, at the next <see cref="Run"/>.</summary>
    public static void Add(SkinnedMeshRenderer renderer) => pieces.Add((null, null, 0, 0, renderer));

    /// <summary>Moves what was added, and returns once all of it is in place.</summary>
    public static void Run()
    {
        if (pieces.Count == 0)
            return;
        var helpers = Math.Min(helperCount, pieces.Count - 1);
        if (helpers > 0 && !areStarted)
        {
            areStarted = true;
            for (var index = 1; index <= helperCount; index++)
                new Thread(Help) { IsBackground = true, Name = $"Placing {index}" }.Start();
        }
        (next, unfinished, failure) = (0, helpers + 1, null);
        finished.Reset();
        if (helpers > 0)
            started.Release(helpers);
        Work();
        finished.Wait();
        pieces.Clear();
        if (failure is { } error)
            ExceptionDispatchInfo.Throw(error);
    }

    static void Work()
    {
        try
        {
            for (var index = Interlocked.Increment(ref next) - 1; index < pieces.Count; )
            {
                var (places, mesh, first, end, posed) = pieces[index];
                if (posed is not null)
                    posed.PoseReadied(Poser.OfThread);
                else
                    places!.Place(mesh!.Vertices, first, end);
                index = Interlocked.Increment(ref next) - 1;
            }
        }
        catch (Exception error)
        {
            Interlocked.CompareExchange(ref failure, error, null);
        }
        if (Interlocked.Decrement(ref unfinished) == 0)
            finished.Set();
    }

    static void Help()
    {
        while (true)
        {
            started.Wait();
            Work();
        }
    }
}
