// Outdoor props: the house, trees, the street lamp, the well, flowers, lily pads, clouds, the moon and
// stars, and the skate street's board and ramp.

using System.Numerics;
using Tindlewick.Engine;
using PropColors = Tindlewick.Book.Palette.Props;

namespace Tindlewick.Book;

public static partial class Props
{
    /// <summary>A little house, about 0.55 wide and 0.7 tall; its lit windows are the "Model/Window" child (drawn glowing).</summary>
    public static SceneObject House(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        // The parts overlap so that no seam shows. The walls stop at 0.4 while the roof starts at
        // 0.385, and its peak is at 0.385 + 0.27 = 0.655. The chimney's foot, at 0.48, is below
        // the slope even at its outer edge (about 0.497). The thin wall-coloured bars are window
        // crosses: their front is at Z 0.216, 0.01 ahead of the panes made below, so moving one
        // means moving the other.
        var mesh = KitMeshes.Get("House", static () => new Sculpt("House")
            .Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.4f), PropColors.Wall, 0.025f)
            .Extrude(new Vector3(0f, 0.385f, 0f), [new(-0.32f, 0f), new(0.32f, 0f), new(0f, 0.27f)], 0.48f, PropColors.Roof)
            .Box(new Vector3(0.15f, 0.56f, -0.06f), new Vector3(0.075f, 0.16f, 0.075f), Palette.Shade(PropColors.Roof, -0.25f), 0.012f)
            .Box(new Vector3(0f, 0.11f, 0.2f), new Vector3(0.13f, 0.22f, 0.03f), PropColors.Door, 0.02f)
            .Ball(new Vector3(0.04f, 0.11f, 0.218f), 0.012f, Palette.Gold)
            .Box(new Vector3(0f, 0.012f, 0.235f), new Vector3(0.18f, 0.024f, 0.07f), PropColors.Stone, 0.01f)
            .Box(new Vector3(-0.15f, 0.27f, 0.206f), new Vector3(0.125f, 0.012f, 0.02f), PropColors.Wall, 0.005f)
            .Box(new Vector3(0.15f, 0.27f, 0.206f), new Vector3(0.125f, 0.012f, 0.02f), PropColors.Wall, 0.005f)
            .Box(new Vector3(-0.15f, 0.27f, 0.206f), new Vector3(0.012f, 0.125f, 0.02f), PropColors.Wall, 0.005f)
            .Box(new Vector3(0.15f, 0.27f, 0.206f), new Vector3(0.012f, 0.125f, 0.02f), PropColors.Wall, 0.005f)
            .Box(new Vector3(-0.15f, 0.2f, 0.215f), new Vector3(0.14f, 0.02f, 0.04f), PropColors.Door, 0.006f)
            .Box(new Vector3(0.15f, 0.2f, 0.215f), new Vector3(0.14f, 0.02f, 0.04f), PropColors.Door, 0.006f)
            .Build());
        // The panes are a mesh of their own because they are drawn with another look than the
        // walls. Both are in one mesh, so a change to the "Window" child affects the pair. Their
        // front, at Z 0.2 + 0.006, stands just clear of the wall's face at 0.2; level with it, the
        // two surfaces would fight for the same pixels.
        var windows = KitMeshes.Get("House.Window", static () => new Sculpt("Window")
            .Box(new Vector3(-0.15f, 0.27f, 0.2f), new Vector3(0.11f, 0.11f, 0.012f), PropColors.Window, 0f)
            .Box(new Vector3(0.15f, 0.27f, 0.2f), new Vector3(0.11f, 0.11f, 0.012f), PropColors.Window, 0f)
            .Build());
        var (root, model) = Begin(parent, "House", position, facing, mesh);
        KitObjects.Part(model, "Window", windows, Look.Glow);
        return Finish(root, tappable);
    }

    /// <summary>A round-crowned tree with apples, about 0.85 tall.</summary>
    public static SceneObject Tree(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Tree", static () =>
        {
            // The trunk's profile starts at radius 0.075, off the axis, so it has no underside;
            // the ground covers that. Its closed tip at 0.5 is hidden by the main crown ball,
            // which reaches down to 0.57 - 0.22 = 0.35, and the branch ends inside the right-hand
            // ball.
            var sculpt = new Sculpt("Tree")
                .Lathe(Vector3.Zero, [new(0.075f, 0f), new(0.05f, 0.05f), new(0.04f, 0.3f), new(0.035f, 0.48f), new(0f, 0.5f)], PropColors.Bark, 10)
                .Capsule(new Vector3(0.02f, 0.36f, 0f), new Vector3(0.13f, 0.46f, 0.02f), 0.02f, PropColors.Bark)
                .Ball(new Vector3(0f, 0.57f, 0f), 0.22f, PropColors.Leaves)
                .Ball(new Vector3(-0.15f, 0.49f, 0.05f), 0.15f, PropColors.DarkLeaves)
                .Ball(new Vector3(0.16f, 0.5f, -0.02f), 0.16f, PropColors.Leaves)
                .Ball(new Vector3(0.02f, 0.71f, 0.02f), 0.15f, Palette.Shade(PropColors.Leaves, 0.1f));
            // All the apples have a positive Z, so they belong to the tree's front and a facing
            // that turns it away hides them.
            ReadOnlySpan<Vector3> apples = [new(0.1f, 0.52f, 0.18f), new(-0.12f, 0.6f, 0.14f), new(0.05f, 0.7f, 0.14f), new(-0.2f, 0.45f, 0.12f)];
            foreach (var apple in apples) sculpt.Ball(apple, 0.028f, PropColors.Roof);
            return sculpt.Build();
        });
        return Finish(Begin(parent, "Tree", position, facing, mesh).Root, tappable);
    }

    /// <summary>
    /// A street lamp about 0.8 tall. Its bulb, "Model/Bulb", glows; with <paramref name="light"/> it also holds a
    /// warm point light that lights what stands near it.
    /// </summary>
    public static SceneObject Lamp(SceneObject parent, Vector3 position, bool light = false, bool tappable = false)
    {
        // The mesh is the same with or without the light, so the key says nothing of it; the bulb
        // and the light are added to each lamp afterwards.
        var mesh = KitMeshes.Get("Lamp", static () =>
        {
            var iron = PropColors.Iron;
            var sculpt = new Sculpt("Lamp")
                .Lathe(Vector3.Zero, [new(0f, 0f), new(0.075f, 0f), new(0.075f, 0.03f), new(0.04f, 0.055f), new(0f, 0.055f)], iron)
                .Rod(new Vector3(0f, 0.05f, 0f), new Vector3(0f, 0.62f, 0f), 0.018f, iron)
                .Lathe(new Vector3(0f, 0.61f, 0f), [new(0f, 0f), new(0.07f, 0.01f), new(0.07f, 0.025f), new(0f, 0.025f)], iron)
                .Cone(new Vector3(0f, 0.75f, 0f), new Vector3(0f, 0.82f, 0f), 0.085f, iron)
                .Ball(new Vector3(0f, 0.83f, 0f), 0.02f, iron);
            for (int i = 0; i < 4; i++)
            {
                // The quarter-turn offset puts the bars at the corners: the first is at 45
                // degrees, X = Z = 0.06 * 0.707 = 0.042, which leaves the view from the front open
                // between two bars.
                float angle = MathF.PI * 0.5f * i + MathF.PI * 0.25f;
                var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.06f;
                // Each bar runs from inside the tray (top at 0.635) to inside the hood (base at
                // 0.75), so both ends are covered. The bulb of radius 0.045 at height 0.69 fits
                // between them: it spans 0.645 to 0.735, and the bars' inner sides are 0.053 from
                // the axis.
                sculpt.Rod(at + new Vector3(0f, 0.63f, 0f), at + new Vector3(0f, 0.755f, 0f), 0.007f, iron, 6);
            }
            return sculpt.Build();
        });
        var (root, model) = Begin(parent, "Lamp", position, 0f, mesh);
        var bulb = Glowing(model, "Bulb", new Vector3(0f, 0.69f, 0f), 0.045f, PropColors.Lamp);
        if (light)
        {
            // The light is a component of the bulb's own object, so it shines from height 0.69 and
            // follows the bulb. At unit scale its range of 1.1 meets the ground out to about 0.86
            // from the post, the square root of 1.1² - 0.69². Without it the bulb still looks lit,
            // but nothing near it is brightened.
            var lamp = bulb.AddComponent<Light>();
            lamp.Type = LightType.Point;
            lamp.Color = PropColors.Lamp;
            lamp.Intensity = 0.9f;
            lamp.Range = 1.1f;
        }
        return Finish(root, tappable);
    }

    /// <summary>A stone well with a little roof and a bucket, about 0.7 tall; its water is "Model/Water".</summary>
    public static SceneObject Well(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Well", static () =>
        {
            // The profile climbs the outer wall, crosses the rim at 0.24 and goes down the inner
            // wall. It ends at radius 0.165 instead of on the axis, so the shaft has no floor and
            // the water has to cover the opening.
            var sculpt = new Sculpt("Well")
                .Lathe(Vector3.Zero,
                [
                    new(0.23f, 0f), new(0.235f, 0.02f), new(0.235f, 0.2f), new(0.25f, 0.215f), new(0.245f, 0.24f),
                    new(0.17f, 0.24f), new(0.165f, 0.22f), new(0.165f, 0.02f),
                ], PropColors.Stone, 20);
            for (int row = 0; row < 2; row++)
            {
                for (int i = 0; i < 8; i++)
                {
                    // The second row is shifted by half a step, 22.5 degrees, so its stones sit
                    // over the gaps of the first, as in brickwork.
                    float angle = MathF.PI * 2f * (i + row * 0.5f) / 8f;
                    var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    // Centred on the wall's radius of 0.235, each stone is half sunk into it. The
                    // two shades alternate, and since eight is even the ring closes without two
                    // equal neighbours; an odd count would put stone 0 beside one of its own
                    // shade.
                    sculpt.Blob(outward * 0.235f + new Vector3(0f, 0.055f + row * 0.09f, 0f), new Vector3(0.05f, 0.035f, 0.05f),
                        (i + row) % 2 == 0 ? PropColors.DarkStone : Palette.Shade(PropColors.Stone, -0.08f), Sculpt.Facing(outward));
                }
            }
            // At X 0.2 the posts stand within the thickness of the rim (0.17 to 0.245). They start
            // below its top and end 0.01 inside the roof, so neither end shows.
            for (int side = -1; side <= 1; side += 2)
                sculpt.Rod(new Vector3(side * 0.2f, 0.2f, 0f), new Vector3(side * 0.2f, 0.6f, 0f), 0.02f, PropColors.Wood, 8);
            // The bucket's profile goes up the outside, over the lip and back to the axis at
            // height 0.01, which makes it hollow with a floor. It hangs from 0.31 to 0.385, clear
            // of the rim at 0.24.
            return sculpt
                .Extrude(new Vector3(0f, 0.59f, 0f), [new(-0.28f, 0f), new(0.28f, 0f), new(0f, 0.17f)], 0.3f, PropColors.Roof)
                .Rod(new Vector3(-0.2f, 0.5f, 0f), new Vector3(0.2f, 0.5f, 0f), 0.016f, PropColors.DarkWood, 8)
                .Rod(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.39f, 0f), 0.004f, PropColors.LightWood, 5)
                .Lathe(new Vector3(0f, 0.31f, 0f), [new(0f, 0f), new(0.035f, 0f), new(0.045f, 0.075f), new(0.04f, 0.075f), new(0.03f, 0.01f), new(0f, 0.01f)], PropColors.Wood, 12)
                .Ring(new Vector3(0f, 0.37f, 0f), 0.043f, 0.006f, PropColors.Iron)
                .Build();
        });
        // The disc is 0.003 wider than the shaft's inner radius of 0.165, so its edge is buried in
        // the stone and no gap opens round the water. The cylinder is given its colour by tinting,
        // as it is not built through a Sculpt.
        var water = KitMeshes.Get("Well.Water", static () => MeshBuilder.Cylinder(0.168f, 0.01f, 20).Tinted(PropColors.Water));
        var (root, model) = Begin(parent, "Well", position, facing, mesh);
        KitObjects.Part(model, "Water", water, Look.Shiny, new Vector3(0f, 0.15f, 0f));
        return Finish(root, tappable);
    }

    /// <summary>A flower about 0.2 tall with petals of <paramref name="petals"/> (pink unless given).</summary>
    public static SceneObject Flower(SceneObject parent, Vector3 position, Color? petals = null, bool tappable = false)
    {
        var color = petals ?? Color.FromHex("F27EB0");
        // The petal colour is baked into the mesh, so it has to be part of the key. Leaves and
        // centre have fixed colours and stay out of it; whatever else the builder comes to take
        // from the arguments must join the key too.
        var mesh = KitMeshes.Get(Key("Flower", color), () =>
        {
            var leaves = PropColors.DarkLeaves;
            var sculpt = new Sculpt("Flower")
                .Rod(Vector3.Zero, new Vector3(0f, 0.17f, 0f), 0.008f, leaves, 6)
                .Extrude(new Vector3(0.005f, 0.04f, 0f), KitOutlines.Leaf(0.07f, 0.035f), 0.006f, leaves, Sculpt.Turn(Vector3.UnitZ, -55f))
                .Extrude(new Vector3(-0.005f, 0.07f, 0f), KitOutlines.Leaf(0.06f, 0.03f), 0.006f, leaves, Sculpt.Turn(Vector3.UnitZ, 50f))
                .Ball(new Vector3(0f, 0.18f, 0f), 0.024f, Palette.Gold);
            for (int i = 0; i < 6; i++)
            {
                float angle = MathF.PI * 2f * i / 6f;
                var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                // Six petals at distance 0.036 have their centres 0.036 apart, less than their
                // width of 0.052, so they overlap into a closed ring. Their inner ends reach into
                // the golden centre.
                sculpt.Blob(new Vector3(0f, 0.178f, 0f) + outward * 0.036f, new Vector3(0.026f, 0.01f, 0.026f), color);
            }
            return sculpt.Build();
        });
        return Finish(Begin(parent, "Flower", position, 0f, mesh).Root, tappable);
    }

    /// <summary>A lily pad lying on the water, about 0.28 across, with a pink water-lily on it when asked.</summary>
    public static SceneObject LilyPad(SceneObject parent, Vector3 position, float facing = 0f, bool blossom = false, bool tappable = false)
    {
        // The builder reads the blossom flag, so each variant has its own key; under a shared one
        // a plain pad and a flowering one could not be told apart.
        var mesh = KitMeshes.Get(blossom ? "LilyPad.Blossom" : "LilyPad", () =>
        {
            var pad = PropColors.LilyPad;
            // The outlines are drawn in XY and laid flat by the quarter turn about X. The paler
            // inner layer tops out at 0.0165 against the pad's 0.015, so it shows as a slightly
            // raised patch instead of flickering in the same plane.
            var sculpt = new Sculpt("LilyPad")
                .Extrude(new Vector3(0f, 0.008f, 0f), PadOutline(0.14f), 0.014f, pad, Sculpt.Turn(Vector3.UnitX, 90f))
                .Extrude(new Vector3(0f, 0.0155f, 0f), PadOutline(0.1f), 0.002f, Palette.Shade(pad, 0.15f), Sculpt.Turn(Vector3.UnitX, 90f));
            if (blossom)
            {
                var petal = Color.FromHex("F7A8C8");
                for (int i = 0; i < 7; i++)
                {
                    float angle = MathF.PI * 2f * i / 7f;
                    var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    // Adding 0.6 of the outward direction to straight up leans each petal about 31
                    // degrees from the vertical (the arctangent of 0.6), which opens the blossom.
                    // A larger factor opens it wider.
                    var lean = Sculpt.Along(outward * 0.6f + Vector3.UnitY);
                    sculpt.Blob(new Vector3(-0.02f, 0.045f, 0.02f) + outward * 0.03f, new Vector3(0.018f, 0.035f, 0.012f), petal, lean);
                }
                sculpt.Ball(new Vector3(-0.02f, 0.04f, 0.02f), 0.018f, Palette.Gold);
            }
            return sculpt.Build();
        });
        return Finish(Begin(parent, "LilyPad", position, facing, mesh).Root, tappable);
    }

    /// <summary>A fluffy cloud about 0.5 wide, its root at its middle: hang it in the air.</summary>
    public static SceneObject Cloud(SceneObject parent, Vector3 position, float scale = 1f, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Cloud", static () =>
        {
            var white = PropColors.Cloud;
            return new Sculpt("Cloud")
                .Ball(new Vector3(0f, 0f, 0f), 0.14f, white)
                .Ball(new Vector3(-0.15f, -0.035f, 0.01f), 0.1f, white)
                .Ball(new Vector3(0.155f, -0.025f, 0f), 0.11f, white)
                .Ball(new Vector3(0.06f, 0.08f, -0.01f), 0.1f, white)
                .Ball(new Vector3(-0.07f, 0.06f, 0.02f), 0.09f, white)
                .Blob(new Vector3(0f, -0.06f, 0f), new Vector3(0.23f, 0.06f, 0.11f), Palette.Shade(white, -0.06f))
                .Build();
        });
        var (root, _) = Begin(parent, "Cloud", position, 0f, mesh);
        // Size is set on the root, not in the key, so clouds of every scale use the same mesh. The
        // mesh is built round the origin, so the cloud grows about its position.
        root.Transform.LocalScale = new Vector3(scale);
        return Finish(root, tappable, round: true);
    }

    /// <summary>A sleepy crescent moon about 0.3 tall that glows in any light, its root at its middle.</summary>
    public static SceneObject Moon(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Moon", static () =>
        {
            var face = Sculpt.Turn(Vector3.UnitY, 180f);
            // With quaternions the right-hand factor turns first, so this is the turn about Y
            // followed by one about Z, together a half turn about X. An outline point (x, y) lands
            // at (x, -y), while the plain face turn puts it at (-x, y). It is used for the lower
            // mark, at Y -0.05.
            var closedEye = Sculpt.Turn(Vector3.UnitZ, 180f) * face;
            // The body is 0.05 thick, so its front is at Z 0.025. The marks span 0.024 to 0.03:
            // they bite into the body by 0.001 and stand out by 0.005.
            return new Sculpt("Moon")
                .Extrude(Vector3.Zero, KitOutlines.Crescent(0.15f), 0.05f, PropColors.Moon, face)
                .Extrude(new Vector3(0.065f, 0.035f, 0.027f), KitOutlines.Smile(0.04f, 0.01f), 0.006f, Palette.Shade(PropColors.Moon, -0.45f), face)
                .Extrude(new Vector3(0.075f, -0.05f, 0.027f), KitOutlines.Smile(0.035f, 0.008f), 0.006f, Palette.Shade(PropColors.Moon, -0.45f), closedEye)
                .Build();
        });
        return Finish(Begin(parent, "Moon", position, facing, mesh, Look.Glow).Root, tappable, round: true);
    }

    /// <summary>A glowing five-pointed star of the given radius, its root at its middle.</summary>
    public static SceneObject Star(SceneObject parent, Vector3 position, float radius = 0.05f, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Star", static () => new Sculpt("Star").Star(Vector3.Zero, 1f, 0.3f, Vector3.UnitZ, PropColors.Star).Build());
        var (root, _) = Begin(parent, "Star", position, facing, mesh, Look.Glow);
        // The mesh has radius 1, so the scale is the radius itself. The 0.3 shrinks with it, to
        // 0.015 for the default radius of 0.05, and stars of all sizes keep the same proportions.
        root.Transform.LocalScale = new Vector3(radius);
        return Finish(root, tappable, round: true);
    }

    /// <summary>A skateboard about 0.46 long (along its +Z), its wheels on the ground; the deck's top is at 0.07.</summary>
    public static SceneObject Skateboard(SceneObject parent, Vector3 position, float facing = 90f, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Skateboard", static () =>
        {
            // The nose and tail are tilted in opposite senses so that both outer ends rise. Their
            // inner ends dip to about 0.058, the middle of the deck's thickness, which hides the
            // joints.
            var sculpt = new Sculpt("Skateboard")
                .Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.02f, 0.34f), PropColors.Board, 0.009f)
                .Box(new Vector3(0f, 0.072f, 0.2f), new Vector3(0.14f, 0.02f, 0.08f), PropColors.Board, 0.009f, Sculpt.Turn(Vector3.UnitX, -20f))
                .Box(new Vector3(0f, 0.072f, -0.2f), new Vector3(0.14f, 0.02f, 0.08f), PropColors.Board, 0.009f, Sculpt.Turn(Vector3.UnitX, 20f))
                .Star(new Vector3(0f, 0.071f, 0f), 0.045f, 0.004f, Vector3.UnitY, Palette.Gold);
            for (int end = -1; end <= 1; end += 2)
            {
                sculpt.Box(new Vector3(0f, 0.042f, end * 0.13f), new Vector3(0.1f, 0.018f, 0.03f), PropColors.Silver, 0.005f);
                // The wheels' centre height equals their radius, 0.026, so they just touch the
                // ground; change both together. They start 0.005 inside the ends of the axle block
                // and reach X 0.075, a little beyond the deck's edge at 0.07.
                for (int side = -1; side <= 1; side += 2)
                    sculpt.Rod(new Vector3(side * 0.045f, 0.026f, end * 0.13f), new Vector3(side * 0.075f, 0.026f, end * 0.13f), 0.026f, PropColors.Wheel, 10);
            }
            return sculpt.Build();
        });
        return Finish(Begin(parent, "Skateboard", position, facing, mesh).Root, tappable);
    }

    /// <summary>A curved skate ramp rising towards its +Z: about 0.5 long, 0.4 wide and 0.22 high.</summary>
    public static SceneObject Ramp(SceneObject parent, Vector3 position, float facing = 0f, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Ramp", static () =>
        {
            const int steps = 8;
            // Three fixed corners come first, then one point for each step of the curve, eleven in
            // all. The loop writes from index 3, so another corner would change both the size and
            // that offset.
            var outline = new Vector2[steps + 3];
            outline[0] = new Vector2(-0.25f, 0f);
            outline[1] = new Vector2(0.25f, 0f);
            outline[2] = new Vector2(0.25f, 0.22f);
            for (int i = 0; i < steps; i++)
            {
                // A quarter pipe: the surface curves from flat at the front up to steep at the back.
                float angle = MathF.PI * 0.5f * (1f - (i + 1f) / (steps + 1f));
                outline[3 + i] = new Vector2(0.22f - 0.47f * MathF.Cos(angle), 0.22f - 0.22f * MathF.Sin(angle));
            }
            // The turn of -90 degrees about Y carries the outline's X onto the ramp's Z and the
            // extrusion's 0.4 onto its width. The back panel is 0.005 wider on each side and ends
            // 0.001 behind the outline's rear edge, so no two faces coincide.
            return new Sculpt("Ramp")
                .Extrude(Vector3.Zero, outline, 0.4f, PropColors.LightWood, Sculpt.Turn(Vector3.UnitY, -90f))
                .Box(new Vector3(0f, 0.11f, 0.245f), new Vector3(0.41f, 0.22f, 0.012f), PropColors.Board, 0.004f)
                .Rod(new Vector3(-0.2f, 0.222f, 0.235f), new Vector3(0.2f, 0.222f, 0.235f), 0.012f, PropColors.Silver, 8)
                .Build();
        });
        return Finish(Begin(parent, "Ramp", position, facing, mesh).Root, tappable);
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    // A glowing ball with a soft halo round it, as a named drawn child: bulbs, wand tips, lit windows.
    private static SceneObject Glowing(SceneObject parent, string name, Vector3 position, float radius, Color color)
    {
        // Radius and colour are both baked into the meshes, so both are in the keys. The core and
        // the halo are separate because they are drawn with different looks.
        var core = KitMeshes.Get(Key($"Glow{radius}", color), () => new Sculpt("Glow").Ball(Vector3.Zero, radius, color).Build());
        // Two nested transparent balls make the halo fade outwards: within 1.8 radii both layers
        // add up, and from there to 2.8 the fainter one is alone. For the lamp's bulb of 0.045
        // that is 0.081 and 0.126.
        var halo = KitMeshes.Get(Key($"Halo{radius}", color), () => new Sculpt("Halo")
            .Ball(Vector3.Zero, radius * 1.8f, color.WithAlpha(0.25f))
            .Ball(Vector3.Zero, radius * 2.8f, color.WithAlpha(0.12f))
            .Build());
        var glow = KitObjects.Part(parent, name, core, Look.Glow, position);
        // As a child of the core the halo moves with it, but its colour is its own: recolouring
        // the returned object alone leaves the halo as it was.
        KitObjects.Part(glow, "Halo", halo, Look.Soft);
        return glow;
    }

    // A round pad with a wedge cut out of it, lying in XY before it is laid flat.
    private static Vector2[] PadOutline(float radius)
    {
        const int steps = 20;
        var points = new Vector2[steps + 1];
        // This is the tip of the notch, on +X and slightly off the centre. It scales with the
        // radius, so of the two layers in LilyPad the smaller has its tip at 0.012 and the larger
        // at 0.0168, and the upper one does not cover the cut.
        points[0] = new Vector2(radius * 0.12f, 0f);
        for (int i = 0; i < steps; i++)
        {
            // The arc runs from 0.3 radians round to 0.3 short of a full turn, leaving a wedge of
            // 0.6 radians, about 34 degrees, centred on +X. Dividing by steps - 1 makes the last
            // point land exactly on the far side of the wedge; dividing by steps would stop short
            // and widen the cut on one side.
            float angle = 0.3f + (MathF.PI * 2f - 0.6f) * i / (steps - 1);
            points[i + 1] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
