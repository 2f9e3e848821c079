namespace Velmar.Battles;

/// <summary>The multi-hits that the system makes, one for each weapon type.</summary>
[DataAsset]
public sealed class SystemMultiHitBundle
{
    public List<SystemMultiHitData> data = [];

    public SystemMultiHitData? FindByWeaponType(WeaponType weaponType) =>
        data.Find(entry => entry.weaponType == weaponType);
}

/// <summary>The hits of one weapon type's multi-hit. It holds at least one offset and one timing.</summary>
public sealed class SystemMultiHitData : IBattleDamageTiming
{
    public WeaponType weaponType;
    public AssetLink<Template>? effectView;
    public AssetLink<Template>? criticalEffectView;
    public string soundEffectKey = "";
    public float fullDuration;
    public float hitNumberDisplayDelay;
    public float effectPlayDelay;
    public List<float> hitTimings = [];
    public List<Vector3> offsets = [];

    public WeaponType WeaponType => weaponType;
    public Template? EffectView => effectView?.Value;
    public Template? CriticalEffectView => criticalEffectView?.Value;
    public string SoundEffectKey => soundEffectKey;
    public float FullDuration => fullDuration;
    public float HitNumberDisplayDelay => hitNumberDisplayDelay;
    public float EffectPlayDelay => effectPlayDelay;

    /// <summary>The offsets repeat past their end.</summary>
    public Vector3 GetOffset(int hitIndex) => offsets[hitIndex % offsets.Count];

    /// <summary>The same for every position; past the last hit, the last.</summary>
    public float GetHitTime(EUnitPosition position, int hitIndex) =>
        hitTimings[Math.Min(hitIndex, hitTimings.Count - 1)];
}

/// <summary>How a unit model is moved within its slot for particular timelines.</summary>
[DataAsset]
public sealed class TimelineUnitOffsetData
{
    public List<SingleUnitOffsetData> offsetData = [];

    public void GetOffsetData(
        string assetName,
        string timelineName,
        out Vector3 position,
        out Vector3 rotation,
        out float scale
    )
    {
        var entry = offsetData.Find(entry =>
            string.Equals(entry.assetName, assetName, StringComparison.Ordinal)
            && string.Equals(entry.timelineName, timelineName, StringComparison.Ordinal)
        );
        (position, rotation, scale) = entry is null
            ? (Vector3.Zero, Vector3.Zero, 1)
            : (entry.positionOffset, entry.rotationOffset, entry.scale);
    }
}

public sealed class SingleUnitOffsetData
{
    public string timelineName = "";
    public string assetName = "";
    public Vector3 positionOffset;

    /// <summary>Euler degrees.</summary>
    public Vector3 rotationOffset;
    public float scale = 1;
}

/// <summary>The eye effects that a unit's link level lights, one set per unit.</summary>
[DataAsset]
public sealed class LinkSystemEyeEffectData
{
    public List<LinkSystemEyeEffectDataSet> data = [];

    public LinkSystemEyeEffectDataSet? GetEyeEffectTypeSet(int arvId) => data.Find(set => set.arvId == arvId);
}

public sealed class LinkSystemEyeEffectDataSet
{
    public int arvId;
    public AssetLink<Template>? eyeEffect_1;
    public AssetLink<Template>? eyeEffect_2;

    public int ArvId => arvId;
    public Template? EyeEffect_1 => eyeEffect_1?.Value;
    public Template? EyeEffect_2 => eyeEffect_2?.Value;
}

/// <summary>Where each character's mouth sits on its cut-in art.</summary>
[DataAsset]
public sealed class CutInLipSyncParameters
{
    public List<CharacterCutInLipSyncOffsetData> offsetData = [];

    public Vector2 OffsetForCharacter(int characterId) =>
        offsetData.Find(entry => entry.characterId == characterId)?.offset ?? Vector2.Zero;
}

public sealed class CharacterCutInLipSyncOffsetData
{
    public int characterId;
    public Vector2 offset;
}
