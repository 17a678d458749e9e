// Tobbin on the photo page: a press makes him throw his boomerang.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>On Tobbin's root, beside his animation controller and a collider; the boomerang has a controller of its own.</summary>
public class BiopicTobbinController : Behaviour
{
    public const string ClickTrigger = "click";

    private AnimationController? tobbin;
    public AnimationController? boomerang;
    public bool IsClickable;

    protected override void OnEnabled()
    {
        tobbin = GetComponent<AnimationController>();
        IsClickable = true;
    }

    protected override void OnPressed()
    {
        if (!IsClickable) return;
        tobbin?.SetTrigger(ClickTrigger);
        boomerang?.SetTrigger(ClickTrigger);
    }
}
