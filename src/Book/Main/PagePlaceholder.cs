using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The page scene of a picture whose own diorama is not built yet: Quenby standing on the printed picture
/// greeting the reader (she hops when tapped) and the page's title on a small sign, under the page theme's
/// light. Finding the page visibly brings the book to life even before its games arrive.
/// </summary>
public static class PagePlaceholder
{
    public static void Build(SceneObject root, PageId id)
    {
        var theme = ThemeOf(id);
        PageLighting.Add(root, theme);

        var quenby = Characters.Quenby(root, Diorama.At(-0.35f, -0.25f), facing: 200f, tappable: true);
        quenby.Root.AddComponent<App.SceneAnimationOnTouch>(t =>
        {
            t.objectAnimator = new[] { quenby.Animator! };
            t.IsClickable = true;
        });

        var sign = new SceneObject("Title", root.Transform);
        sign.Transform.LocalPosition = Diorama.At(0.35f, -0.62f) + new Vector3(0f, 0.3f, 0f);
        sign.Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        var text = sign.AddComponent<WorldText>();
        text.Text = id.Title();
        text.FontSize = 60;
        text.CharacterSize = 0.012f;
        text.Bold = true;
        text.Color = Color.FromHex("3B2C5A");
    }

    private static PageTheme ThemeOf(PageId id) => id switch
    {
        PageId.Page1 or PageId.SkelloryCover => PageTheme.Night,
        PageId.Page2 or PageId.Cover => PageTheme.Mirror,
        PageId.Page5 or PageId.Page6 or PageId.Page7 or PageId.VantrelleCover => PageTheme.Garden,
        PageId.Page8 or PageId.Page10 or PageId.Page3 => PageTheme.Wood,
        PageId.Page9 or PageId.Page11 or PageId.Page13 => PageTheme.Candy,
        _ => PageTheme.Sunny,
    };
}
