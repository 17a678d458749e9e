using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The page scene of a picture whose diorama is not built yet: a soft slab standing on the picture with
/// the page's title in 3D letters and a warm light, so finding the page visibly brings something up.
/// </summary>
public static class PagePlaceholder
{
    public static void Build(SceneObject root, PageId id)
    {
        var slab = new SceneObject("Ground", root.Transform);
        slab.Transform.LocalPosition = new Vector3(0f, 0.04f, -0.2f);
        slab.AddComponent<MeshFilter>().Mesh = MeshBuilder.RoundedBox(new Vector3(1.3f, 0.08f, 0.5f), 0.04f);
        slab.AddComponent<MeshRenderer>().SharedMaterial = new Material("Ground") { Color = Color.FromHsv((int)id / 18f, 0.35f, 0.95f) };

        var title = new SceneObject("Title", root.Transform);
        title.Transform.LocalPosition = new Vector3(0f, 0.35f, -0.2f);
        title.Transform.LocalEulerAngles = new Vector3(50f, 0f, 0f);
        var text = title.AddComponent<WorldText>();
        text.Text = id.Title();
        text.FontSize = 60;
        text.CharacterSize = 0.01f;
        text.Color = Color.FromHex("3B2C5A");

        var light = new SceneObject("Key light", root.Transform);
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>().Color = Color.FromHex("FFE8C8");
    }
}
