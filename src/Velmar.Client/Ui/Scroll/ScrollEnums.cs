namespace Velmar.TrevoScrollView;

public enum ScrollDirection
{
    Vertical,
    Horizontal,
}

/// <summary>What a list does at its ends.</summary>
public enum MovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}

public enum MovementDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>Where in the viewport a row is brought to.</summary>
public enum Alignment
{
    Head,
    Center,
    Tail,
}
