using System.Runtime.CompilerServices;
using static System.Runtime.CompilerServices.MethodImplOptions;
using static Performeances.Util.LogUtil.Type;

namespace Performeances.Util;

/// <summary>Coloured log lines about a node or a component. None may be inlined, since the line names their caller.</summary>
public static class ObjectExtension
{
    const int Caller = 2;

    static readonly Color yellow = Color.FromBytes(255, 235, 4);

    extension(Destructible self)
    {
        [MethodImpl(NoInlining)]
        public void LogCyan(params object?[] message) => LogUtil.Log(None, Color.Cyan, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogGrey(params object?[] message) => LogUtil.Log(None, Color.Gray, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogGray(params object?[] message) => LogUtil.Log(None, Color.Gray, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogMagenta(params object?[] message) => LogUtil.Log(None, Color.Magenta, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogRed(params object?[] message) => LogUtil.Log(None, Color.Red, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogYellow(params object?[] message) => LogUtil.Log(None, yellow, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogBlack(params object?[] message) => LogUtil.Log(None, Color.Black, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWhite(params object?[] message) => LogUtil.Log(None, Color.White, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogGreen(params object?[] message) => LogUtil.Log(None, Color.Green, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogBlue(params object?[] message) => LogUtil.Log(None, Color.Blue, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogOrange(params object?[] message) => LogUtil.Log(None, ColorUtil.Orange, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogPurple(params object?[] message) => LogUtil.Log(None, ColorUtil.Purple, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningCyan(params object?[] message) => LogUtil.Log(Warning, Color.Cyan, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningGrey(params object?[] message) => LogUtil.Log(Warning, Color.Gray, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningGray(params object?[] message) => LogUtil.Log(Warning, Color.Gray, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningMagenta(params object?[] message) =>
            LogUtil.Log(Warning, Color.Magenta, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningRed(params object?[] message) => LogUtil.Log(Warning, Color.Red, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningYellow(params object?[] message) => LogUtil.Log(Warning, yellow, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningBlack(params object?[] message) =>
            LogUtil.Log(Warning, Color.Black, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningWhite(params object?[] message) =>
            LogUtil.Log(Warning, Color.White, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningGreen(params object?[] message) =>
            LogUtil.Log(Warning, Color.Green, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningBlue(params object?[] message) => LogUtil.Log(Warning, Color.Blue, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningOrange(params object?[] message) =>
            LogUtil.Log(Warning, ColorUtil.Orange, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogWarningPurple(params object?[] message) =>
            LogUtil.Log(Warning, ColorUtil.Purple, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorCyan(params object?[] message) => LogUtil.Log(Error, Color.Cyan, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorGrey(params object?[] message) => LogUtil.Log(Error, Color.Gray, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorGray(params object?[] message) => LogUtil.Log(Error, Color.Gray, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorMagenta(params object?[] message) =>
            LogUtil.Log(Error, Color.Magenta, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorRed(params object?[] message) => LogUtil.Log(Error, Color.Red, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorYellow(params object?[] message) => LogUtil.Log(Error, yellow, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorBlack(params object?[] message) => LogUtil.Log(Error, Color.Black, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorWhite(params object?[] message) => LogUtil.Log(Error, Color.White, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorGreen(params object?[] message) => LogUtil.Log(Error, Color.Green, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorBlue(params object?[] message) => LogUtil.Log(Error, Color.Blue, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorOrange(params object?[] message) =>
            LogUtil.Log(Error, ColorUtil.Orange, Caller, self, message);

        [MethodImpl(NoInlining)]
        public void LogErrorPurple(params object?[] message) =>
            LogUtil.Log(Error, ColorUtil.Purple, Caller, self, message);
    }
}
