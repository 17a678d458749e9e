// The saved state of one trophy: won or not, and whether the achievements menu has shown its arrival.

namespace Tindlewick.App;

/// <summary>One trophy's two flags, written in this order. A member missing from the file stays false.</summary>
public class AchievementClass
{
    public bool collected;
    public bool showcased;
}
