using System.Diagnostics.CodeAnalysis;

namespace Velmar.Engine;

/// <summary>Ties things to the life of a node or component.</summary>
public static class Lifetimes
{
    extension([NotNullWhen(true)] Destructible? target)
    {
        /// <summary>False for null and for what has been destroyed.</summary>
        public bool IsAlive => target is { IsDestroyed: false };
    }

    /// <summary>Disposes this when the owner is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Destructible owner)
        where T : IDisposable => owner.Scope.Own(disposable);
}
