// Marks a hidden item of an Eye Spy page: which of the page's stars finding it releases.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Sits on the hidden item's collider object; <see cref="starNumber"/> indexes the page's stars.</summary>
public class StarNumber : Behaviour
{
    public int starNumber;
}
