// The colour themes of the pages: each page picks one, and its ground, key light and ambient colour follow.

using Tindlewick.Engine;

namespace Tindlewick.Book;

public enum PageTheme
{
    /// <summary>Night blue and lamp yellow: Quenby's window.</summary>
    Night,
    /// <summary>Teal and silver: the mirror world.</summary>
    Mirror,
    /// <summary>Greens: the pond and the garden.</summary>
    Garden,
    /// <summary>Warm wood: the library and the cafeteria.</summary>
    Wood,
    /// <summary>Candy colours: the potion lab.</summary>
    Candy,
    /// <summary>A bright day: streets, games and the other pages.</summary>
    Sunny,
}

/// <summary>The colours a theme stands for.</summary>
/// <param name="Ground">Top of the diorama's ground.</param>
/// <param name="Rim">The ground's lower, darker layer that shows round its edge.</param>
/// <param name="Accent">A colour that stands out on the ground: lamp light, flowers, sweets.</param>
/// <param name="KeyColor">The warm key light's colour.</param>
/// <param name="KeyIntensity">The key light's strength; with the ambient colour, about 1.2 in all.</param>
/// <param name="Ambient">Light from all sides, the colour shadows take.</param>
public readonly record struct ThemeColors(Color Ground, Color Rim, Color Accent, Color KeyColor, float KeyIntensity, Color Ambient)
{
    public static ThemeColors Of(PageTheme theme) => theme switch
    {
        PageTheme.Night => new(Color.FromHex("3E4C86"), Color.FromHex("2A3262"), Color.FromHex("FFD36B"),
            new Color(1f, 0.87f, 0.6f), 0.7f, new Color(0.34f, 0.38f, 0.62f)),
        PageTheme.Mirror => new(Color.FromHex("46A8A4"), Color.FromHex("B9C6CF"), Color.FromHex("E8F2F6"),
            new Color(0.96f, 0.98f, 1f), 0.75f, new Color(0.42f, 0.52f, 0.55f)),
        PageTheme.Garden => new(Color.FromHex("83C65E"), Color.FromHex("579A45"), Color.FromHex("F7D64A"),
            new Color(1f, 0.95f, 0.82f), 0.8f, new Color(0.46f, 0.5f, 0.44f)),
        PageTheme.Wood => new(Color.FromHex("C8925E"), Color.FromHex("8E5E3A"), Color.FromHex("F2C14E"),
            new Color(1f, 0.9f, 0.74f), 0.8f, new Color(0.5f, 0.44f, 0.38f)),
        PageTheme.Candy => new(Color.FromHex("F6B3D0"), Color.FromHex("9ADCC8"), Color.FromHex("FFF08A"),
            new Color(1f, 0.94f, 0.92f), 0.75f, new Color(0.52f, 0.46f, 0.54f)),
        _ => new(Color.FromHex("EDC57E"), Color.FromHex("B98A52"), Color.FromHex("F26B5B"),
            new Color(1f, 0.95f, 0.84f), 0.8f, new Color(0.47f, 0.48f, 0.5f)),
    };
}
