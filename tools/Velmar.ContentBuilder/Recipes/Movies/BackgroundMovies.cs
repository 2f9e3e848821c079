/*
 * Turns a table of looping landscapes into build steps, one for each row. A row pairs a path with
 * a Landscape, and its step calls Shoot on that view and stores the encoded movie under "Movies/"
 * at that path. Nothing is drawn until a step runs, so listing the steps costs little.
 */
using static Velmar.ContentBuilder.Landmarks;

namespace Velmar.ContentBuilder;

/// <summary>The landscapes that loop behind screens. The movie master says which screen has which.</summary>
sealed class BackgroundMovies : IRecipe
{
    /// <summary>
    /// The numbers are seed, zenith, haze, land, light and accent, then the sun in frame pixels.
    /// Rows that shared a seed would get the same scatter of mesas, clouds and stones.
    /// </summary>
    static readonly (string Path, Landscape View)[] movies =
    [
        (
            "Backgrounds/city_dawn",
            new(1, 0x1F3A66, 0xF2B98A, 0x232B42, 0xFFE2A8, 0xFFD27A, new(210, 290), City | Convoy)
        ),
        ("Backgrounds/marsh", new(2, 0x14343C, 0xD9B36C, 0x10262A, 0xFFD98A, 0xD8F28A, new(700, 270), Ruins | Water)),
        ("Backgrounds/night_mesas", new(3, 0x070B1E, 0x41508C, 0x11142B, 0xC4D8FF, 0x8FE3FF, new(760, 140), Stars)),
        ("Backgrounds/mesas", new(4, 0x1B2040, 0xE8935E, 0x352634, 0xFFCF8F, 0xFFD9A8, new(740, 250), Convoy | Stars)),
        ("Backgrounds/salt_flats", new(5, 0x2B62A3, 0xDCE6E6, 0x55607A, 0xFFF6DC, 0xFFFFFF, new(280, 130), Convoy)),
        ("Backgrounds/waking_ground", new(6, 0x150A14, 0xA8392A, 0x1A0E14, 0xFF9A4D, 0xFF7A2E, new(560, 230), Horns)),
        (
            "Backgrounds/drowned_city",
            new(7, 0x060E1A, 0x2C6470, 0x08161E, 0xBDEFF0, 0x4CC9E8, new(400, 130), Ruins | Water | Stars)
        ),
        (
            "Backgrounds/arena_floodlit",
            new(9, 0x0A0A1E, 0x5A2F6E, 0x120E22, 0xFFD9A8, 0xFFC000, new(660, 170), City | Searchlights | Stars)
        ),
        (
            "Stories/story_ui_movie_series_02",
            new(8, 0x0C0C24, 0x7A3F7E, 0x151228, 0xE9C8FF, 0xFFC000, new(170, 150), City | Searchlights | Stars)
        ),
    ];

    /// <summary>
    /// The row travels as the step's input, which lets the lambda be static and capture nothing.
    /// </summary>
    public IEnumerable<Step> Plan(Sources sources) =>
        movies.Select(movie =>
            Step.Of(movie.Path, movie, static movie => [Asset.Raw($"Movies/{movie.Path}", movie.View.Shoot().Encode())])
        );
}
