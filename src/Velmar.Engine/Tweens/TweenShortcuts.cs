/*
 * Wraps a getter, a setter, an end value and a duration in a tween, so that callers name a goal
 * and not the plumbing. Shortcuts with a Property go through TweenOf, while the others pass their
 * own lambdas to Tween.To or Tween.Shake. No start value is taken here: ValueTween reads it when
 * the tween begins, unless From has set one, so a tween that begins late starts from where the
 * value then stands.
 */
namespace Velmar.Engine;

/// <summary>Tweens of the usual properties. Each is linked to its target.</summary>
public static class TweenShortcuts
{
    extension(Node node)
    {
        // Both lambdas capture the node and the property, so Read and Write work on the node as it
        // is at each call, not as it was at creation.
        public ValueTween<T> TweenOf<T>(Property<T> property, T end, float duration) =>
            Tween.To(() => property.Read(node), value => property.Write(node, value), end, duration).SetLink(node);

        // Works on node.Position, whereas MoveLocallyTo goes through Property.Position: the two
        // take their goals in different spaces.
        public ValueTween<Vector3> MoveTo(Vector3 world, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, world, duration).SetLink(node);

        public ValueTween<Vector3> MoveLocallyTo(Vector3 local, float duration) =>
            node.TweenOf(Property.Position, local, duration);

        public ValueTween<Vector3> ScaleTo(Vector3 scale, float duration) =>
            node.TweenOf(Property.Scale, scale, duration);

        public ValueTween<Vector3> ScaleTo(float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> RotateTo(Quaternion local, float duration) =>
            node.TweenOf(Property.Rotation, local, duration);

        /// <summary>Runs through the angles themselves, so it can turn more than once.</summary>
        public ValueTween<Vector3> SpinTo(Vector3 degrees, float duration) =>
            node.TweenOf(Property.EulerAngles, degrees, duration);

        // The goal is worked out once, from where the node stands at this call. If the node or the
        // point moves afterwards, the goal stays as it was.
        public ValueTween<Quaternion> TurnTowards(Vector3 world, float duration) =>
            Tween
                .To(
                    () => node.Rotation,
                    value => node.Rotation = value,
                    Quaternion.Look(world - node.Position),
                    duration
                )
                .SetLink(node);

        // Returns a plain Tween, so ValueTween's From and Relative cannot be chained onto it.
        public Tween Shake(float duration, Vector3 strength, int rate = 10, bool fadesOut = true) =>
            Tween
                .Shake(
                    () => node.LocalPosition,
                    value => node.LocalPosition = value,
                    duration,
                    strength,
                    rate,
                    fadesOut
                )
                .SetLink(node);
    }

    extension(RectNode node)
    {
        public ValueTween<Vector2> SlideTo(Vector2 anchored, float duration) =>
            node.TweenOf(Property.AnchoredPosition, anchored, duration);

        // Changes one coordinate, so it can run beside SlideYTo on the same node; SlideTo writes
        // both as one vector.
        public ValueTween<float> SlideXTo(float x, float duration) => node.TweenOf(Property.X, x, duration);

        public ValueTween<float> SlideYTo(float y, float duration) => node.TweenOf(Property.Y, y, duration);

        public ValueTween<Vector2> ResizeTo(Vector2 sizeDelta, float duration) =>
            node.TweenOf(Property.Size, sizeDelta, duration);
    }

    extension(Graphic graphic)
    {
        public ValueTween<float> FadeTo(float alpha, float duration) =>
            Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, duration).SetLink(graphic);

        public ValueTween<Color> TintTo(Color color, float duration) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, color, duration).SetLink(graphic);
    }

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, duration).SetLink(group);

    public static ValueTween<float> FillTo(this FillableGraphic graphic, float amount, float duration) =>
        Tween.To(() => graphic.FillAmount, value => graphic.FillAmount = value, amount, duration).SetLink(graphic);

    public static ValueTween<Vector2> ScrollTo(this ScrollArea area, Vector2 normalized, float duration) =>
        Tween
            .To(() => area.NormalizedPosition, value => area.NormalizedPosition = value, normalized, duration)
            .SetLink(area);
}
