// A material behaviour kept for the scenes that carry it: it has no fields and does nothing.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SwapMaterialsOnEventScript : Behaviour
{
}
