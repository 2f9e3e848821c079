using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class EpisodeItemPerformer
{
    /// <param name="card">
    /// The entry as it looks once it is open. The performer takes the card's own size, or without one is sized by its
    /// owner, and the card covers it.
    /// </param>
    public EpisodeItemPerformer(RectNode card)
    {
        var (width, height) = (card.Width, card.Height);
        Build(
            Box(
                    card.Fill(),
                    Pane(Surface.Hud, Glyph(Glyphs.Lock, Theme.Dim, 56).As(out var padlock)).Fill().As(out var veil),
                    Flourish(Theme.Amber, 180).As(out var flourish)
                )
                .Size(width, height)
        );

        var release = new AnimationClip("Release")
            .Animate(padlock, Property.Angle, (0.1f, 0), (0.2f, 14), (0.3f, -14), (0.4f, 10), (0.5f, 0))
            .Animate(padlock, Property.Zoom, (0.5f, 1), (0.75f, 2, Ease.OutCubic))
            .FadeOut(veil, 0.5f)
            .Fire(flourish, 0.5f)
            .Raise(1.2f, nameof(_OnBeginComplete));
        var arrive = release
            .Still("Arrive", release.Length)
            .Animate(card, Property.Zoom, (0, 0.95f), (Theme.ArriveSeconds, 1, Ease.OutCubic))
            .Raise(Theme.ArriveSeconds, nameof(_OnBeginComplete));
        anim = AddAnimator(
            release.Before("Veiled").When(Is("Enabled", false), from: "Open").After("Arrive", Is("Enabled", false)),
            new AnimatorState(release).When(Trigger("Begin") & Is("Enabled", false)),
            new AnimatorState(arrive).When(Trigger("Begin") & Is("Enabled")),
            release.Finished("Open").When(Is("Enabled"), from: "Veiled").After("Release", Is("Enabled"))
        );
    }
}
