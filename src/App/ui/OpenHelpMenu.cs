// Opens the help menu together with the menu this behaviour sits on.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Each time its menu opens, the help menu opens too (it then closes on its own).</summary>
public class OpenHelpMenu : Behaviour
{
    public SceneObject helpMenu = null!;

    protected override void OnEnabled() => helpMenu?.SetActive(true);
}
