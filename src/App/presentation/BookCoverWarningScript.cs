// On the page scene of another book's cover: while that cover is shown, so is the wrong-book window.
using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class BookCoverWarningScript : Behaviour
{
    public SceneObject? wrongBookScreen;

    protected override void OnEnabled() => wrongBookScreen?.SetActive(true);

    protected override void OnDisabled() => wrongBookScreen?.SetActive(false);
}
