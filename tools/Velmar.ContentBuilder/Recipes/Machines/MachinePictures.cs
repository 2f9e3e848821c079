using SkiaSharp;
using Velmar.ContentBuilder.Modelling;
using Velmar.Defines;
using Velmar.Ui;

namespace Velmar.ContentBuilder;

/// <summary>Icons and portraits of the machines, all cut from one large photograph of each.</summary>
sealed class MachinePictures : IRecipe
{
    const int PhotoSide = 1536;
    const float FieldOfView = 24;

    static readonly Vector3 arvSide = new(-0.42f, 0.04f, 1);
    static readonly Vector3 qorvSide = new(-0.5f, 0.42f, 1);
    static readonly Vector2 iconSize = new(128, 128);
    static readonly Vector2 portraitSize = new(256, 384);
    static readonly Vector2 figureSize = new(640, 640);

    public IEnumerable<Step> Plan(Sources sources)
    {
        var top = sources
            .Master.ArvParamMasterTable.All.Where(arv => arv.Rarity == (int)Rarity.SSR)
            .Select(arv => arv.AssetId)
            .ToHashSet();
        return Machine
            .All(sources)
            .Select(machine =>
                Step.Rendering(
                    $"pictures of {machine.AssetName}",
                    (machine, Stages.Load(sources, "studio"), HasMovie: !machine.IsQorv && top.Contains(machine.Id)),
                    Photograph
                )
            );
    }

    /// <summary>
    /// The window, grown as little as it must, at its own shape, to hold the whole of what the photograph shows with a
    /// narrow margin; a window that holds it already is kept as it is.
    /// </summary>
    internal static SKRect Holding(SKRect window, SKRectI used, Vector2 shape)
    {
        var margin = 0.03f * MathF.Max(used.Width, used.Height);
        var whole = SKRect.Inflate(used, margin, margin);
        if (window.Contains(whole))
            return window;
        var around = SKRect.Union(window, whole);
        var (width, height) = (around.Width, around.Height);
        if (width / height < shape.X / shape.Y)
            width = height * shape.X / shape.Y;
        else
            height = width * shape.Y / shape.X;
        return SKRect.Create(around.MidX - width / 2, around.MidY - height / 2, width, height);
    }

    static List<Asset> Photograph((Machine, Script, bool) input)
    {
        var (machine, set, hasMovie) = input;
        using var studio = new Studio(set);
        var node = machine.Pose(studio, machine.IsQorv ? "ready" : "idle", 0);
        var bounds = node.FindAllInChildren<Renderer>()
            .Aggregate(Bounds.Empty, (all, renderer) => all.Including(renderer.Bounds));
        var distance = bounds.Size.Length() * 2.1f;
        studio.Aim(
            bounds.Center + (machine.IsQorv ? qorvSide : arvSide).Normalized * distance,
            bounds.Center,
            FieldOfView
        );
        using var photo = studio.Shoot(PhotoSide, PhotoSide);

        var (id, name) = (machine.Id, machine.Kind.ToLowerInvariant());
        var whole = Art.UsedArea(photo);
        var bones = Sculptor.Run(machine.Body).Bones;

        // A window on the photograph that is some units high, with a bone at some share of its height from the top.
        SKRect Around(Bone bone, Vector2 size, float units, float share)
        {
            var spot = studio.Camera.WorldToScreen(node.Find(bone.Path)!.Position);
            var extent = size / size.Y * (units * PhotoSide / studio.Camera.HeightAt(spot.Z));
            return SKRect.Create(spot.X - extent.X / 2, PhotoSide - spot.Y - extent.Y * share, extent.X, extent.Y);
        }

        Asset Cut(string file, Vector2 size, SKRect window) =>
            Asset.Figure(
                $"2D/{machine.Kind}/{id}/{file}",
                Art.Crop(photo, window, size, size == figureSize ? 1.25f : 2)
            );

        var (head, side) = (bones.First(bone => bone.Name == "Head"), MathF.Max(whole.Width, whole.Height) * 1.04f);
        var figure = SKRect.Create(whole.MidX - side / 2, whole.MidY - side / 2, side, side);
        var icon = machine.IsQorv
            ? Around(head, iconSize, bounds.Size.Y * 0.85f, 0.58f)
            : Around(head, iconSize, 11.5f, 0.5f);
        // A Qorv's portrait shows it whole: one whose tail or spires rise past the window round its head has the
        // window widened to hold them, about the same middle, rather than cut off at its edge.
        var portrait = machine.IsQorv
            ? Holding(Around(head, portraitSize, bounds.Size.Y * 1.35f, 0.55f), whole, portraitSize)
            : Around(head, portraitSize, 21, 0.32f);
        List<Asset> pictures =
        [
            Cut($"{name}_{id}_s", iconSize, icon),
            Cut($"{name}_{id}_battle_thumbnail", iconSize, icon),
            Cut($"{name}_{id}_m", portraitSize, portrait),
            Cut($"{name}_{id}_battle_detail", portraitSize, portrait),
            Cut($"detail_{name}_{id}", figureSize, figure),
        ];
        if (machine.IsQorv)
            pictures.Add(Cut($"home_qorv_{id}", figureSize, figure));
        foreach (var part in bones.Where(bone => bone.Name.StartsWith("eff_destroyparts_", StringComparison.Ordinal)))
        {
            var stem = $"{part.Name[^2..]}/qorv_{id}_{part.Name[^2..]}";
            pictures.Add(Cut($"{stem}_battle_thumbnail", iconSize, Around(part, iconSize, 22, 0.5f)));
            pictures.Add(Cut($"{stem}_battle_detail", portraitSize, Around(part, portraitSize, 34, 0.5f)));
        }
        if (hasMovie)
            pictures.Add(
                Asset.Raw(ArvMovie.PathOf(id), ArvMovie.Shoot(photo, figure, Theme.Rarity((int)Rarity.SSR)).Encode())
            );
        return pictures;
    }
}
