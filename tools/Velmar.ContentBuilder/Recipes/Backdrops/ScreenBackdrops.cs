/*
 * Builds one picture for each entry of a table that pairs an asset name with the scenery to paint
 * there. Plan makes a step per key, and Paint later looks the scenery up by that key, lets it
 * paint through a fresh Easel and darkens the top and bottom over it. Panels and banners, told by
 * the start of their file name, become sprites and the others backdrops.
 */
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>A picture that fills the screen.</summary>
interface IScenery
{
    /// <summary>
    /// The scenery has to cover the whole canvas itself, as the caller lays only translucent bands
    /// over it.
    /// </summary>
    void Paint(Easel easel);
}

/// <summary>The pictures behind the screens. They stay dim, so that panels and text stand out on them.</summary>
sealed class ScreenBackdrops : IRecipe
{
    /// <summary>
    /// A key is the asset path without its leading 2D folder, so renaming one moves the asset. Its
    /// file name matters too: a panel_ or banner_ prefix changes the kind of asset.
    /// </summary>
    static readonly Dictionary<string, IScenery> scenery = new()
    {
        ["Backgrounds/Common/background_grange_01"] = new Hall(
            Color.FromRgb(0x5C86B4),
            Theme.Cyan,
            Theme.Cyan,
            Crates: 0.45f
        ),
        ["Decks/bg_battleunit"] = new Hall(Color.FromRgb(0xB87A52), Theme.Cyan, Theme.Cyan, Crates: 0.3f),
        ["Exchanges/background"] = new Hall(Color.FromRgb(0xA8804A), Theme.Amber, Theme.Amber, Crates: 1),
        ["Backgrounds/bg_pvp_duel"] = new Hall(Color.FromRgb(0x7C64B0), Theme.Blue, Theme.Red, Crates: 0),
        ["Pvps/bg_pvp_top"] = new Hall(Color.FromRgb(0x6A4E9C), Theme.Amber, Theme.Red, Crates: 0),
        ["Pvps/bg_pvp_party"] = new Hall(Color.FromRgb(0x4E6A9C), Theme.Cyan, Theme.Amber, Crates: 0.6f),
        ["background"] = new Badlands(Color.FromRgb(0x181C3A), Color.FromRgb(0xC8703E), Sun: new(940, 410), Seed: 3),
        ["Stories/background"] = new Badlands(
            Color.FromRgb(0x080D20),
            Color.FromRgb(0x3C5E92),
            Sun: new(360, 210),
            Seed: 8
        ),
        ["Missions/background_nomal_mission"] = new Chart(Theme.Cyan, Seed: 2),
        ["Missions/background_beginner_mission"] = new Chart(Theme.Green, Seed: 5),
        ["Missions/panel_beginner"] = new Chart(Color.Lerp(Theme.Green, Theme.Cyan, 0.4f), Seed: 11),
        ["Missions/banner_special_mission_1"] = new Hall(Color.FromRgb(0x8A5AB4), Theme.Amber, Theme.Amber, Crates: 1),
        ["background2"] = new Radiance(Theme.Purple),
        ["Pulvos/Backgrounds/pulvo_top"] = new Hall(Color.FromRgb(0x8A6CC0), Theme.Amber, Theme.Purple, Crates: 0),
        ["Pulvos/Backgrounds/arv_pulvo_result"] = new Radiance(Theme.Cyan),
        ["Pulvos/Backgrounds/pilot_and_scenecard_pulvo_result"] = new Radiance(
            Color.Lerp(Theme.Purple, Theme.Red, 0.45f)
        ),
        ["Pulvos/PulvoResult/bg_pulvo_gray"] = new Radiance(Theme.Gray),
        ["Pulvos/PulvoResult/bg_pulvo_blue"] = new Radiance(Theme.Blue),
        ["Pulvos/PulvoResult/bg_pulvo_yellow"] = new Radiance(Theme.Amber),
        ["Backgrounds/episode_background"] = new Chart(Theme.Amber, Seed: 9),
    };

    /// <summary>Panels and banners are shown well below the screen's size, and keep their levels of detail for it.</summary>
    static bool IsShownSmaller(string name) =>
        Path.GetFileName(name) is var file
        && (
            file.StartsWith("panel_", StringComparison.Ordinal) || file.StartsWith("banner_", StringComparison.Ordinal)
        );

    public IEnumerable<Step> Plan(Sources sources) => scenery.Keys.Select(name => Step.Of($"2D/{name}", name, Paint));

    static IEnumerable<Asset> Paint(string name)
    {
        var picture = Art.Paint(
            name,
            Easel.Size,
            density: 1,
            canvas =>
            {
                var easel = new Easel(canvas);
                scenery[name].Paint(easel);
                // The darkening comes last so that it dims the scenery's lights as well; between y
                // = 200 and 500 the picture keeps its own colours.
                easel.Band(0, 200, Theme.Ink.WithAlpha(0.5f), Theme.Ink.WithAlpha(0));
                easel.Band(500, Easel.Size.Y, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.6f));
            }
        );
        // The list is filled at once, so the asset is built before the texture is disposed of; a
        // lazy sequence would reach for the texture too late.
        using (picture.Texture)
            return [IsShownSmaller(name) ? Asset.Sprite($"2D/{name}", picture) : Asset.Backdrop($"2D/{name}", picture)];
    }
}
