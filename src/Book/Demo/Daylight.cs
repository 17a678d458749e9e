// The demonstration's slider turns the time of day: from a violet dusk to a bright morning the sky,
// the sun's colour and strength and the ambient light change with it.
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Sets the light from a 0 (dusk) to 1 (day) value; a slider binds to <see cref="SetDaylight"/> by name.</summary>
public sealed class Daylight : Behaviour
{
    public static readonly Color DuskSky = new(0.36f, 0.3f, 0.52f);
    public static readonly Color DaySky = new(0.99f, 0.86f, 0.66f);
    private static readonly Color DuskSun = new(0.75f, 0.6f, 0.95f);
    private static readonly Color DaySun = new(1f, 0.92f, 0.78f);
    private static readonly Color DuskAmbient = new(0.3f, 0.28f, 0.45f);
    private static readonly Color DayAmbient = new(0.5f, 0.47f, 0.52f);

    public Camera? Sky;
    public Light? Sun;

    public float Value { get; private set; } = 1f;

    public void SetDaylight(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        if (Sky != null)
            Sky.BackgroundColor = Color.Lerp(DuskSky, DaySky, Value);
        if (Sun != null)
        {
            Sun.Color = Color.Lerp(DuskSun, DaySun, Value);
            Sun.Intensity = 0.35f + 0.55f * Value;
        }
        World.RenderSettings.AmbientColor = Color.Lerp(DuskAmbient, DayAmbient, Value);
    }
}
