using Velmar.Homes;

namespace Velmar.ContentBuilder;

/// <summary>
/// What drifts over each home background, drawn on the screen's canvas between the stage and the interface: specks
/// that rise slowly through the light of the lower half, and a finer dust that wanders over the whole view, both in
/// the background's effect colour. Each has a seed of its own, so that it takes no draw from the game's chance.
/// </summary>
sealed class HomeEffects : IRecipe
{
    /// <summary>Half the canvas, and a little more, so that nothing starts inside the view.</summary>
    static readonly Vector3 halfView = new(700, 390, 0);

    public IEnumerable<Step> Plan(Sources sources) =>
        from row in sources.Master.HomeBackgroundMasterTable.All
        let tint = new Color(row.EffectColorR / 255f, row.EffectColorG / 255f, row.EffectColorB / 255f)
        select Step.Of(
            $"Home effects {row.BackgroundId}",
            (row.BackgroundId, row.FrontEffectName, row.BackEffectName, Tint: tint),
            Make
        );

    static IEnumerable<Asset> Make((int Id, string Front, string Back, Color Tint) home)
    {
        var folder = $"{HomeModel.EffectRootPath}/{home.Id}";
        return
        [
            Asset.Effect($"{folder}/{home.Front}", Specks(home.Tint, seed: home.Id * 2), EffectForm.Canvas),
            Asset.Effect($"{folder}/{home.Back}", Dust(home.Tint, seed: home.Id * 2 + 1), EffectForm.Canvas),
        ];
    }

    static ParticleEffect Specks(Color tint, int seed) =>
        new(
            4,
            new Emitter
            {
                Shape = ParticleShape.Spark,
                Area = EmitterArea.Box,
                Extent = halfView with { Y = 190 },
                Offset = new(0, -200, 0),
                Rate = 12,
                Lifetime = (3, 5.5f),
                Speed = (14, 38),
                Spread = 35,
                Size = (6, 14),
                Colors = (tint, tint.WithAlpha(0.45f)),
                ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.25f, Color.White), (1, Color.White.WithAlpha(0))),
            }
        )
        {
            Loops = true,
            IsPrewarmed = true,
            Seed = seed,
        };

    static ParticleEffect Dust(Color tint, int seed) =>
        new(
            6,
            new Emitter
            {
                Shape = ParticleShape.Soft,
                Area = EmitterArea.Box,
                Extent = halfView,
                Rate = 4,
                Lifetime = (5, 8),
                Speed = (3, 10),
                Spread = 180,
                Size = (10, 26),
                Colors = (tint.WithAlpha(0.3f), tint.WithAlpha(0.12f)),
                ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.4f, Color.White), (1, Color.White.WithAlpha(0))),
            }
        )
        {
            Loops = true,
            IsPrewarmed = true,
            Seed = seed,
        };
}
