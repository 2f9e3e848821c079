using Silk.NET.OpenGL;

namespace Velmar.Benchmarks;

/// <summary>
/// The battle frame of <see cref="BattleSceneCost"/> beside a bare replay of its own GL calls: how near the game comes
/// to what the driver needs for the same picture. One settled frame is recorded, ours and Skia's calls with all the data
/// they pass, and checked to draw the same picture when replayed; then game frames and replays take turns, each ended
/// by a finish, as the game's frame waits for its swap. That is done for the still battlefield that
/// <see cref="BattleSceneCost"/> draws, and again once the battle has started and its HUD waits for the first command.
/// </summary>
sealed class BattleReplayCost : IMeasurement
{
    const int Runs = 60;

    /// <summary>Frames from the battle's start until its HUD is up and waits for the player's first command.</summary>
    const int HudSettling = 300;

    public IEnumerable<Figure> Measure()
    {
        GlCalls.Hook();
        var (scene, saves) = BattleSceneCost.Show();
        try
        {
            var still = Compared();
            scene.OnScene();
            for (var frame = 0; frame < HudSettling; frame++)
                BattleSceneCost.Frame();
            var withHud = Compared();
            var thunkCost = GlCalls.ThunkCost();
            scene.Node.Destroy();
            GameLoop.Step(1f / 30);
            return
            [
                .. Figures("Battle frame replayed", still, thunkCost),
                // The HUD's own work beside its GL calls is what the game adds to what the driver does.
                .. Figures("Battle frame with its HUD replayed", withHud, thunkCost, gameToBare: 0.98),
            ];
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }

    /// <summary>A settled frame recorded, checked, and timed beside its replay.</summary>
    static (Sample Game, Sample Bare, GlStream Stream) Compared()
    {
        for (var frame = 0; frame < Runs / 4; frame++)
            BattleSceneCost.Frame();
        RenderTexture? target = null;
        var stream = GlCalls.Record(() => target = BattleSceneCost.DrawnFrame());
        if (Differing(target!, stream) is > 0 and var differing)
            throw new InvalidOperationException($"The replay drew {differing} pixels unlike the game's frame.");
        return Sample.SideBySide(Runs, BattleSceneCost.Frame, stream.Replay) switch
        {
            [var game, var bare] => (game, bare, stream),
            _ => throw new InvalidOperationException(),
        };
    }

    static Figure[] Figures(
        string what,
        (Sample Game, Sample Bare, GlStream Stream) compared,
        double thunkCost,
        double? gameToBare = null
    )
    {
        var (game, bare, stream) = compared;
        return
        [
            new($"{what}: the game's frame, as timed beside the replay", game.Median, "ms"),
            new($"{what}: its GL calls alone, replayed bare", bare.Median, "ms"),
            new($"{what}: the game's frame, CPU time of all threads", game.CpuPerRun, "ms"),
            new($"{what}: its GL calls alone, CPU time of all threads", bare.CpuPerRun, "ms"),
            new($"{what}: game/bare, frames a second", bare.Median / game.Median, "x", AtLeast: gameToBare),
            new($"{what}: of the game's frame, the recorder's thunks", thunkCost * stream.Calls.All / 1e6, "ms"),
            new($"{what}: GL calls in the frame", stream.Calls.All, ""),
            new($"{what}: of them Skia's", stream.Calls.Skia, ""),
            new($"{what}: draws", stream.Draws.All, ""),
            new($"{what}: of them Skia's", stream.Draws.Skia, ""),
            new($"{what}: triangles", stream.Triangles, ""),
            new($"{what}: programs drawn with", stream.Programs, ""),
            new($"{what}: targets drawn into", stream.Targets, ""),
            new($"{what}: bytes handed over (uploads, uniforms)", stream.DataBytes, "B"),
        ];
    }

    /// <summary>
    /// The pixels in which the screen that the recorded frame drew differs from the one that a replay draws over it
    /// once it has been wiped, so that a replay that left out the screen's drawing would not pass.
    /// </summary>
    static int Differing(RenderTexture target, GlStream stream)
    {
        using var first = target.Read();
        Wipe(target);
        stream.Replay();
        using var second = target.Read();
        var count = 0;
        for (var y = 0; y < first.Height; y++)
        for (var x = 0; x < first.Width; x++)
            if (first[x, y] != second[x, y])
                count++;
        return count;
    }

    /// <summary>Fills the target with a colour that the battle does not draw, and leaves GL's state as it found it.</summary>
    static void Wipe(RenderTexture target)
    {
        var gl = Gpu.Gl;
        var (draw, read) = (
            (uint)gl.GetInteger(GetPName.DrawFramebufferBinding),
            (uint)gl.GetInteger(GetPName.ReadFramebufferBinding)
        );
        Span<float> clear = stackalloc float[4];
        gl.GetFloat(GetPName.ColorClearValue, clear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.ClearColor(1, 0, 1, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.ClearColor(clear[0], clear[1], clear[2], clear[3]);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, draw);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, read);
    }
}
