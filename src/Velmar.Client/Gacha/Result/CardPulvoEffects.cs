namespace Velmar.Pulvo;

/// <summary>Mirrors a card's effect while the card shows its back, so that the effect reads the right way round.</summary>
public sealed class CardPulvoFlip(Node cardEffect) : Component
{
    /// <summary>The world angles read last frame.</summary>
    Vector3 xxxEulerAngles;

    protected override void OnUpdate()
    {
        xxxEulerAngles = cardEffect.EulerAngles;
        cardEffect.LocalScale = xxxEulerAngles.Z is > 0 and < 180 ? new(-1, 1, 1) : Vector3.One;
    }
}

/// <summary>Turns its node steadily about the axis out of the screen.</summary>
public sealed class CardPulvoRotation : Component
{
    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; set; } = 10;

    protected override void OnUpdate() =>
        Node.LocalEulerAngles = Node.LocalEulerAngles with { Z = Node.LocalEulerAngles.Z + RotationSpeed * Time.Delta };
}
