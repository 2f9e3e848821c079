using Velmar.ContentBuilder.Modelling;
using Velmar.Database.Weapon;

namespace Velmar.ContentBuilder;

/// <summary>The models of machines and weapons, and each machine's motions.</summary>
sealed class MachineModels : IRecipe
{
    /// <summary>The motions that an Arv has with every type of weapon, since its skills may call for any.</summary>
    static readonly string[] borrowedMotions = ["ready", "attack"];

    /// <summary>The name of an Arv's pose on the home stage.</summary>
    public const string HomeMotion = "home";

    /// <summary>
    /// How far the corners of a model's coarse level may stray, as a share of its largest size: a hundredth of an Arv's
    /// height is a pixel where it stands a hundred pixels high, below which the game draws that level.
    /// </summary>
    const float CoarseShare = 0.01f;

    public IEnumerable<Step> Plan(Sources sources)
    {
        var armaments = Armament.All(sources);
        return
        [
            .. Machine
                .All(sources)
                .Select(machine => Step.Of(machine.AssetName, (machine, machine.IsQorv ? [] : armaments), Build)),
            .. armaments.Select(armament => Step.Of($"original weapon {armament.Type}", armament, BuildOriginal)),
            .. from weapon in sources.Master.WeaponParamMasterTable.All
            let script = Script.Load(sources, $"weapons/{weapon.WeaponId:D2}.model")
            select Step.Of(
                $"weapon {weapon.WeaponId}",
                (Path: PathOf(weapon), script),
                input => [Model(input.Path, Sculptor.Run(input.script))]
            ),
        ];
    }

    /// <summary>A model with its coarse level, for where it is drawn small and for the shadow map.</summary>
    static Asset Model(string path, Sculpture sculpture)
    {
        var corners = sculpture.Surfaces.SelectMany(surface => surface.Faces).SelectMany(entry => entry.Face.Corners);
        var bounds = corners.Aggregate(Bounds.Empty, (all, corner) => all.Including(corner.Position));
        var size = bounds.IsEmpty ? 0 : MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        return GltfWriter.Model(path, sculpture, coarseTolerance: size * CoarseShare);
    }

    static string PathOf(WeaponParamMaster weapon) =>
        $"3D/Models/Weapons/Customs/{weapon.WeaponType:D2}/{weapon.WeaponNumber:D3}/"
        + $"weapon_{weapon.WeaponType:D2}_{weapon.WeaponNumber:D3}_{weapon.Rarity}_{weapon.Color:D2}";

    static IEnumerable<Asset> BuildOriginal(Armament armament) =>
        Enumerable
            .Range(1, armament.Hands.Length)
            .Select(piece =>
                Model(
                    $"3D/Models/Weapons/Originals/{armament.Type:D4}/weapon_{armament.Type:D4}_{piece:D2}",
                    Sculptor.Run(armament.Model)
                )
            );

    static IEnumerable<Asset> Build((Machine, Armament[]) input)
    {
        var (machine, armaments) = input;
        var sculpture = Sculptor.Run(machine.Body);
        var (puppet, folder) = (
            new Puppet(sculpture.Bones),
            $"{machine.Kind}/{machine.Category:D3}/{machine.Number:D2}"
        );

        Asset Clip(Choreography motion, string name) =>
            Asset.Clip(
                $"3D/Motions/{folder}/{machine.AssetName}_{name}",
                puppet.Perform(motion, $"{machine.AssetName}_{name}")
            );

        var own = Choreography.Read(machine.Motions, puppet);
        return
        [
            Model($"3D/Models/{folder}/{machine.AssetName}", sculpture),
            // The home stage plays its Arv's pose on the body.
            .. machine.IsQorv || !own.TryGetValue("win", out var win)
                ? []
                : new[]
                {
                    Asset.Clip(
                        $"3D/Motions/{folder}/{machine.AssetName}_{HomeMotion}",
                        puppet.Perform(win, $"{machine.AssetName}_{HomeMotion}", isForBody: true)
                    ),
                },
            .. own.Values.Select(motion =>
                Clip(motion, motion.Name.Replace("sortie", $"sortie_{machine.Weapon?.Type:D4}"))
            ),
            .. from armament in armaments
            let motions = Choreography.Read(armament.Motions, puppet)
            from name in borrowedMotions
            select Clip(motions[name], $"{name}_{armament.Type:D2}"),
        ];
    }
}
