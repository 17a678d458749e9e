// A flag that an animation or the scene sets to keep an object hidden; read by the mirror world's clean-up.
using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class ShouldObjectBeEnabledScript : Behaviour
{
    public bool shouldBeEnabled = true;
}
