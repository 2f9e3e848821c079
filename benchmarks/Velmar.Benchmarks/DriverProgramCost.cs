using Silk.NET.OpenGL;

namespace Velmar.Benchmarks;

/// <summary>
/// What a GL program costs the driver in memory, however small its shaders: the C heap that linking takes, and what
/// its first draw adds (software GL compiles its code for the GPU state of that draw then), each per program. Every
/// program that the game's screens and Skia keep alive costs this much of the peak.
/// </summary>
[AskedByName]
sealed class DriverProgramCost : IMeasurement
{
    const int Programs = 40;

    public IEnumerable<Figure> Measure()
    {
        var gl = Gpu.Gl;
        var (heap, resident) = Now();
        var programs = Enumerable.Range(0, Programs).Select(index => Link(gl, index)).ToArray();
        gl.Finish();
        var (linkedHeap, linkedResident) = Now();
        DrawOnce(gl, programs);
        var (drawnHeap, drawnResident) = Now();
        foreach (var program in programs)
            gl.DeleteProgram(program);
        gl.Finish();
        var (deletedHeap, _) = Now();
        return
        [
            new("Driver: C heap a linked program takes", (linkedHeap - heap) / 1e6 / Programs, "MB"),
            new("Driver: C heap a program's first draw adds", (drawnHeap - linkedHeap) / 1e6 / Programs, "MB"),
            new(
                "Driver: resident memory a program takes, linked and drawn",
                (drawnResident - resident) / 1e6 / Programs,
                "MB"
            ),
            new("Driver: C heap a deleted program gives back", (drawnHeap - deletedHeap) / 1e6 / Programs, "MB"),
        ];
    }

    /// <summary>The C heap in use and the resident memory, once the pages that freed blocks leave are given back.</summary>
    static (long Heap, long Resident) Now()
    {
        NativeHeap.ReturnFreePages();
        return (PeakBreakdown.HeapInUse(), Environment.WorkingSet);
    }

    /// <summary>A program of its own: the constants make each one's sources differ.</summary>
    static uint Link(GL gl, int index)
    {
        uint[] stages =
        [
            Compile(
                gl,
                ShaderType.VertexShader,
                $"layout(location = 0) in vec2 point;\nvoid main() {{ gl_Position = vec4(point * {index + 1}.0, 0.0, 1.0); }}"
            ),
            Compile(
                gl,
                ShaderType.FragmentShader,
                $"uniform vec4 tint;\nout vec4 colour;\nvoid main() {{ colour = tint * {index + 2}.0; }}"
            ),
        ];
        var program = gl.CreateProgram();
        Array.ForEach(stages, stage => gl.AttachShader(program, stage));
        gl.LinkProgram(program);
        Array.ForEach(stages, gl.DeleteShader);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0
            ? throw new InvalidOperationException(gl.GetProgramInfoLog(program))
            : program;
    }

    static uint Compile(GL gl, ShaderType type, string body)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, "#version 330 core\n" + body);
        gl.CompileShader(shader);
        return shader;
    }

    /// <summary>One small triangle with each program.</summary>
    static void DrawOnce(GL gl, uint[] programs)
    {
        var (layout, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, [0, 0, 0.01f, 0, 0, 0.01f], BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), 0);
        foreach (var program in programs)
        {
            gl.UseProgram(program);
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }
        gl.Finish();
        gl.DeleteBuffer(buffer);
        gl.DeleteVertexArray(layout);
    }
}
