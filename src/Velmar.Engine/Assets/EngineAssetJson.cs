using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velmar.Engine;

/// <summary>
/// The compiled readers of the engine's stored types, with the settings of <see cref="AssetJson"/>: timelines, effects,
/// skeletons, overrides, the members of the engine's families and what the converters store in their place.
/// </summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    IncludeFields = true,
    IgnoreReadOnlyFields = true,
    IgnoreReadOnlyProperties = true,
    RespectNullableAnnotations = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
)]
[JsonSerializable(typeof(Timeline))]
[JsonSerializable(typeof(EffectTemplate.Stored))]
[JsonSerializable(typeof(SkeletonData))]
[JsonSerializable(typeof(ControllerOverrides))]
[JsonSerializable(typeof(ActivationTrack))]
[JsonSerializable(typeof(ActivationClip))]
[JsonSerializable(typeof(AnimationTrack))]
[JsonSerializable(typeof(AnimationClipAsset))]
[JsonSerializable(typeof(GroupTrack))]
[JsonSerializable(typeof(MarkerTrack))]
[JsonSerializable(typeof(Signal))]
[JsonSerializable(typeof(Keyframe[]))]
[JsonSerializable(typeof(Key<float>[]))]
[JsonSerializable(typeof(Key<string>[]))]
[JsonSerializable(typeof(Key<Vector2>[]))]
[JsonSerializable(typeof(Key<Color>[]))]
[JsonSerializable(typeof(byte[]))]
[JsonSerializable(typeof(JsonObject))]
sealed partial class EngineAssetJson : JsonSerializerContext;
