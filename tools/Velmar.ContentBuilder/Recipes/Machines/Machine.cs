using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder;

/// <summary>The scripts of an Arv or a Qorv. Only an Arv has a weapon, and its motions are those of that weapon.</summary>
sealed record Machine(int Id, Script Body, Script Motions, Armament? Weapon)
{
    public bool IsQorv => Weapon is null;

    /// <summary>"ARV" or "QORV", as load paths have it.</summary>
    public string Kind => IsQorv ? "QORV" : "ARV";

    public int Category => IsQorv ? 300 + Id / 100 % 100 : Id / 100;

    public int Number => Id % 100;

    public string AssetName => $"{Kind.ToLowerInvariant()}_{Category:D3}_{Number:D2}";

    /// <summary>Every machine that has a model script. An Arv that no table arms yet carries a sword.</summary>
    public static IEnumerable<Machine> All(Sources sources) =>
        from folder in new[] { "arvs", "qorvs" }
        from file in sources.Files($"{Script.Folder}/{folder}")
        where file.Name.All(char.IsAsciiDigit)
        let id = int.Parse(file.Name)
        let weapon = folder == "arvs" ? Armament.Of(sources, OwnWeapon(sources, id)) : null
        select new Machine(
            id,
            Script.Load(sources, $"{folder}/{id}.model"),
            weapon?.Motions ?? Script.Load(sources, $"motions/{id}.motion"),
            weapon
        );

    /// <summary>Stands it in a studio with its weapon in hand, as it is at some moment of a motion.</summary>
    public Node Pose(Studio studio, string motion, float time)
    {
        var sculpture = Sculptor.Run(Body);
        var (node, puppet) = (studio.Place(sculpture), new Puppet(sculpture.Bones));
        foreach (var hand in Weapon?.Hands ?? [])
            studio.Place(Sculptor.Run(Weapon!.Model), node.Find(sculpture.Bones.First(bone => bone.Name == hand).Path));
        var clip = puppet.Perform(Choreography.Read(Motions, puppet)[motion], motion);
        clip.Sample(clip.Bind(node), time);
        return node;
    }

    static int OwnWeapon(Sources sources, int id) =>
        sources
            .Master.ArvParamMasterTable.All.FirstOrDefault(arv => arv.ArvCategory * 100 + arv.ArvNo == id)
            ?.OriginalWeapon
        ?? sources
            .Master.EnemyParamMasterTable.All.FirstOrDefault(enemy => enemy.UnitCategory * 100 + enemy.UnitNo == id)
            ?.OriginalWeapon
        ?? Armament.Sword;
}

/// <summary>A type of weapon: its plain model, and how an Arv moves with it.</summary>
sealed record Armament(int Type, Script Model, Script Motions)
{
    public const int Sword = 3;

    const int TwinSwords = 2;

    static readonly string[] names = ["mace", "twin-swords", "sword", "rifle", "machine-gun", "bazooka"];

    /// <summary>The points that hold a copy of it.</summary>
    public string[] Hands => Type == TwinSwords ? ["R_Weapon_Attach_01", "L_Weapon_Attach_01"] : ["R_Weapon_Attach_01"];

    public static Armament[] All(Sources sources) =>
        [.. Enumerable.Range(1, names.Length).Select(type => Of(sources, type))];

    public static Armament Of(Sources sources, int type) =>
        new(
            type,
            Script.Load(sources, $"weapons/{type:D2}.model"),
            Script.Load(sources, $"motions/{names[type - 1]}.motion")
        );
}
