// Small record types as the app writes them: plain classes with public fields and initialisers, one
// of them built only through a constructor with arguments.

namespace Tindlewick.Engine.Tests;

public enum Difficulty { Easy, Medium, Hard }

/// <summary>
/// The tests compare these initial values and their declaration order with literal JSON, so
/// changing, adding or reordering a public field breaks them.
/// </summary>
public class SettingsRecord
{
    public int volume = 7;
    public bool music = true;
    public string name = "Quenby";
    public float speed = 0.5f;
    public Difficulty difficulty = Difficulty.Medium;
    public int[] scores = [1, 2];
    public List<TrophyRecord> trophies = [new TrophyRecord(2)];

    public int DoubleVolume => volume * 2;
    /// <summary>
    /// Reading ignores properties, so this stays 9 even when the text holds a member of the same
    /// name.
    /// </summary>
    public int Property { get; set; } = 9;
}

/// <summary>
/// With no parameterless constructor, reading must supply a tier itself: an empty object gives 0,
/// while collected keeps its true.
/// </summary>
public class TrophyRecord
{
    public bool collected = true;
    public int tier;
    public string? note;

    public TrophyRecord(int tier)
    {
        this.tier = tier;
    }
}

public class BadgeRecord
{
    public string label;
    public int stars = 3;

    public BadgeRecord(string label = "new", int stars = 5)
    {
        this.label = label;
        // Adding instead of assigning shows that both the initialiser and the constructor ran: 3 +
        // 5 = 8.
        this.stars += stars;
    }
}

public class BaseRecord
{
    /// <summary>
    /// The z name comes before the a name so that declaration order cannot be mistaken for
    /// alphabetical order.
    /// </summary>
    public int zBase = 1;
    public int aBase = 2;
}

public class DerivedRecord : BaseRecord
{
    public int zDerived = 3;
    private int hidden = 4;
    public int aDerived = 5;

    public int Property { get; set; } = 6;
    public int Hidden => hidden;
}

public class FloatRecord
{
    public float value;
    public double precise;
}

public class NestedRecord
{
    public List<List<int>> grid = [];
    public TrophyRecord[] shelf = [];
    public List<string> names = ["default"];
}

/// <summary>
/// Two constructors with one parameter each leave no single choice for building the record.
/// </summary>
public class AmbiguousRecord
{
    public int value;

    public AmbiguousRecord(int value) { this.value = value; }
    public AmbiguousRecord(string text) { value = text.Length; }
}
