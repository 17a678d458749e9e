// The six Eye Spy pages of the book through the real main scene: one game per kind of trophy, painted
// hints, and every hidden thing can be tapped where the phone shows it (no other thing the game's touches
// see lies over its middle).

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

public sealed class EyeSpyPagesTests
{
    public static TheoryData<PageId, HiddenItemPageScript.Type> EyeSpyPages => new()
    {
        { PageId.Page3, HiddenItemPageScript.Type.Hat },
        { PageId.Page5, HiddenItemPageScript.Type.Fish },
        { PageId.Page6, HiddenItemPageScript.Type.Skateboard },
        { PageId.Page7, HiddenItemPageScript.Type.Dog },
        { PageId.Page9, HiddenItemPageScript.Type.Brush },
        { PageId.Page14, HiddenItemPageScript.Type.Special },
    };

    /// <summary>A sprite whose picture has been painted: some of its pixels show.</summary>
    private static bool IsPainted(Sprite? sprite)
    {
        if (sprite == null) return false;
        foreach (var pixel in sprite.Texture.Pixels)
            if (pixel.A > 0) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(EyeSpyPages))]
    public void EveryHiddenThingIsTappableWhereItShowsAndFindingAllThreeWinsThePagesTrophy(PageId page, HiddenItemPageScript.Type type)
    {
        using var book = new BookOverPage(page);
        var game = book.OnPage("Eye Spy").GetComponent<HiddenItemPageScript>()!;
        Assert.Equal(type, game.trophyType);
        var hint = game.hintIconScript!;
        Assert.True(IsPainted(hint.GetComponent<UIImage>()!.Sprite));
        Assert.True(IsPainted(hint.Transform.GetChild(0).SceneObject.GetComponent<UIImage>()!.Sprite));
        game.preGameWindow!.SetActive(false);
        var items = book.Page.GetComponentsInChildren<StarNumber>(includeInactive: true);
        Assert.Equal(3, items.Count);

        var covered = new List<string>();
        foreach (var item in items)
        {
            var ray = book.T.World.MainCamera!.ScreenPointToRay(book.ScreenPointOf(item.SceneObject));
            book.T.World.Physics.Raycast(ray, out var hit, TouchListener.RayLength, game.layer, hitTriggers: true);
            if (hit.Collider?.SceneObject != item.SceneObject) covered.Add($"{item.SceneObject.Name} under {hit.Collider?.SceneObject.Name}");
            book.TapOn(item.SceneObject);
        }
        Assert.Empty(covered);

        Assert.True(AchievementsManager.achievementSaveData.trophySaveData[(int)type * 3].collected);
    }
}
