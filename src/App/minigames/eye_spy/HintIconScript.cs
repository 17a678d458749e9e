// The hint icon of an Eye Spy page's UI: the trophy's picture on a background of its tier's colour.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Shows one of <see cref="icons"/> on one of <see cref="iconBGs"/>: the background is this object's image,
/// the icon its first child's. An index outside a list is logged and leaves the picture as it was.
/// </summary>
public class HintIconScript : Behaviour
{
    public Sprite[] iconBGs = Array.Empty<Sprite>();
    public Sprite[] icons = Array.Empty<Sprite>();
    private UIImage? bgImage;
    private UIImage? iconImage;

    protected override void OnCreated()
    {
        bgImage = GetComponent<UIImage>();
        if (Transform.ChildCount > 0) iconImage = Transform.GetChild(0).SceneObject.GetComponent<UIImage>();
    }

    public void SetIconBG(int bgToUse) => Show(bgImage, iconBGs, bgToUse, nameof(iconBGs));

    public void SetIcon(int iconToUse) => Show(iconImage, icons, iconToUse, nameof(icons));

    private void Show(UIImage? image, Sprite[] sprites, int index, string list)
    {
        if (image == null) return;
        if ((uint)index >= (uint)sprites.Length)
        {
            Log.Warning($"The hint icon on '{SceneObject.Name}' has no {list} element {index} (it has {sprites.Length}).");
            return;
        }
        image.Sprite = sprites[index];
    }
}
