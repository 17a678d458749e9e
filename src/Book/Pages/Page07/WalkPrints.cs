// The walk around the well on page 7: the walker (Quenby with her dog) going round the path, and the prints
// it leaves: shoe prints, or after a tap, paw prints; each with its footstep, fading after a while. The
// print pictures are painted once per run and shared.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class WalkPrints
{
    /// <summary>Radius of the walk: the middle of the sandy path round the well.</summary>
    public const float WalkRadius = 0.52f;

    private const int PrintPixels = 96;
    private const float ShoeSize = 0.075f, PawSize = 0.05f;
    private static readonly Color PrintColor = Color.FromHex("8A6238").WithAlpha(0.85f);

    private static readonly Lazy<Sprite> Shoe = new(() => Paint("walk/shoe", ShoeSize, PaintShoe));
    private static readonly Lazy<Sprite> Paw = new(() => Paint("walk/paw", PawSize, PaintPaw));

    /// <summary>The walk on <paramref name="centre"/>: the walker going round, the print templates, the puff of a tap.</summary>
    public static WalkInCirclesScript AddWalk(SceneObject page, SceneObject centre)
    {
        // At +X of the centre, facing -Z: the way a positive turn about up carries it.
        var walker = KitObjects.Group(centre, "Walker", new Vector3(WalkRadius, 0f, 0f), 180f);
        var quenby = Characters.Quenby(walker, new Vector3(0.1f, 0f, 0f), facing: 0f, tappable: true);
        quenby.Root.Transform.LocalScale = new Vector3(0.75f);
        var dog = Characters.Dog(walker, new Vector3(-0.06f, 0f, 0.1f), facing: 0f, tappable: true);
        dog.Root.Transform.LocalScale = new Vector3(0.8f);
        var woof = PageSounds.Add(walker, "squeak", 0.5f);
        walker.AddComponent<SceneSoundOnTouch>(s => s.soundArray = [woof]);

        return centre.AddComponent<WalkInCirclesScript>(w =>
        {
            w.circleSpeed = 24f;
            w.footprintDistanceFromSpawner = 0.03f;
            w.timeBetweenSteps = 0.45f;
            w.dogTimeBetweenFeet = 0.18f;
            w.footprintSpawner = walker.Transform;
            w.humanFootprint = PrintTemplate(page.World, "Shoe print", Shoe.Value, human: true, "footstep-1");
            w.dogFootprint = PrintTemplate(page.World, "Paw print", Paw.Value, human: false, "paw-step-1");
            // Kicked-up dust a shade darker than the sand, so that it reads against it.
            w.particles = PageEffects.BurstTemplate(page.World, "Walk puff", new Burst(new ColorRange(Color.FromHex("9C6B3A"), Color.FromHex("C8955A")),
                Count: 30, Radius: 0.3f, Speed: 0.5f, Lifetime: 1.2f, Size: 0.3f, Stars: false, Glowing: false));
            w.particleScale = 0.6f;
            w.particleForwardDistance = 0.12f;
        });
    }

    private static SceneObject PrintTemplate(World world, string name, Sprite sprite, bool human, string sound)
    {
        var print = SceneObject.CreateTemplate(name, world);
        print.AddComponent<FootprintSetupScript>(f =>
        {
            f.isHuman = human;
            f.secondsShown = 6f;
            f.fadeSeconds = 2f;
        });
        print.AddComponent<SpriteRenderer>(s => s.Sprite = sprite);
        var step = PageSounds.Add(print, sound, 0.35f);
        step.PlayOnEnabled = true;
        return print;
    }

    private static Sprite Paint(string name, float worldSize, Action<TexturePainter> paint)
    {
        var texture = new Texture(PrintPixels, PrintPixels, name) { FilterMode = FilterMode.Bilinear, WrapMode = WrapMode.Clamp };
        using (var painter = new TexturePainter(texture))
        {
            painter.Clear(Color.White.WithAlpha(0f));
            painter.EdgeBlur = 1.5f;
            paint(painter);
            painter.Apply();
        }
        return Sprite.Create(texture, pixelsPerUnit: PrintPixels / worldSize, name: name);
    }

    // The toe points to the top of the picture, the way the walker goes; the sole leans to the right foot's outside.
    private static void PaintShoe(TexturePainter p)
    {
        float s = PrintPixels;
        p.FillEllipse(new Vector2(s * 0.5f, s * 0.3f), new Vector2(s * 0.2f, s * 0.27f), PrintColor, -0.1f);
        p.FillEllipse(new Vector2(s * 0.47f, s * 0.76f), new Vector2(s * 0.15f, s * 0.16f), PrintColor);
    }

    private static void PaintPaw(TexturePainter p)
    {
        float s = PrintPixels;
        p.FillEllipse(new Vector2(s * 0.5f, s * 0.64f), new Vector2(s * 0.22f, s * 0.18f), PrintColor);
        for (int i = 0; i < 4; i++)
        {
            float x = s * (0.24f + 0.173f * i), y = s * (i is 1 or 2 ? 0.2f : 0.32f);
            p.FillEllipse(new Vector2(x, y), new Vector2(s * 0.085f, s * 0.1f), PrintColor);
        }
    }
}
