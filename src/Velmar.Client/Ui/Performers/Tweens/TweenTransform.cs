/*
 * Feeds a vector tween from one of two accessors on its node: each subclass supplies a local and
 * perhaps a world one, and Space decides which of them both reads and writes go through.
 */
using Performeances.Assets;

namespace Performeances.TweenComponent;

/// <summary>Animates a part of its node's transform, in its local or its world form.</summary>
public abstract class TweenTransform(TweenVector3Asset asset, Property<Vector3> local, Property<Vector3>? world)
    : TweenVector3(asset)
{
    public enum TransfromMode
    {
        /// <summary>
        /// Its value is zero, so a tween that leaves Space unset works in local form.
        /// </summary>
        Local,
        World,
    }

    public TransfromMode Space { get; init; }

    public override Vector3 Current => Target.Read(Node);

    /// <summary>
    /// Resolved at each use, so a tween lacking a world form throws on reading or writing, not when
    /// it is built with World.
    /// </summary>
    Property<Vector3> Target =>
        Space == TransfromMode.Local
            ? local
            : world ?? throw new NotImplementedException($"{GetType().Name} has no world form.");

    public override void SetValue(Vector3 value) => Target.Write(Node, value);
}

public sealed class TweenTransformPosition(TweenVector3Asset asset)
    : TweenTransform(asset, Property.Position, new(node => node.Position, (node, value) => node.Position = value));

public sealed class TweenTransformEulerAngles(TweenVector3Asset asset)
    : TweenTransform(
        asset,
        Property.EulerAngles,
        new(node => node.EulerAngles, (node, value) => node.EulerAngles = value)
    );

public sealed class TweenTransformLocalScale(TweenVector3Asset asset)
    : TweenTransform(asset, Property.Scale, world: null);

public sealed class TweenTransformScale(TweenVector3Asset asset) : TweenTransform(asset, Property.Scale, world: null);
