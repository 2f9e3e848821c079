namespace Velmar.Stories;

/// <summary>The series that the game knows by number.</summary>
public enum StorySeries
{
    Brakmere = 101,
    SideStory = 201,

    /// <summary>The main story.</summary>
    Quorinth = 301,
    EventStory = 401,
}

/// <summary>How a series lists its stories.</summary>
public enum StoryType
{
    Default = 1,

    /// <summary>Marks the stories of running events, and greys out those that have closed.</summary>
    ShowLimit = 2,
}

/// <summary>The kind of one entry of a story part.</summary>
public enum StoryConstitutionType
{
    Adventure = 1,
    Battle = 2,
}
