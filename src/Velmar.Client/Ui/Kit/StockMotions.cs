namespace Velmar.Ui;

/// <summary>The ways that things arrive in an animation clip. Each node is unseen until its time.</summary>
public static class StockMotions
{
    extension(AnimationClip clip)
    {
        public AnimationClip FadeIn(Node node, float at = 0, float seconds = Theme.ArriveSeconds) =>
            clip.Animate(node, Property.Opacity, (at, 0), (at + seconds, 1));

        public AnimationClip FadeOut(Node node, float at, float seconds = Theme.ArriveSeconds) =>
            clip.Animate(node, Property.Opacity, (at, 1), (at + seconds, 0));

        /// <summary>Comes from an offset to where it stands now. The node must not be placed by a layout.</summary>
        public AnimationClip SlideIn(RectNode node, float at, float x = 0, float y = 0) =>
            clip.FadeIn(node, at)
                .Animate(
                    node,
                    Property.AnchoredPosition,
                    (at, node.AnchoredPosition + new Vector2(x, y)),
                    (at + 0.3f, node.AnchoredPosition, Ease.OutCubic)
                );

        /// <summary>Springs up from small.</summary>
        public AnimationClip Pop(Node node, float at = 0) =>
            clip.FadeIn(node, at, 0.1f).Animate(node, Property.Zoom, (at, 0.3f), (at + 0.3f, 1, Ease.OutBack));

        /// <summary>Comes down from large, and lands 0.15 s later.</summary>
        public AnimationClip Stamp(Node node, float at = 0) =>
            clip.FadeIn(node, at, 0.1f)
                .Animate(
                    node,
                    Property.Zoom,
                    (at, 2.4f),
                    (at + 0.15f, 0.92f, Ease.InQuad),
                    (at + 0.25f, 1, Ease.OutQuad)
                );

        /// <summary>Shows a node for a while, which sets off the particles on it.</summary>
        public AnimationClip Fire(Node effect, float at, float seconds = 0.7f) =>
            clip.Animate(effect, Property.IsActive, (0, false), (at, true), (at + seconds, false));

        /// <summary>A state that waits in the clip's first pose, and never counts as played through.</summary>
        public AnimatorState Before(string state) => new(state, clip.Still(state, 0)) { Speed = 0 };

        /// <summary>A state that rests in the clip's last pose.</summary>
        public AnimatorState Finished(string state) => new(clip.Still(state, clip.Length));
    }
}
