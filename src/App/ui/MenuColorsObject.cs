// The ten menu colours (and a test colour), stored as one data asset that every tinted menu picture loads.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// The colours <see cref="MenuColorChangeScript"/> blends into menu pictures, loaded by the name
/// <see cref="AssetName"/>. A new object holds the initial values; the asset stored under that name may
/// hold others, and those are the ones used.
/// </summary>
public class MenuColorsObject
{
    public const string AssetName = "MenuColors";

    public Color red = new(0.8f, 0f, 0f);
    public Color orange = new(0.8f, 0.4f, 0f);
    public Color yellow = new(0.8f, 0.8f, 0f);
    public Color green = new(0f, 0.8f, 0f);
    public Color darkGreen = new(0f, 0.4f, 0f);
    public Color blue = new(0f, 0f, 0.8f);
    public Color paleBlue = new(0.6f, 0.6f, 0.8f);
    public Color lavender = new(0.6f, 0.4f, 0.8f);
    public Color purple = new(0.8f, 0f, 0.8f);
    public Color berry = new(0.8f, 0.4f, 0.8f);
    public Color test = new(0f, 0f, 0f);
}
