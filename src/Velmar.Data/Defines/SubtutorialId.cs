namespace Velmar.SubTutorials;

/// <summary>The features that have help pages.</summary>
public enum SubTutorialType
{
    None = -1,
    Brakmere = 1,
    Quorinth = 2,
    SideStories = 3,
    BattlePrepare = 4,
    SupportSelect = 5,
    MainQuest = 6,
    EnhanceQuest = 7,
    PvP = 8,
    Dungeon = 9,
    UnitEnhance = 10,
    ArvLimitBreak = 11,
    ArvLinkEnhance = 12,
    UnitOptionEffect = 13,
    SceneCard = 14,
    SceneCardPassiveEnhance = 15,
    DeckEdit = 16,
    UnitConvert = 17,
    Exchange = 18,
    Friend = 19,
    SupportSettings = 20,
    Title = 21,
    Event = 22,
    BossBattle = 23,
    UnitListPilot = 24,
}

/// <summary>Names a set of help pages: a feature's, or one event's.</summary>
public readonly record struct SubtutorialId
{
    const int EventIds = 10_000_000;

    readonly SubTutorialType type;
    readonly int no;
    readonly int eventId;

    public SubtutorialId(int no, int eventId)
    {
        if (no is not (-1 or (>= 1 and <= 99)))
            throw new ArgumentException(string.Format("{0} {1}: specify 1~99.", "no", no));
        if (eventId >= EventIds)
            throw new ArgumentException(
                string.Format("{0}{1}: eight digits or more were given. Specify seven at most.", "eventId", eventId)
            );
        (type, this.no, this.eventId) = ((SubTutorialType)no, no, eventId);
    }

    /// <summary>Sets the fields as given, past the checks of the public constructor.</summary>
    SubtutorialId(SubTutorialType type, int no, int eventId) =>
        (this.type, this.no, this.eventId) = (type, no, eventId);

    public static SubtutorialId None { get; } = new(SubTutorialType.None, -1, 0);

    public SubTutorialType Type => type;

    public int TypeNo => no;

    /// <summary>0 for a permanent feature.</summary>
    public int EventId => eventId;

    /// <summary>The number by which the master data and the server know the set.</summary>
    public int Value => no * EventIds + eventId;

    public bool HasValue => type != SubTutorialType.None;

    public bool HasEventId => eventId != 0;

    public static implicit operator SubtutorialId(SubTutorialType type) => FromType(type, 0);

    public static SubtutorialId FromType(SubTutorialType type, int eventId) => new((int)type, eventId);
}
