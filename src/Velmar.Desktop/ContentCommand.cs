using System.CommandLine;
using System.Runtime.CompilerServices;
using Velmar.ContentBuilder;

namespace Velmar.Desktop;

/// <summary><c>content</c>: builds and checks the pack. The commands that need the pack get it here too.</summary>
static class ContentCommand
{
    public const string Name = ContentProgram.Name;

    /// <summary>
    /// The builder's own command when it is the one asked for. Making it loads the builder, which a game whose pack is
    /// built never needs; for any other command, one of the same name stands in for it in the help.
    /// </summary>
    public static Command Create(bool isAsked) =>
        isAsked ? BuilderCommand() : new(Name, "Build and check the content pack");

    [MethodImpl(MethodImplOptions.NoInlining)]
    static Command BuilderCommand() => ContentProgram.Command(typeof(ContentCommand).Assembly, Name);

    /// <summary>The build of the working copy, which renders in several processes.</summary>
    static ContentBuild Build => ContentProgram.Build(typeof(ContentCommand).Assembly, Name);

    /// <summary>Brings the pack up to date and gives the engine its packaged part. The engine must not be in use yet.</summary>
    public static PackLayout Prepare()
    {
        // A pack already built is taken as it is, with the builder left unloaded.
        var pack = PackStamp.IsWorkingCopyBuilt() ? PackStamp.WorkingCopyPack : Built();
        AppPaths.Streaming = pack.Streaming;
        return pack;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static PackLayout Built() => Build.Run().Pack;

    /// <summary>
    /// Like <see cref="Prepare"/>, while the window shows how far the build is. Null if the player gave up. A first
    /// build serves the title's part of the pack before the rest: then this returns as soon as that is served, and the
    /// build that goes on is <paramref name="rest"/>, which the caller watches and ends.
    /// </summary>
    public static PackLayout? PrepareShowing(GameWindow window, out RestOfBuild? rest)
    {
        rest = null;
        var build = ContentBuild.OfWorkingCopy();
        if (build.IsUpToDate())
            return Prepare();
        var builder = new RestOfBuild(
            BuildProcesses.StartAgain(typeof(ContentCommand).Assembly, Name, ContentProgram.ReportsProgress)
        );
        var scene = Scenes.Load(Name, new ContentProgress(() => builder.Fraction).Node);
        // The gauge moves a hundredth at a time, which ten frames a second show as well as sixty, and each frame drawn
        // in software takes from the build the cores that it shares.
        var frameRate = Screen.FrameRateLimit;
        Screen.FrameRateLimit = 10;
        while (!builder.HasEnded && !Application.IsQuitting && !build.OffersTitlePart())
            window.RunFrame();
        Screen.FrameRateLimit = frameRate;
        Scenes.Unload(scene);
        if (Application.IsQuitting)
        {
            builder.Dispose();
            return null;
        }
        if (!builder.HasEnded)
        {
            rest = builder;
            AppPaths.Streaming = build.Pack.Streaming;
            return build.Pack;
        }
        // Its outcome is read before the process is let go, which leaves nothing to read it from.
        using (builder)
            builder.ThrowIfFailed();
        return Prepare();
    }
}
