using System.Text.Json.Serialization;
using Velmar.Timelines;

namespace Velmar;

/// <summary>
/// The compiled readers of the game's own kinds of track, clip and marker, with the settings of <see cref="AssetJson"/>.
/// A new kind is listed here; what its members hold is found from it.
/// </summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    IncludeFields = true,
    IgnoreReadOnlyFields = true,
    IgnoreReadOnlyProperties = true,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
)]
[JsonSerializable(typeof(BloomClip))]
[JsonSerializable(typeof(BloomTrack))]
[JsonSerializable(typeof(BlurClip))]
[JsonSerializable(typeof(BlurTrack))]
[JsonSerializable(typeof(BranchClip))]
[JsonSerializable(typeof(BranchTrack))]
[JsonSerializable(typeof(CameraShakeClip))]
[JsonSerializable(typeof(CameraShakeTrack))]
[JsonSerializable(typeof(ColorGradeClip))]
[JsonSerializable(typeof(ColorGradeTrack))]
[JsonSerializable(typeof(DofClip))]
[JsonSerializable(typeof(DofTrack))]
[JsonSerializable(typeof(EffectClip))]
[JsonSerializable(typeof(EffectCollectionClip))]
[JsonSerializable(typeof(EffectCollectionTrack))]
[JsonSerializable(typeof(EffectTrack))]
[JsonSerializable(typeof(EyeClip))]
[JsonSerializable(typeof(EyeTrack))]
[JsonSerializable(typeof(FogClip))]
[JsonSerializable(typeof(FogTrack))]
[JsonSerializable(typeof(HideWeaponClip))]
[JsonSerializable(typeof(HideWeaponTrack))]
[JsonSerializable(typeof(LightingPlayableAsset))]
[JsonSerializable(typeof(LightingTrack))]
[JsonSerializable(typeof(MotionClip))]
[JsonSerializable(typeof(NotificationMarker))]
[JsonSerializable(typeof(NotificationPlayableAsset))]
[JsonSerializable(typeof(NotificationTrack))]
[JsonSerializable(typeof(OffsetArvClip))]
[JsonSerializable(typeof(OffsetArvTrack))]
[JsonSerializable(typeof(SoundPlayableAsset))]
[JsonSerializable(typeof(SoundTrack))]
[JsonSerializable(typeof(UnitControlClip))]
[JsonSerializable(typeof(UnitControlTrack))]
[JsonSerializable(typeof(WireClip))]
[JsonSerializable(typeof(WireTrack))]
sealed partial class ClientAssetJson : JsonSerializerContext;
