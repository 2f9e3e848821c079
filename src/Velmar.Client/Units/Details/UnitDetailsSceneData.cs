using Velmar.ScenecardEquipment;

namespace Velmar.Units;

public sealed record ArvDetailsSceneData(long UniqueId);

/// <param name="ScenecardEquipmentRepository">The opener's own, so that it reads back what is equipped there.</param>
public sealed record CharacterDetailSceneData(
    int CharacterId,
    IScenecardEquipmentRepository? ScenecardEquipmentRepository = null
);

public sealed record ArvDetailsBackSceneData(bool NeedRefresh);

public sealed record CharacterDetailsBackSceneData(bool NeedRefresh);
