namespace Velmar.Engine;

/// <summary>The settings of a tween, made to be chained. Set them before it starts or joins a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Ease ease) => tween.With(() => tween.Curve = progress => ease.Apply(progress));

        /// <summary>Eases by a curve, which is stretched over the tween.</summary>
        public T SetEase(Curve curve) =>
            tween.With(() => tween.Curve = progress => curve.Evaluate(progress * curve.Length));

        public T SetDelay(float seconds) => tween.With(() => tween.Delay = seconds);

        /// <param name="count">Or <see cref="Tween.Forever"/>.</param>
        public T SetLoops(int count, LoopKind kind = LoopKind.Restart) =>
            tween.With(() => (tween.Loops, tween.LoopKind) = (count, kind));

        public T SetClock(TweenClock clock) => tween.With(() => tween.Clock = clock);

        /// <summary>Kills the tween, silently, when the owner is destroyed.</summary>
        public T SetLink(Destructible owner) => tween.With(() => tween.Owner = owner);

        public T Paused() => tween.With(tween.Pause);

        public T OnStart(Action callback) => tween.With(() => tween.Started += callback);

        public T OnUpdate(Action callback) => tween.With(() => tween.Updated += callback);

        public T OnComplete(Action callback) => tween.With(() => tween.Completed += callback);

        T With(Action setting)
        {
            setting();
            return tween;
        }
    }
}
