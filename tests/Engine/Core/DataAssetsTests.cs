/*
 * Checks a registry that holds one asset for each name and gives it back by name and type. A
 * failed Load returns null and logs the reason.
 */
namespace Tindlewick.Engine.Tests;

public sealed class DataAssetsTests
{
    private sealed class Palette
    {
        public float Red = 1f;
    }

    [Fact]
    public void AnAssetIsLoadedByItsNameAndALaterOneReplacesIt()
    {
        var assets = new DataAssets();
        assets.Register("Colors", new Palette());
        var replacement = new Palette { Red = 0.5f };
        assets.Register("Colors", replacement);
        Assert.Same(replacement, assets.Load<Palette>("Colors"));
    }

    /// <summary>
    /// Both rows ask for a string, so the misspelt one is wrong twice; the name is reported first.
    /// </summary>
    [Theory]
    [InlineData("Colours", "no data asset named 'Colours'")]
    [InlineData("Colors", "is a Palette, not a String")]
    public void AMissingNameOrAnotherTypeGivesNullAndSaysWhy(string name, string warning)
    {
        var assets = new DataAssets();
        assets.Register("Colors", new Palette());
        using var log = Log.Capture();
        Assert.Null(assets.Load<string>(name));
        Assert.Contains(log.Warnings, w => w.Contains(warning));
    }
}
