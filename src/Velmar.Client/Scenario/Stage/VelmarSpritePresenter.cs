using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;

namespace Velmar.Scenarios;

/// <summary>
/// The game's view of a stage object: each property that a command changes (position, rotation, scale, colour) moves
/// on a transition of its own, and a property that is still moving keeps going where it was headed. Hidden, the object
/// is switched off.
/// </summary>
class VelmarSpritePresenter : SpritePresenter
{
    const float SameSquared = 1e-10f;

    protected readonly Dictionary<UpdateTarget, IEnumerator> updateTargetDictionary = [];

    public enum UpdateTarget
    {
        Position = 0,
        Rotation = 1,
        Scale = 2,
        Color = 3,
    }

    protected override IEnumerator UpdateSprite(SpriteModel model)
    {
        SetSprite(model.Sprite);
        List<UpdateTarget> started = [];
        void Start(UpdateTarget target, IEnumerator transition)
        {
            if (updateTargetDictionary.TryAdd(target, transition))
                started.Add(target);
        }

        if (model.Position is { } position && Vector2.DistanceSquared(position, Node.AnchoredPosition) >= SameSquared)
            Start(UpdateTarget.Position, UpdatePosition(Node.AnchoredPosition, position, model));
        var angle = Positive(Node.LocalEulerAngles.Z);
        if (model.Angle is { } toAngle && toAngle != angle)
            Start(UpdateTarget.Rotation, UpdateRotation(angle, toAngle, model));
        if (model.Scale is { } scale && scale != Node.LocalScale.X)
            Start(
                UpdateTarget.Scale,
                UpdateScale((model.Inversion is true ? -1 : 1) * Node.LocalScale.X, scale, model)
            );
        if (model.Color is { } color && (color.ToVector() - image.Color.ToVector()).LengthSquared() >= SameSquared)
            Start(UpdateTarget.Color, UpdateColor(image.Color, color, model));

        while (true)
        {
            var isRunning = false;
            foreach (var target in started)
                isRunning |= updateTargetDictionary[target].MoveNext();
            if (!isRunning)
                break;
            yield return null;
        }
        foreach (var target in started)
            updateTargetDictionary.Remove(target);
    }

    /// <summary>A fade in or out, unless the colour is already moving; hidden, the object is switched off.</summary>
    protected override IEnumerator DisplayAnimation(SpriteModel model)
    {
        if (updateTargetDictionary.ContainsKey(UpdateTarget.Color))
            yield break;
        yield return Fade(model);
        Node.IsActive = model.IsDisplay;
    }

    /// <summary>A fade in or out that ends with the speaker's darkness applied again.</summary>
    protected IEnumerator Fade(SpriteModel model)
    {
        if (updateTargetDictionary.ContainsKey(UpdateTarget.Color))
            yield break;
        var isDisplay = model.IsDisplay;
        var fade = UpdateColor(
            image.Color.WithAlpha(isDisplay ? 0 : 1),
            image.Color.WithAlpha(isDisplay ? 1 : 0),
            model
        );
        updateTargetDictionary[UpdateTarget.Color] = fade;
        yield return fade;
        updateTargetDictionary.Remove(UpdateTarget.Color);
        model.SetColor(model.NonDarkColor.WithAlpha(image.Alpha));
    }

    IEnumerator UpdatePosition(Vector2 before, Vector2 after, SpriteModel model) =>
        Over(model, progress => Node.AnchoredPosition = Maths.LerpUnclamped(before, after, progress));

    IEnumerator UpdateRotation(float before, float after, SpriteModel model) =>
        Over(model, progress => Node.LocalRotation = Quaternion.Euler(0, 0, before + (after - before) * progress));

    IEnumerator UpdateScale(float before, float after, SpriteModel model) =>
        Over(
            model,
            progress =>
            {
                var scale = before + (after - before) * progress;
                Node.LocalScale = new(scale, scale, 1);
            }
        );

    IEnumerator UpdateColor(Color before, Color after, SpriteModel model) =>
        Over(model, progress => SetColor(Color.Lerp(before, after, progress)));

    /// <summary>
    /// A transition keeps the length that the model had when it started, whatever a later line sets meanwhile; a
    /// line that sets no length at all ends it at once.
    /// </summary>
    static IEnumerator Over(SpriteModel model, Action<float> show)
    {
        var duration = model.Duration;
        for (var progress = 0f; model.Duration > 0 && duration > 0 && progress < 1; )
        {
            progress += Time.Delta / duration;
            show(Maths.Clamp01(progress));
            yield return null;
        }
        show(1);
    }

    static float Positive(float degrees) => ((degrees % 360) + 360) % 360;
}
