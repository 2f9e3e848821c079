/*
 * Gives commands typed access to the parameters of a tag, which are stored as text. The constants
 * hold the keys as scripts spell them, and the extension block reads those that need more than one
 * typed form or a special conversion. Its readers all go through Get, and its tests through Has or
 * Commas, straight to the command's Parameters. SubRoutineModel refills that dictionary on every
 * call of a block, so a value read during preparation may differ from the one found when the
 * command runs.
 */
using Velmar;
using Velmar.Battles;
using ColorValue = Velmar.Engine.Color;
using FilterKind = Velmar.Scenarios.FilterType;
using RectValue = Velmar.Engine.Rect;
using TimelineKind = Velmar.Timelines.TimelineType;

namespace Scenario.Scripts.Commands;

/// <summary>
/// The parameters of the script language: a key for each, a test of its presence and a typed read. A key marked with
/// the type that it is read as gets both by that mark; those of other forms are written in the extension block. Reading
/// a key that the command lacks fails, so a command tests first, or has checked the key while the script was prepared.
/// </summary>
[ScriptKeys]
static partial class ScenarioExtensions
{
    // Texts, as written
    [Reads(typeof(string))]
    public const string TextAreaType = "textAreaType";

    [Reads(typeof(string))]
    public const string Direction = "direction";

    [Reads(typeof(string))]
    public const string CueSheetName = "cueSheetName";

    [Reads(typeof(string))]
    public const string CueName = "cueName";

    [Reads(typeof(string))]
    public const string Pose = "pose";

    [Reads(typeof(string))]
    public const string AnimationName = "animationName";

    [Reads(typeof(string))]
    public const string EventName = "eventName";

    [Reads(typeof(string))]
    public const string Id = "id";

    [Reads(typeof(string))]
    public const string CostumeId = "costumeId";

    [Reads(typeof(string))]
    public const string Costume = "costume";

    [Reads(typeof(string))]
    public const string Accessory = "accessory";

    [Reads(typeof(string))]
    public const string Layer = "layer";

    [Reads(typeof(string))]
    public const string DefaultLayer = "defaultLayer";

    [Reads(typeof(string))]
    public const string Emoticon = "emoticon";

    /// <summary>
    /// Stays text because SelectionModel compares it with the key of the chosen answer. For
    /// [selection 1=Stay 2=Leave] the first branch needs number "1"; "01" would not match.
    /// </summary>
    [Reads(typeof(string))]
    public const string Number = "number";

    [Reads(typeof(string))]
    public const string Close = "close";

    [Reads(typeof(string))]
    public const string Open = "open";

    [Reads(typeof(string))]
    public const string Face = "face";

    [Reads(typeof(string))]
    public const string Text = "text";

    [Reads(typeof(string))]
    public const string Path = "path";

    [Reads(typeof(string))]
    public const string PathFromRoot = "pathFromRoot";

    /// <summary>
    /// CsvParser writes this key as a literal, so a change of spelling has to be made there too.
    /// </summary>
    [Reads(typeof(string))]
    public const string Content = "content";

    [Reads(typeof(string))]
    public const string Texture = "texture";

    [Reads(typeof(string))]
    public const string Icon = "icon";

    [Reads(typeof(string))]
    public const string Name = "name";

    /// <summary>
    /// SubRoutineModel files its blocks under this text. A later block with the same label replaces
    /// the earlier one.
    /// </summary>
    [Reads(typeof(string))]
    public const string Label = "label";

    [Reads(typeof(string))]
    public const string IsWait = "isWait";

    /// <summary>
    /// Compared with FirstSibling and LastSibling below; for any other text both of those tests are
    /// false.
    /// </summary>
    [Reads(typeof(string))]
    public const string Sibling = "sibling";

    // Flags, true only for "1"
    [Reads(typeof(bool))]
    public const string IsCrossFade = "isCrossFade";

    [Reads(typeof(bool))]
    public const string CanSpeak = "canSpeak";

    /// <summary>
    /// Being present is not the same as being on: "isLoop=0" and "isLoop=true" both have the key,
    /// yet both read as false.
    /// </summary>
    [Reads(typeof(bool))]
    public const string IsLoop = "isLoop";

    [Reads(typeof(bool))]
    public const string IsASync = "isASync";

    [Reads(typeof(bool))]
    public const string ShowMaskGraphic = "showMaskGraphic";

    [Reads(typeof(bool))]
    public const string IsStreaming = "isStreaming";

    [Reads(typeof(bool))]
    public const string Focused = "focused";

    [Reads(typeof(bool))]
    public const string CanTouch = "canTouch";

    [Reads(typeof(bool))]
    public const string AutoClear = "autoClear";

    [Reads(typeof(bool))]
    public const string FromStart = "fromStart";

    /// <summary>
    /// SoundModel.PlayVoice tests for the key before reading it, so an absent key and one that is
    /// off come to the same there.
    /// </summary>
    [Reads(typeof(bool))]
    public const string AutoKill = "autoKill";

    [Reads(typeof(bool))]
    public const string Inversion = "inversion";

    // Numbers
    [Reads(typeof(float))]
    public const string SeekTime = "seekTime";

    [Reads(typeof(float))]
    public const string FadeInTime = "fadeInTime";

    [Reads(typeof(float))]
    public const string FadeOutTime = "fadeOutTime";

    [Reads(typeof(float))]
    public const string Wait = "wait";

    [Reads(typeof(float))]
    public const string Threshold = "threshold";

    [Reads(typeof(float))]
    public const string Duration = "duration";

    [Reads(typeof(float))]
    public const string Delay = "delay";

    [Reads(typeof(float))]
    public const string Alpha = "alpha";

    [Reads(typeof(float))]
    public const string Time = "time";

    [Reads(typeof(float))]
    public const string Interval = "interval";

    [Reads(typeof(float))]
    public const string MinInterval = "minInterval";

    [Reads(typeof(float))]
    public const string MaxInterval = "maxInterval";

    [Reads(typeof(float))]
    public const string AvoidArea = "avoidArea";

    [Reads(typeof(float))]
    public const string Speed = "speed";

    [Reads(typeof(float))]
    public const string MinSpeed = "minSpeed";

    [Reads(typeof(float))]
    public const string MaxSpeed = "maxSpeed";

    [Reads(typeof(float))]
    public const string Darkness = "darkness";

    [Reads(typeof(float))]
    public const string Pitch = "pitch";

    [Reads(typeof(float))]
    public const string Volume = "volume";

    // Whole numbers; a character is named by its number
    [Reads(typeof(int))]
    public const string CharacterId = "characterId";

    [Reads(typeof(int))]
    public const string State = "state";

    /// <summary>
    /// The script's spelling is "propId", without the "s" of the constant.
    /// </summary>
    [Reads(typeof(int))]
    public const string PropsId = "propId";

    [Reads(typeof(int))]
    public const string EffectId = "effectId";

    [Reads(typeof(int))]
    public const string Order = "order";

    [Reads(typeof(int))]
    public const string Size = "size";

    [Reads(typeof(int))]
    public const string MotionId = "motionId";

    [Reads(typeof(int))]
    public const string Trigger = "trigger";

    [Reads(typeof(int))]
    public const string Pattern = "pattern";

    // Lists: "a,b,c", and 3-vectors "x,y,z;x,y,z"
    [Reads(typeof(string[]))]
    public const string Paths = "paths";

    [Reads(typeof(string[]))]
    public const string Parameters = "parameters";

    [Reads(typeof(string[]))]
    public const string Ids = "ids";

    /// <summary>
    /// Semicolons part the vectors and commas the numbers, so "0,0,0;1,2,3" is two vectors. The
    /// single "position" key cannot take that form: its four commas fit neither HasPosition2 nor
    /// HasPosition3.
    /// </summary>
    [Reads(typeof(Vector3[]))]
    public const string Positions = "positions";

    [Reads(typeof(Vector3[]))]
    public const string Scales = "scales";

    [Reads(typeof(Vector3[]))]
    public const string Rotations = "rotations";

    // Colours, "#rrggbb" or "#rrggbbaa"
    [Reads(typeof(ColorValue))]
    public const string Color = "color";

    [Reads(typeof(ColorValue))]
    public const string DefaultColor = "defaultColor";

    [Reads(typeof(ColorValue))]
    public const string BackgroundColor = "backgroundColor";

    [Reads(typeof(ColorValue))]
    public const string DefaultBackgroundColor = "defaultBackgroundColor";

    [Reads(typeof(ColorValue))]
    public const string NameTextColor = "nameTextColor";

    [Reads(typeof(ColorValue))]
    public const string NameBackgroundColor = "nameBackgroundColor";

    /// <summary>A rectangle, "x,y,width,height".</summary>
    [Reads(typeof(RectValue))]
    public const string Rect = "rect";
    /// <summary>
    /// Carries no type mark because its text becomes a Vector2 through ToTextAnchor, in
    /// GetAlignment below.
    /// </summary>
    public const string Alignment = "alignment";

    // Battle positions and kinds, by member name or number; anything else is the first member
    [Reads(typeof(EUnitPosition))]
    public const string SourceArv = "sourceArv";

    [Reads(typeof(EUnitPosition))]
    public const string TargetArv = "targetArv";

    [Reads(typeof(EUnitPosition))]
    public const string GamePosition = "gamePosition";

    [Reads(typeof(EUnitPosition))]
    public const string TimelinePosition = "timelinePosition";
    /// <summary>
    /// A list of positions, which GetPrepareArvForTimelineAtPositions splits and converts item by
    /// item.
    /// </summary>
    public const string PrepareArvForTimelineAtPositions = "prepareArvForTimelineAtPositions";

    [Reads(typeof(TimelineKind))]
    public const string TimelineType = "timelineType";

    [Reads(typeof(FilterKind))]
    public const string FilterType = "filterType";

    // Keys that only count by being there
    public const string Ease = "ease";
    /// <summary>
    /// Has a presence test here but no typed read, so "motionType=0" counts just as any other value
    /// does.
    /// </summary>
    public const string MotionType = "motionType";
    public const string BodyType = "bodyType";

    // Keys of several forms, told apart by their commas: "position" is "x,y" or "x,y,z"
    public const string Position = "position";
    /// <summary>
    /// Takes one, two or three numbers. Each form has its own test and read, and the test has to
    /// pick the read.
    /// </summary>
    public const string Scale = "scale";
    public const string Width = "width";
    public const string Height = "height";

    /// <summary>
    /// The mark covers the single float. The whole-number and three-part forms are read in the
    /// extension block, so "0,90,0" belongs to GetRotation3 and should be told apart with
    /// HasRotation3 first.
    /// </summary>
    [Reads(typeof(float))]
    public const string Rotation = "rotation";

    // The places that a sibling key names
    public const string FirstSibling = "first";
    public const string LastSibling = "last";

    extension(CommandData command)
    {
        // Looks at the key alone, so a key with an empty value is present. Test before using the
        // readers below: a missing key raises KeyNotFoundException, which the ScenarioException
        // handlers in SubRoutineModel do not catch.
        public bool Has(string key) => command.Parameters.ContainsKey(key);

        /// <summary>A script error of this command, for the caller to throw.</summary>
        public ScenarioException Error(string message) => new(command, message);

        // The presence test comes first because GetSibling fails without the key. The comparison
        // is exact, so "First" does not count.
        public bool HasFirstSibling() => command.Has(Sibling) && command.GetSibling() == FirstSibling;

        public bool HasLastSibling() => command.Has(Sibling) && command.GetSibling() == LastSibling;

        /// <summary>A character's number as written, where a leading zero matters.</summary>
        public string GetCharacterIdForString() => command.Get(CharacterId);

        public bool HasAlignment() => command.Has(Alignment);

        /// <summary>One of <see cref="Anchor"/>.</summary>
        public Vector2 GetAlignment() => command.Get(Alignment).ToTextAnchor();

        public bool HasPrepareArvForTimelineAtPositions() => command.Has(PrepareArvForTimelineAtPositions);

        // Keeps the order of the list and any repeated position. A name that is no member turns
        // into the first member instead of failing, so a misspelling changes the position without
        // an error.
        public EUnitPosition[] GetPrepareArvForTimelineAtPositions() =>
            [
                .. command
                    .Get(PrepareArvForTimelineAtPositions)
                    .ToStrings()
                    .Select(StringExtensions.ToMember<EUnitPosition>),
            ];

        // Keys that only count by being there
        public bool HasEase() => command.Has(Ease);

        public bool HasMotionType() => command.Has(MotionType);

        public bool HasBodyType() => command.Has(BodyType);

        // Keys of several forms, told apart by their commas: "position" is "x,y" or "x,y,z"
        public bool HasPositionString() => command.Has(Position);

        // Commas gives -1 for an absent key, so this needs no separate presence test. "10,20" has
        // one comma and passes here; "10,20,0" has two and passes HasPosition3.
        public bool HasPosition2() => command.Commas(Position) == 1;

        public bool HasPosition3() => command.Commas(Position) == 2;

        // Returns the text in whichever form it was written, and goes with HasPositionString,
        // which accepts both forms.
        public string GetPositionString() => command.Get(Position);

        // Expects the two-part form, so HasPosition2 should have answered true first.
        public Vector2 GetPosition2() => command.Get(Position).ToVector2();

        public Vector3 GetPosition3() => command.Get(Position).ToVector3();

        // True only for a present key without commas: "1.5" passes, "1,2" is left to HasScale2,
        // and an absent key gives -1 and fails. An empty value has no commas either and also
        // passes.
        public bool HasScale() => command.Commas(Scale) == 0;

        public bool HasScale2() => command.Commas(Scale) == 1;

        public bool HasScale3() => command.Commas(Scale) == 2;

        public float GetScale() => command.Get(Scale).ToFloat();

        public Vector2 GetScale2() => command.Get(Scale).ToVector2();

        public Vector3 GetScale3() => command.Get(Scale).ToVector3();

        // Width follows the same rule as scale: no comma is one number, one comma a pair, two
        // commas a triple.
        public bool HasWidth() => command.Commas(Width) == 0;

        public bool HasWidth2() => command.Commas(Width) == 1;

        public bool HasWidth3() => command.Commas(Width) == 2;

        public float GetWidth() => command.Get(Width).ToFloat();

        public Vector2 GetWidth2() => command.Get(Width).ToVector2();

        public Vector3 GetWidth3() => command.Get(Width).ToVector3();

        // Height has only the single form here, so a value with commas makes this false, as if the
        // key were absent.
        public bool HasHeight() => command.Commas(Height) == 0;

        public float GetHeight() => command.Get(Height).ToFloat();

        // Exactly two commas: "0,90,0" passes, while "90" and an absent key do not.
        public bool HasRotation3() => command.Commas(Rotation) == 2;

        // Judges by the lack of commas alone and does not look at the digits, so the float form of
        // the same key passes as well.
        public bool HasRotationInt() => command.Commas(Rotation) == 0;

        public Vector3 GetRotation3() => command.Get(Rotation).ToVector3();

        // Reads the same key as the marked float read but converts with ToInt, for callers that
        // need a whole number.
        public int GetRotationInt() => command.Get(Rotation).ToInt();

        /// <summary>The value of a key that the command has; an absent one is a missing key.</summary>
        string Get(string key) => command.Parameters[key];

        /// <summary>How many commas the key's value holds, or -1 without the key.</summary>
        int Commas(string key) =>
            command.Parameters.TryGetValue(key, out var text) ? StringExtensions.Count(text, ',') : -1;
    }
}
