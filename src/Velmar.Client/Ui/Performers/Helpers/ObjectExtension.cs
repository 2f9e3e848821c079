using Velmar;

namespace Performeances.Util;

/// <summary>
/// Coloured log lines about a node or a component: for each colour below, in its order, a method of each level, as
/// <c>LogCyan</c>, <c>LogWarningCyan</c> and <c>LogErrorCyan</c>. None may be inlined, since the line names their caller.
/// </summary>
[ColouredLogs(typeof(Destructible), typeof(LogUtil.Type))]
public static partial class ObjectExtension
{
    const int Caller = 2;

    static class Colours
    {
        public static readonly Color Cyan = Color.Cyan;
        public static readonly Color Grey = Color.Gray;
        public static readonly Color Gray = Color.Gray;
        public static readonly Color Magenta = Color.Magenta;
        public static readonly Color Red = Color.Red;
        public static readonly Color Yellow = Color.FromBytes(255, 235, 4);
        public static readonly Color Black = Color.Black;
        public static readonly Color White = Color.White;
        public static readonly Color Green = Color.Green;
        public static readonly Color Blue = Color.Blue;
        public static readonly Color Orange = ColorUtil.Orange;
        public static readonly Color Purple = ColorUtil.Purple;
    }
}
