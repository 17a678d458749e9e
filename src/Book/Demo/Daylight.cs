// The demonstration's slider turns the time of day: from a violet dusk to a bright morning, the sky
// behind the scene changes with it.
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Sets the sky from a 0 (dusk) to 1 (day) value; a slider binds to <see cref="SetDaylight"/> by name.</summary>
public sealed class Daylight : Behaviour
{
    public static readonly Color DuskSky = new(0.36f, 0.3f, 0.52f);
    public static readonly Color DaySky = new(0.99f, 0.86f, 0.66f);

    public Camera? Sky;

    public float Value { get; private set; } = 1f;

    public void SetDaylight(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        if (Sky != null)
            Sky.BackgroundColor = Color.Lerp(DuskSky, DaySky, Value);
    }
}
