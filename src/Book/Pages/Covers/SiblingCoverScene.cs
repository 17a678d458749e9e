// The page scene under the cover of a sibling book: nothing of this book comes to life there. While it is
// shown the wrong-book window is up and the room's light goes out, so the window stands out over the dim
// table; losing the cover, or finding a page of this book, brings both back.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class SiblingCoverScene
{
    /// <summary>Builds the scene; the main scene gives its warning the book's window (<see cref="ShowWindow"/>).</summary>
    public static void Build(SceneObject page)
    {
        page.AddComponent<BookCoverWarningScript>();
        page.AddComponent<TurnMainDirectLightOffOn>();
    }

    /// <summary>Makes <paramref name="window"/> the wrong-book window that <paramref name="page"/>'s warning shows.</summary>
    public static void ShowWindow(SceneObject page, SceneObject window)
    {
        var warning = page.GetComponent<BookCoverWarningScript>() ?? throw new InvalidOperationException($"'{page.Name}' is not a sibling cover's scene.");
        warning.wrongBookScreen = window;
    }
}
