using Velmar.Battles;
using Velmar.Scenarios;
using Velmar.Timelines;

namespace Scenario.Scripts.Commands;

/// <summary>
/// The parameters of the script language. Each is null when the command lacks it, and throws when it is malformed.
/// </summary>
static class ScenarioExtensions
{
    extension(CommandData command)
    {
        public bool Has(string key) => command.Parameters.ContainsKey(key);

        /// <summary>A script error of this command, for the caller to throw.</summary>
        public ScenarioException Error(string message) => new(command, message);

        // Texts
        public string? TextAreaType => command.Find("textAreaType");
        public string? Direction => command.Find("direction");
        public string? CueSheetName => command.Find("cueSheetName");
        public string? CueName => command.Find("cueName");
        public string? Pose => command.Find("pose");
        public string? AnimationName => command.Find("animationName");
        public string? EventName => command.Find("eventName");
        public string? Id => command.Find("id");
        public string? CostumeId => command.Find("costumeId");
        public string? Costume => command.Find("costume");
        public string? Accessory => command.Find("accessory");
        public string? Layer => command.Find("layer");
        public string? DefaultLayer => command.Find("defaultLayer");
        public string? Emoticon => command.Find("emoticon");
        public string? Number => command.Find("number");
        public string? Close => command.Find("close");
        public string? Open => command.Find("open");
        public string? Face => command.Find("face");
        public string? Text => command.Find("text");
        public string? Path => command.Find("path");
        public string? PathFromRoot => command.Find("pathFromRoot");
        public string? Content => command.Find("content");
        public string? Texture => command.Find("texture");
        public string? Icon => command.Find("icon");
        public string? NameParameter => command.Find("name");
        public string? Label => command.Find("label");
        public string? IsWait => command.Find("isWait");
        public string? Sibling => command.Find("sibling");

        // Flags
        public bool? IsCrossFade => command.Find("isCrossFade")?.ToBool();
        public bool? CanSpeak => command.Find("canSpeak")?.ToBool();
        public bool? IsLoop => command.Find("isLoop")?.ToBool();
        public bool? IsASync => command.Find("isASync")?.ToBool();
        public bool? ShowMaskGraphic => command.Find("showMaskGraphic")?.ToBool();
        public bool? IsStreaming => command.Find("isStreaming")?.ToBool();
        public bool? Focused => command.Find("focused")?.ToBool();
        public bool? CanTouch => command.Find("canTouch")?.ToBool();
        public bool? AutoClear => command.Find("autoClear")?.ToBool();
        public bool? FromStart => command.Find("fromStart")?.ToBool();
        public bool? AutoKill => command.Find("autoKill")?.ToBool();
        public bool? Inversion => command.Find("inversion")?.ToBool();

        // Numbers
        public float? SeekTime => command.Find("seekTime")?.ToFloat();
        public float? FadeInTime => command.Find("fadeInTime")?.ToFloat();
        public float? FadeOutTime => command.Find("fadeOutTime")?.ToFloat();
        public float? Wait => command.Find("wait")?.ToFloat();
        public float? Threshold => command.Find("threshold")?.ToFloat();
        public float? Duration => command.Find("duration")?.ToFloat();
        public float? Delay => command.Find("delay")?.ToFloat();
        public float? Alpha => command.Find("alpha")?.ToFloat();
        public float? Time => command.Find("time")?.ToFloat();
        public float? Interval => command.Find("interval")?.ToFloat();
        public float? MinInterval => command.Find("minInterval")?.ToFloat();
        public float? MaxInterval => command.Find("maxInterval")?.ToFloat();
        public float? AvoidArea => command.Find("avoidArea")?.ToFloat();
        public float? Speed => command.Find("speed")?.ToFloat();
        public float? MinSpeed => command.Find("minSpeed")?.ToFloat();
        public float? MaxSpeed => command.Find("maxSpeed")?.ToFloat();
        public float? Darkness => command.Find("darkness")?.ToFloat();
        public float? Pitch => command.Find("pitch")?.ToFloat();
        public float? Volume => command.Find("volume")?.ToFloat();

        // Whole numbers
        public int? State => command.Find("state")?.ToInt();
        public int? CharacterId => command.Find("characterId")?.ToInt();
        public int? PropsId => command.Find("propId")?.ToInt();
        public int? EffectId => command.Find("effectId")?.ToInt();
        public int? Order => command.Find("order")?.ToInt();
        public int? Size => command.Find("size")?.ToInt();
        public int? MotionId => command.Find("motionId")?.ToInt();
        public int? Trigger => command.Find("trigger")?.ToInt();
        public int? Pattern => command.Find("pattern")?.ToInt();

        // Lists
        public string[]? Paths => command.Find("paths")?.ToStrings();
        public string[]? ParameterList => command.Find("parameters")?.ToStrings();
        public string[]? Ids => command.Find("ids")?.ToStrings();
        public Vector3[]? Positions => command.Find("positions")?.ToVector3s();
        public Vector3[]? Scales => command.Find("scales")?.ToVector3s();
        public Vector3[]? Rotations => command.Find("rotations")?.ToVector3s();

        // Colours
        public Color? Color => command.Find("color")?.ToColor();
        public Color? DefaultColor => command.Find("defaultColor")?.ToColor();
        public Color? BackgroundColor => command.Find("backgroundColor")?.ToColor();
        public Color? DefaultBackgroundColor => command.Find("defaultBackgroundColor")?.ToColor();
        public Color? NameTextColor => command.Find("nameTextColor")?.ToColor();
        public Color? NameBackgroundColor => command.Find("nameBackgroundColor")?.ToColor();

        // Battles
        public EUnitPosition? SourceArv => command.Find("sourceArv")?.ToMember<EUnitPosition>();
        public EUnitPosition? TargetArv => command.Find("targetArv")?.ToMember<EUnitPosition>();
        public EUnitPosition? GamePosition => command.Find("gamePosition")?.ToMember<EUnitPosition>();
        public EUnitPosition? TimelinePosition => command.Find("timelinePosition")?.ToMember<EUnitPosition>();
        public EUnitPosition[]? PrepareArvForTimelineAtPositions =>
            command
                .Find("prepareArvForTimelineAtPositions")
                ?.ToStrings()
                .Select(StringExtensions.ToMember<EUnitPosition>)
                .ToArray();
        public TimelineType? TimelineType => command.Find("timelineType")?.ToMember<TimelineType>();

        // Others
        public Rect? Rect => command.Find("rect")?.ToRect();
        public Vector2? Alignment => command.Find("alignment")?.ToTextAnchor();
        public FilterType? FilterType => command.Find("filterType")?.ToMember<FilterType>();
        public string? CharacterIdForString => command.Find("characterId");
        public bool HasEase => command.Has("ease");
        public bool HasMotionType => command.Has("motionType");
        public bool HasBodyType => command.Has("bodyType");
        public bool HasFirstSibling => command.Sibling == "first";
        public bool HasLastSibling => command.Sibling == "last";

        // These have several forms, and a value with another count of commas is as good as absent.
        public string? PositionString => command.Find("position");
        public Vector2? Position2 => command.Find("position", commas: 1)?.ToVector2();
        public Vector3? Position3 => command.Find("position", commas: 2)?.ToVector3();
        public float? Scale => command.Find("scale", commas: 0)?.ToFloat();
        public Vector2? Scale2 => command.Find("scale", commas: 1)?.ToVector2();
        public Vector3? Scale3 => command.Find("scale", commas: 2)?.ToVector3();
        public float? Width => command.Find("width", commas: 0)?.ToFloat();
        public Vector2? Width2 => command.Find("width", commas: 1)?.ToVector2();
        public Vector3? Width3 => command.Find("width", commas: 2)?.ToVector3();
        public float? Height => command.Find("height", commas: 0)?.ToFloat();
        public float? Rotation => command.Find("rotation")?.ToFloat();
        public Vector3? Rotation3 => command.Find("rotation", commas: 2)?.ToVector3();
        public int? RotationInt => command.Find("rotation", commas: 0)?.ToInt();

        string? Find(string key) => command.Parameters.GetValueOrDefault(key);

        string? Find(string key, int commas) =>
            command.Find(key) is { } text && text.Count(',') == commas ? text : null;
    }
}
