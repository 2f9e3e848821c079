using Velmar.Battles;
using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder;

/// <summary>
/// Each machine's animator override for battle: the shared battle animator with the machine's own idle, stance,
/// flinch and fall. An Arv has one for each type of weapon that it may be given, which takes that weapon's stance.
/// </summary>
sealed class BattleUnitAnimations : IRecipe
{
    static readonly string[] clips =
    [
        BattleUnitAnimators.IdleClip,
        BattleUnitAnimators.ReadyClip,
        BattleUnitAnimators.DamageClip,
        BattleUnitAnimators.DownClip,
    ];

    public IEnumerable<Step> Plan(Sources sources) =>
        from machine in Machine.All(sources)
        select Step.Of($"battle animator {machine.AssetName}", machine, Build);

    static IEnumerable<Asset> Build(Machine machine)
    {
        var sculpture = Sculptor.Run(machine.Body);
        var motions = Choreography.Read(machine.Motions, new Puppet(sculpture.Bones)).Keys.ToHashSet();
        var folder = $"3D/Motions/{machine.Kind}/{machine.Category:D3}/{machine.Number:D2}/{machine.AssetName}";
        Dictionary<string, AssetLink<AnimationClip>> Own() =>
            clips
                .Where(motions.Contains)
                .ToDictionary(clip => clip, clip => (AssetLink<AnimationClip>)$"{folder}_{clip}");
        if (machine.IsQorv)
        {
            var path = BattleAssetPathResolver.OverrideControllerQorvAssetName(machine.Category, machine.Number);
            return [Asset.Overrides(path, new(BattleUnitAnimators.QorvPath, Own()))];
        }
        return Enumerable
            .Range(1, 6)
            .Select(type =>
            {
                var links = Own();
                if (type != machine.Weapon!.Type)
                    links[BattleUnitAnimators.ReadyClip] = $"{folder}_{BattleUnitAnimators.ReadyClip}_{type:D2}";
                var path = BattleAssetPathResolver.OverrideControllerArvAssetName(
                    machine.Category,
                    machine.Number,
                    type
                );
                return Asset.Overrides(path, new(BattleUnitAnimators.ArvPath, links));
            });
    }
}
