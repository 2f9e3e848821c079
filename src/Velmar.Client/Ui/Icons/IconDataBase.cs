namespace Velmar;

/// <summary>Where an icon factory takes its data from.</summary>
public enum ReferenceType
{
    User,
    Master,
    MasterAndUser,
}

/// <summary>One thing that an icon can show.</summary>
public abstract class IconDataBase(IconType type)
{
    public IconType Type => type;

    /// <summary>Unique within its type.</summary>
    public abstract long Id { get; }

    /// <summary>The load path of its picture, if it has one.</summary>
    public abstract string? IconSpritePath { get; }

    /// <summary>A sprite of the common atlas; with none, the view's background stays as it is.</summary>
    public abstract string? IconBackgroundSpriteName { get; }
}
