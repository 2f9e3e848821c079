/*
 * Builds and recognises the names and paths that tie timelines to scene objects, stream tracks and
 * files. Names for a unit position are looked up by its numeric value: Pick checks the range and
 * reads one of three tables, and the stream-name builders put a prefix before the segment it
 * returns. The regex tests work the other way, telling from a stream's name what kind it is, so a
 * prefix such as "Wire_" stands in both a builder and a pattern, and the two must change together.
 * Nothing here changes after start-up, so calls may come in any order.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmar.Battles;

namespace Velmar.Timelines;

public static partial class TimelineStrings
{
    /// <summary>
    /// Stream, binding and object names are separate constants even where their text is equal, as
    /// with the three that read "Camera"; changing one leaves the others as they were.
    /// </summary>
    public const string CameraStreamName = "Camera";
    public const string BaseViewBindingStreamName = "Camera";
    public const string TimelineCameraObjectName = "Camera";
    public const string MainLightStreamName = "MainLight";
    public const string LightStreamName = "MainLight";
    public const string TimelineMainLightObjectName = "MainLight";
    public const string SecondLightStreamName = "SecondLight";
    public const string TimelineSecondLightObjectName = "SecondLight";
    public const string CameraShakeStreamName = "CameraShake";
    public const string BloomStreamName = "BloomStream";
    public const string BlurTrackStreamName = "Blur";
    public const string DofStreamName = "Dof";
    public const string FogStreamName = "Fog";
    public const string NotificationStreamName = "Notification";
    public const string EffectCollectionStreamNameContains = "Effect Collection";
    public const string EffectTrackNamePrefix = "ef_";
    public const string EffectRootName = "EffectRoot";

    /// <summary>Spelled so in every timeline that places an effect in the world.</summary>
    public const string WorldPositionName = "Wold";
    public const string HeadObjectName = "Head";
    public const string EyeModelName = "eye_mdl";
    public const string StartTimelinePath = "3D/Timelines/000/00/timeline_arv000_00_0000_t0001";
    public const string WaveTimelinePath = "3D/Timelines/Custom/000/timeline_arv000_00_000_t0002";
    /// <summary>
    /// The two weapon formats differ only in the fourth number, padded to three digits here and to
    /// four in the next: 12 becomes 012 or 0012. The widths are minimums, so a longer number is
    /// written in full.
    /// </summary>
    public const string TimelineNameFormatWeaponType = "timeline_{0}{1:D3}_{2:D2}_{3:D3}_t{4:D4}";
    public const string TimelineNameFormatWeaponId = "timeline_{0}{1:D3}_{2:D2}_{3:D4}_t{4:D4}";
    public const string TimelineNameFormatFreeCameraCommand = "timeline_{0}{1:D3}_{2:D2}_{3:D3}_t{4:D4}_{5:D3}";
    public const string MirrorTimelineNameSuffix = "_mirror";
    public const string StartTimelineAnimation = "sortie_{0:D4}_{1:D2}";
    /// <summary>
    /// The last two places take the file name and the mirror suffix or nothing: unit 7, number 1
    /// and a mirrored file "a" give "3D/Timelines/007/01/a_mirror".
    /// </summary>
    public const string TimelinePathFormat = "3D/Timelines/{0:D3}/{1:D2}/{2}{3}";

    /// <summary>Finds the body of a big or a regular unit model.</summary>
    public const string QorvArvBodyPattern = "QORV|ARV";

    /// <summary>
    /// Indexed by the numeric value of the position, so the order of the entries matters. Only this
    /// table has a ninth entry, at index 8; the two below end at index 7, so that position has an
    /// object name but no segment or group name.
    /// </summary>
    static readonly string[] positionObjectNames =
    [
        "Player_1",
        "Player_2",
        "Player_3",
        "Player_4",
        "Enemy_1",
        "Enemy_2",
        "Enemy_3",
        "Enemy_4",
        "Support",
    ];
    static readonly string[] positionSegments = ["P_1", "P_2", "P_3", "P_4", "E_1", "E_2", "E_3", "E_4"];
    static readonly string[] groupNames =
    [
        "Allies_1",
        "Allies_2",
        "Allies_3",
        "Allies_4",
        "Enemies_1",
        "Enemies_2",
        "Enemies_3",
        "Enemies_4",
    ];

    public static string PositionObjectName(EUnitPosition position) => Pick(positionObjectNames, position);

    /// <summary>
    /// The stream bears the same name as the object, and TimelineContext relies on this when it
    /// looks for the track to unbind by the object name.
    /// </summary>
    public static string CharacterAnimatorStreamName(EUnitPosition position) => PositionObjectName(position);

    public static string StreamNameSegment(EUnitPosition position) => Pick(positionSegments, position);

    /// <summary>
    /// The text is the enum member's own name, so renaming a member changes the stream names. The
    /// range test refuses undefined values, which ToString would turn into a bare number.
    /// </summary>
    public static string StreamNameSegment(EWeaponPosition position) =>
        position is >= EWeaponPosition.L1 and <= EWeaponPosition.R2
            ? position.ToString()
            : throw new ArgumentOutOfRangeException(nameof(position), position, null);

    public static string EyeStreamName(EUnitPosition position) => "Eye_" + StreamNameSegment(position);

    public static string WeaponOffStreamName(EUnitPosition position) => "WpnOff_" + StreamNameSegment(position);

    public static string WireStreamName(EUnitPosition position) => "Wire_" + StreamNameSegment(position);

    /// <summary>
    /// Position value 0 with R2 gives "WeaponAnim_P_1_R2"; it throws when either part has no
    /// segment.
    /// </summary>
    public static string WeaponAnimatorStreamName(EUnitPosition unit, EWeaponPosition weapon) =>
        $"WeaponAnim_{StreamNameSegment(unit)}_{StreamNameSegment(weapon)}";

    public static string GroupStreamName(EUnitPosition position) => Pick(groupNames, position);

    public static bool IsCharacterAnimatorStream(string name) => CharacterAnimator().IsMatch(name);

    public static bool IsWireStream(string name) => WireStream().IsMatch(name);

    public static bool IsWeaponOffStream(string name) => WeaponOffStream().IsMatch(name);

    public static bool IsEyeStream(string name) => EyeStream().IsMatch(name);

    /// <summary>
    /// A count of 2 gives a name ending in "_02_000_t0050", where 0050 is the number of
    /// TimelineType.BossAppearance.
    /// </summary>
    public static string BossTimelinePath(int bossCount) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "3D/Timelines/Custom/000/timeline_arv000_{0:D2}_000_t0050",
            bossCount
        );

    public static string NextTurnTimelinePath(int playerCount) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "3D/Timelines/Custom/000/timeline_arv000_00_turn_{0:D2}",
            playerCount
        );

    /// <summary>The path of a unit's own timeline file.</summary>
    public static string UnitTimelinePath(int unitId, int unitNumber, string fileName, bool isMirror) =>
        string.Format(
            CultureInfo.InvariantCulture,
            TimelinePathFormat,
            unitId,
            unitNumber,
            fileName,
            isMirror ? MirrorTimelineNameSuffix : ""
        );

    /// <summary>
    /// The cast to uint turns a negative value into a very large one, so one comparison refuses
    /// both ends of the range. With eight names, 7 picks the last, while 8 and -1 throw.
    /// </summary>
    static string Pick(string[] names, EUnitPosition position) =>
        (uint)position < (uint)names.Length
            ? names[(int)position]
            : throw new ArgumentOutOfRangeException(nameof(position), position, null);

    /// <summary>
    /// Not anchored, unlike the three patterns below, so a match anywhere in the name counts;
    /// "Support" does not match.
    /// </summary>
    [GeneratedRegex(@"Player_\d|Enemy_\d")]
    private static partial Regex CharacterAnimator();

    [GeneratedRegex("^Wire_")]
    private static partial Regex WireStream();

    [GeneratedRegex("^WpnOff_")]
    private static partial Regex WeaponOffStream();

    [GeneratedRegex("^Eye_")]
    private static partial Regex EyeStream();
}
