// Writes the trophy file whenever its object is switched off: the achievements menu carries it, so the
// arrivals it has shown are remembered once it closes.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Saves the trophy store each time it is disabled, whether or not anything changed.</summary>
public class SaveOnDisableScript : Behaviour
{
    protected override void OnDisabled() => AchievementsManager.Save();
}
