using Velmar.Battles;
using ColorValue = Velmar.Engine.Color;
using FilterKind = Velmar.Scenarios.FilterType;
using RectValue = Velmar.Engine.Rect;
using TimelineKind = Velmar.Timelines.TimelineType;

namespace Scenario.Scripts.Commands;

/// <summary>
/// The parameters of the script language: a key for each, a test of its presence and a typed read. Reading a key that
/// the command lacks fails, so a command tests first, or has checked the key while the script was prepared.
/// </summary>
static class ScenarioExtensions
{
    public const string TextAreaType = "textAreaType";
    public const string Direction = "direction";
    public const string CueSheetName = "cueSheetName";
    public const string CueName = "cueName";
    public const string Pose = "pose";
    public const string AnimationName = "animationName";
    public const string EventName = "eventName";
    public const string Id = "id";
    public const string CostumeId = "costumeId";
    public const string Costume = "costume";
    public const string Accessory = "accessory";
    public const string Layer = "layer";
    public const string DefaultLayer = "defaultLayer";
    public const string Emoticon = "emoticon";
    public const string Number = "number";
    public const string Close = "close";
    public const string Open = "open";
    public const string Face = "face";
    public const string Text = "text";
    public const string Path = "path";
    public const string PathFromRoot = "pathFromRoot";
    public const string Content = "content";
    public const string Texture = "texture";
    public const string Icon = "icon";
    public const string Name = "name";
    public const string Label = "label";
    public const string IsWait = "isWait";
    public const string Sibling = "sibling";
    public const string IsCrossFade = "isCrossFade";
    public const string CanSpeak = "canSpeak";
    public const string IsLoop = "isLoop";
    public const string IsASync = "isASync";
    public const string ShowMaskGraphic = "showMaskGraphic";
    public const string IsStreaming = "isStreaming";
    public const string Focused = "focused";
    public const string CanTouch = "canTouch";
    public const string AutoClear = "autoClear";
    public const string FromStart = "fromStart";
    public const string AutoKill = "autoKill";
    public const string Inversion = "inversion";
    public const string SeekTime = "seekTime";
    public const string FadeInTime = "fadeInTime";
    public const string FadeOutTime = "fadeOutTime";
    public const string Wait = "wait";
    public const string Threshold = "threshold";
    public const string Duration = "duration";
    public const string Delay = "delay";
    public const string Alpha = "alpha";
    public const string Time = "time";
    public const string Interval = "interval";
    public const string MinInterval = "minInterval";
    public const string MaxInterval = "maxInterval";
    public const string AvoidArea = "avoidArea";
    public const string Speed = "speed";
    public const string MinSpeed = "minSpeed";
    public const string MaxSpeed = "maxSpeed";
    public const string Darkness = "darkness";
    public const string Pitch = "pitch";
    public const string Volume = "volume";
    public const string CharacterId = "characterId";
    public const string State = "state";
    public const string PropsId = "propId";
    public const string EffectId = "effectId";
    public const string Order = "order";
    public const string Size = "size";
    public const string MotionId = "motionId";
    public const string Trigger = "trigger";
    public const string Pattern = "pattern";
    public const string Paths = "paths";
    public const string Parameters = "parameters";
    public const string Ids = "ids";
    public const string Positions = "positions";
    public const string Scales = "scales";
    public const string Rotations = "rotations";
    public const string Color = "color";
    public const string DefaultColor = "defaultColor";
    public const string BackgroundColor = "backgroundColor";
    public const string DefaultBackgroundColor = "defaultBackgroundColor";
    public const string NameTextColor = "nameTextColor";
    public const string NameBackgroundColor = "nameBackgroundColor";
    public const string Rect = "rect";
    public const string Alignment = "alignment";
    public const string SourceArv = "sourceArv";
    public const string TargetArv = "targetArv";
    public const string GamePosition = "gamePosition";
    public const string TimelinePosition = "timelinePosition";
    public const string PrepareArvForTimelineAtPositions = "prepareArvForTimelineAtPositions";
    public const string TimelineType = "timelineType";
    public const string FilterType = "filterType";
    public const string Ease = "ease";
    public const string MotionType = "motionType";
    public const string BodyType = "bodyType";
    public const string Position = "position";
    public const string Scale = "scale";
    public const string Width = "width";
    public const string Height = "height";
    public const string Rotation = "rotation";
    public const string FirstSibling = "first";
    public const string LastSibling = "last";

    extension(CommandData command)
    {
        public bool Has(string key) => command.Parameters.ContainsKey(key);

        /// <summary>A script error of this command, for the caller to throw.</summary>
        public ScenarioException Error(string message) => new(command, message);

        // Texts, as written
        public bool HasTextAreaType() => command.Has(TextAreaType);

        public string GetTextAreaType() => command.Get(TextAreaType);

        public bool HasDirection() => command.Has(Direction);

        public string GetDirection() => command.Get(Direction);

        public bool HasCueSheetName() => command.Has(CueSheetName);

        public string GetCueSheetName() => command.Get(CueSheetName);

        public bool HasCueName() => command.Has(CueName);

        public string GetCueName() => command.Get(CueName);

        public bool HasPose() => command.Has(Pose);

        public string GetPose() => command.Get(Pose);

        public bool HasAnimationName() => command.Has(AnimationName);

        public string GetAnimationName() => command.Get(AnimationName);

        public bool HasEventName() => command.Has(EventName);

        public string GetEventName() => command.Get(EventName);

        public bool HasId() => command.Has(Id);

        public string GetId() => command.Get(Id);

        public bool HasCostumeId() => command.Has(CostumeId);

        public string GetCostumeId() => command.Get(CostumeId);

        public bool HasCostume() => command.Has(Costume);

        public string GetCostume() => command.Get(Costume);

        public bool HasAccessory() => command.Has(Accessory);

        public string GetAccessory() => command.Get(Accessory);

        public bool HasLayer() => command.Has(Layer);

        public string GetLayer() => command.Get(Layer);

        public bool HasDefaultLayer() => command.Has(DefaultLayer);

        public string GetDefaultLayer() => command.Get(DefaultLayer);

        public bool HasEmoticon() => command.Has(Emoticon);

        public string GetEmoticon() => command.Get(Emoticon);

        public bool HasNumber() => command.Has(Number);

        public string GetNumber() => command.Get(Number);

        public bool HasClose() => command.Has(Close);

        public string GetClose() => command.Get(Close);

        public bool HasOpen() => command.Has(Open);

        public string GetOpen() => command.Get(Open);

        public bool HasFace() => command.Has(Face);

        public string GetFace() => command.Get(Face);

        public bool HasText() => command.Has(Text);

        public string GetText() => command.Get(Text);

        public bool HasPath() => command.Has(Path);

        public string GetPath() => command.Get(Path);

        public bool HasPathFromRoot() => command.Has(PathFromRoot);

        public string GetPathFromRoot() => command.Get(PathFromRoot);

        public bool HasContent() => command.Has(Content);

        public string GetContent() => command.Get(Content);

        public bool HasTexture() => command.Has(Texture);

        public string GetTexture() => command.Get(Texture);

        public bool HasIcon() => command.Has(Icon);

        public string GetIcon() => command.Get(Icon);

        public bool HasName() => command.Has(Name);

        public string GetName() => command.Get(Name);

        public bool HasLabel() => command.Has(Label);

        public string GetLabel() => command.Get(Label);

        public bool HasIsWait() => command.Has(IsWait);

        public string GetIsWait() => command.Get(IsWait);

        public bool HasSibling() => command.Has(Sibling);

        public bool HasFirstSibling() => command.Has(Sibling) && command.GetSibling() == FirstSibling;

        public bool HasLastSibling() => command.Has(Sibling) && command.GetSibling() == LastSibling;

        public string GetSibling() => command.Get(Sibling);

        // Flags, true only for "1"
        public bool HasIsCrossFade() => command.Has(IsCrossFade);

        public bool GetIsCrossFade() => command.Get(IsCrossFade).ToBool();

        public bool HasCanSpeak() => command.Has(CanSpeak);

        public bool GetCanSpeak() => command.Get(CanSpeak).ToBool();

        public bool HasIsLoop() => command.Has(IsLoop);

        public bool GetIsLoop() => command.Get(IsLoop).ToBool();

        public bool HasIsASync() => command.Has(IsASync);

        public bool GetIsASync() => command.Get(IsASync).ToBool();

        public bool HasShowMaskGraphic() => command.Has(ShowMaskGraphic);

        public bool GetShowMaskGraphic() => command.Get(ShowMaskGraphic).ToBool();

        public bool HasIsStreaming() => command.Has(IsStreaming);

        public bool GetIsStreaming() => command.Get(IsStreaming).ToBool();

        public bool HasFocused() => command.Has(Focused);

        public bool GetFocused() => command.Get(Focused).ToBool();

        public bool HasCanTouch() => command.Has(CanTouch);

        public bool GetCanTouch() => command.Get(CanTouch).ToBool();

        public bool HasAutoClear() => command.Has(AutoClear);

        public bool GetAutoClear() => command.Get(AutoClear).ToBool();

        public bool HasFromStart() => command.Has(FromStart);

        public bool GetFromStart() => command.Get(FromStart).ToBool();

        public bool HasAutoKill() => command.Has(AutoKill);

        public bool GetAutoKill() => command.Get(AutoKill).ToBool();

        public bool HasInversion() => command.Has(Inversion);

        public bool GetInversion() => command.Get(Inversion).ToBool();

        // Numbers
        public bool HasSeekTime() => command.Has(SeekTime);

        public float GetSeekTime() => command.Get(SeekTime).ToFloat();

        public bool HasFadeInTime() => command.Has(FadeInTime);

        public float GetFadeInTime() => command.Get(FadeInTime).ToFloat();

        public bool HasFadeOutTime() => command.Has(FadeOutTime);

        public float GetFadeOutTime() => command.Get(FadeOutTime).ToFloat();

        public bool HasWait() => command.Has(Wait);

        public float GetWait() => command.Get(Wait).ToFloat();

        public bool HasThreshold() => command.Has(Threshold);

        public float GetThreshold() => command.Get(Threshold).ToFloat();

        public bool HasDuration() => command.Has(Duration);

        public float GetDuration() => command.Get(Duration).ToFloat();

        public bool HasDelay() => command.Has(Delay);

        public float GetDelay() => command.Get(Delay).ToFloat();

        public bool HasAlpha() => command.Has(Alpha);

        public float GetAlpha() => command.Get(Alpha).ToFloat();

        public bool HasTime() => command.Has(Time);

        public float GetTime() => command.Get(Time).ToFloat();

        public bool HasInterval() => command.Has(Interval);

        public float GetInterval() => command.Get(Interval).ToFloat();

        public bool HasMinInterval() => command.Has(MinInterval);

        public float GetMinInterval() => command.Get(MinInterval).ToFloat();

        public bool HasMaxInterval() => command.Has(MaxInterval);

        public float GetMaxInterval() => command.Get(MaxInterval).ToFloat();

        public bool HasAvoidArea() => command.Has(AvoidArea);

        public float GetAvoidArea() => command.Get(AvoidArea).ToFloat();

        public bool HasSpeed() => command.Has(Speed);

        public float GetSpeed() => command.Get(Speed).ToFloat();

        public bool HasMinSpeed() => command.Has(MinSpeed);

        public float GetMinSpeed() => command.Get(MinSpeed).ToFloat();

        public bool HasMaxSpeed() => command.Has(MaxSpeed);

        public float GetMaxSpeed() => command.Get(MaxSpeed).ToFloat();

        public bool HasDarkness() => command.Has(Darkness);

        public float GetDarkness() => command.Get(Darkness).ToFloat();

        public bool HasPitch() => command.Has(Pitch);

        public float GetPitch() => command.Get(Pitch).ToFloat();

        public bool HasVolume() => command.Has(Volume);

        public float GetVolume() => command.Get(Volume).ToFloat();

        // Whole numbers; a character is named by its number, or by its text where a leading zero matters
        public bool HasCharacterId() => command.Has(CharacterId);

        public int GetCharacterId() => command.Get(CharacterId).ToInt();

        public string GetCharacterIdForString() => command.Get(CharacterId);

        public bool HasState() => command.Has(State);

        public int GetState() => command.Get(State).ToInt();

        public bool HasPropsId() => command.Has(PropsId);

        public int GetPropsId() => command.Get(PropsId).ToInt();

        public bool HasEffectId() => command.Has(EffectId);

        public int GetEffectId() => command.Get(EffectId).ToInt();

        public bool HasOrder() => command.Has(Order);

        public int GetOrder() => command.Get(Order).ToInt();

        public bool HasSize() => command.Has(Size);

        public int GetSize() => command.Get(Size).ToInt();

        public bool HasMotionId() => command.Has(MotionId);

        public int GetMotionId() => command.Get(MotionId).ToInt();

        public bool HasTrigger() => command.Has(Trigger);

        public int GetTrigger() => command.Get(Trigger).ToInt();

        public bool HasPattern() => command.Has(Pattern);

        public int GetPattern() => command.Get(Pattern).ToInt();

        // Lists: "a,b,c", and 3-vectors "x,y,z;x,y,z"
        public bool HasPaths() => command.Has(Paths);

        public string[] GetPaths() => command.Get(Paths).ToStrings();

        public bool HasParameters() => command.Has(Parameters);

        public string[] GetParameters() => command.Get(Parameters).ToStrings();

        public bool HasIds() => command.Has(Ids);

        public string[] GetIds() => command.Get(Ids).ToStrings();

        public bool HasPositions() => command.Has(Positions);

        public Vector3[] GetPositions() => command.Get(Positions).ToVector3s();

        public bool HasScales() => command.Has(Scales);

        public Vector3[] GetScales() => command.Get(Scales).ToVector3s();

        public bool HasRotations() => command.Has(Rotations);

        public Vector3[] GetRotations() => command.Get(Rotations).ToVector3s();

        // Colours, "#rrggbb" or "#rrggbbaa"
        public bool HasColor() => command.Has(Color);

        public ColorValue GetColor() => command.Get(Color).ToColor();

        public bool HasDefaultColor() => command.Has(DefaultColor);

        public ColorValue GetDefaultColor() => command.Get(DefaultColor).ToColor();

        public bool HasBackgroundColor() => command.Has(BackgroundColor);

        public ColorValue GetBackgroundColor() => command.Get(BackgroundColor).ToColor();

        public bool HasDefaultBackgroundColor() => command.Has(DefaultBackgroundColor);

        public ColorValue GetDefaultBackgroundColor() => command.Get(DefaultBackgroundColor).ToColor();

        public bool HasNameTextColor() => command.Has(NameTextColor);

        public ColorValue GetNameTextColor() => command.Get(NameTextColor).ToColor();

        public bool HasNameBackgroundColor() => command.Has(NameBackgroundColor);

        public ColorValue GetNameBackgroundColor() => command.Get(NameBackgroundColor).ToColor();

        /// <summary>Whether the command has a rectangle, "x,y,width,height".</summary>
        public bool HasRect() => command.Has(Rect);

        public RectValue GetRect() => command.Get(Rect).ToRect();

        public bool HasAlignment() => command.Has(Alignment);

        /// <summary>One of <see cref="Anchor"/>.</summary>
        public Vector2 GetAlignment() => command.Get(Alignment).ToTextAnchor();

        // Battle positions and kinds, by member name or number; anything else is the first member
        public bool HasSourceArv() => command.Has(SourceArv);

        public EUnitPosition GetSourceArv() => command.Get(SourceArv).ToMember<EUnitPosition>();

        public bool HasTargetArv() => command.Has(TargetArv);

        public EUnitPosition GetTargetArv() => command.Get(TargetArv).ToMember<EUnitPosition>();

        public bool HasGamePosition() => command.Has(GamePosition);

        public EUnitPosition GetGamePosition() => command.Get(GamePosition).ToMember<EUnitPosition>();

        public bool HasTimelinePosition() => command.Has(TimelinePosition);

        public EUnitPosition GetTimelinePosition() => command.Get(TimelinePosition).ToMember<EUnitPosition>();

        public bool HasPrepareArvForTimelineAtPositions() => command.Has(PrepareArvForTimelineAtPositions);

        public EUnitPosition[] GetPrepareArvForTimelineAtPositions() =>
            [
                .. command
                    .Get(PrepareArvForTimelineAtPositions)
                    .ToStrings()
                    .Select(StringExtensions.ToMember<EUnitPosition>),
            ];

        public bool HasTimelineType() => command.Has(TimelineType);

        public TimelineKind GetTimelineType() => command.Get(TimelineType).ToMember<TimelineKind>();

        public bool HasFilterType() => command.Has(FilterType);

        public FilterKind GetFilterType() => command.Get(FilterType).ToMember<FilterKind>();

        // Keys that only count by being there
        public bool HasEase() => command.Has(Ease);

        public bool HasMotionType() => command.Has(MotionType);

        public bool HasBodyType() => command.Has(BodyType);

        // Keys of several forms, told apart by their commas: "position" is "x,y" or "x,y,z"
        public bool HasPositionString() => command.Has(Position);

        public bool HasPosition2() => command.Commas(Position) == 1;

        public bool HasPosition3() => command.Commas(Position) == 2;

        public string GetPositionString() => command.Get(Position);

        public Vector2 GetPosition2() => command.Get(Position).ToVector2();

        public Vector3 GetPosition3() => command.Get(Position).ToVector3();

        public bool HasScale() => command.Commas(Scale) == 0;

        public bool HasScale2() => command.Commas(Scale) == 1;

        public bool HasScale3() => command.Commas(Scale) == 2;

        public float GetScale() => command.Get(Scale).ToFloat();

        public Vector2 GetScale2() => command.Get(Scale).ToVector2();

        public Vector3 GetScale3() => command.Get(Scale).ToVector3();

        public bool HasWidth() => command.Commas(Width) == 0;

        public bool HasWidth2() => command.Commas(Width) == 1;

        public bool HasWidth3() => command.Commas(Width) == 2;

        public float GetWidth() => command.Get(Width).ToFloat();

        public Vector2 GetWidth2() => command.Get(Width).ToVector2();

        public Vector3 GetWidth3() => command.Get(Width).ToVector3();

        public bool HasHeight() => command.Commas(Height) == 0;

        public float GetHeight() => command.Get(Height).ToFloat();

        public bool HasRotation() => command.Has(Rotation);

        public bool HasRotation3() => command.Commas(Rotation) == 2;

        public bool HasRotationInt() => command.Commas(Rotation) == 0;

        public float GetRotation() => command.Get(Rotation).ToFloat();

        public Vector3 GetRotation3() => command.Get(Rotation).ToVector3();

        public int GetRotationInt() => command.Get(Rotation).ToInt();

        /// <summary>The value of a key that the command has; an absent one is a missing key.</summary>
        string Get(string key) => command.Parameters[key];

        /// <summary>How many commas the key's value holds, or -1 without the key.</summary>
        int Commas(string key) => command.Parameters.TryGetValue(key, out var text) ? text.Count(',') : -1;
    }
}
