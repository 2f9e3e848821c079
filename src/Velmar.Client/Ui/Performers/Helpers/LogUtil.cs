using System.Diagnostics;
using System.Runtime.CompilerServices;
using EngineLog = Velmar.Engine.Log;

namespace Performeances.Util;

/// <summary>Two colours that the engine has no name for.</summary>
public static class ColorUtil
{
    public static readonly Color Orange = new(1, 117.5f / 255, 2f / 255);
    public static readonly Color Purple = new(0.5f, 0, 0.5f);
}

/// <summary>Writes coloured log lines that say who wrote them, and in which frame.</summary>
public static class LogUtil
{
    public enum Type
    {
        None,
        Warning,
        Error,
    }

    /// <param name="stackFrameoffset">How many calls above this one lies the method that the line names.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(Type type, Color color, int stackFrameoffset, Destructible context, params object?[] message)
    {
        var method = new StackFrame(stackFrameoffset).GetMethod()?.Name;
        var name = (context as Node ?? ((Component)context).Node).Name;
        var text = string.Join(" | ", message.Select(part => part ?? "null"));
        LogLevel? level = type switch
        {
            Type.None => LogLevel.Info,
            Type.Warning => LogLevel.Warning,
            Type.Error => LogLevel.Error,
            _ => null,
        };
        if (level is { } known)
            EngineLog.Write(
                known,
                $"<color=#{color.ToHex()}>[frame:{Time.FrameCount}] {name}@{context.GetType().Name}.{method}()\n{text}</Color>",
                context
            );
    }
}
