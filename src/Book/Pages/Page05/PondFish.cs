// The fish of page 5's pond and the places they swim between: six start points and six end volumes in a
// ring inside the water, seven spawn points, the "pond" volume over the open water, and the fish themselves
// (goldfish with rigid bodies and a slow, normal and fast swim).

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PondFish
{
    /// <summary>Half the size of the "pond" volume: the open water between the lily pads and the rim.</summary>
    public static readonly Vector2 OpenWater = new(0.34f, 0.31f);

    /// <summary>Height of the fish's roots below the water's surface object.</summary>
    public const float SwimDepth = -0.02f;

    private const int PlaceCount = 6;
    private const float FishSize = 0.8f;

    /// <summary>The places of a pond: where swims start, the volumes where they end, and where new fish come in.</summary>
    public sealed record Places(Transform[] Starts, Transform[] Ends, Transform[] SpawnPoints);

    /// <summary>The "pond" volume on <paramref name="water"/>: touches on it reach the water, fish inside it stay in the pond.</summary>
    public static void AddPondVolume(SceneObject water)
    {
        water.Tag = FishSwim.PondTag;
        var box = water.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 0.01f, 0f);
        box.Size = new Vector3(OpenWater.X * 2f, 0.12f, OpenWater.Y * 2f);
    }

    /// <summary>Six starts and six end volumes taking turns round a ring inside the open water, and seven spawn points.</summary>
    public static Places AddPlaces(SceneObject water)
    {
        var starts = new Transform[PlaceCount];
        var ends = new Transform[PlaceCount];
        for (int i = 0; i < PlaceCount; i++)
        {
            starts[i] = KitObjects.Group(water, "Start " + i, OnRing(i * 60f, 0.8f)).Transform;
            var end = KitObjects.Group(water, "End " + i, OnRing(i * 60f + 30f, 0.92f));
            end.Tag = FishSwim.EndPointTag;
            var volume = end.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(0.09f, 0.12f, 0.09f);
            ends[i] = end.Transform;
        }
        var spawns = new Transform[7];
        for (int i = 0; i < spawns.Length; i++)
            spawns[i] = KitObjects.Group(water, "Spawn point " + i, i == 0 ? Vector3.Zero : OnRing(i * 60f + 15f, 0.55f) with { Y = 0f }).Transform;
        return new Places(starts, ends, spawns);
    }

    /// <summary>A goldfish that swims from start <paramref name="from"/> toward end <paramref name="to"/> again and again.</summary>
    public static SceneObject Individual(SceneObject parent, Places places, int from, int to, Color? tint = null)
    {
        var fish = Goldfish(parent, Vector3.Zero, "Goldfish", tint);
        fish.AddComponent<IndividualFishScript>(f =>
        {
            f.startPosition = places.Starts[from];
            f.endPosition = places.Ends[to];
        });
        return fish;
    }

    /// <summary>A goldfish that crosses once from start <paramref name="from"/> toward end <paramref name="to"/> and is gone.</summary>
    public static SceneObject Visitor(SceneObject parent, Places places, int from, int to, Color? tint = null)
    {
        var fish = Goldfish(parent, Vector3.Zero, "Visiting fish", tint);
        fish.AddComponent<CenterStartFishScript>(f =>
        {
            f.startPosition = places.Starts[from];
            f.endPosition = places.Ends[to];
        });
        return fish;
    }

    /// <summary>A goldfish that never rests, crossing between random starts and ends.</summary>
    public static SceneObject Wanderer(SceneObject parent, Places places, Color? tint = null)
    {
        var fish = Goldfish(parent, Vector3.Zero, "Wandering fish", tint);
        var body = fish.GetComponent<RigidBody>()!;
        body.Mass = 1f;
        body.Drag = 2f;
        fish.AddComponent<FishController>(f =>
        {
            f.startLocations = places.Starts;
            f.endLocations = places.Ends;
        });
        return fish;
    }

    /// <summary>The spawner's templates, in an order that mixes the three kinds of fish.</summary>
    public static SceneObject[] Templates(World world, Places places)
    {
        var templates = new SceneObject[8];
        for (int i = 0; i < templates.Length; i++)
        {
            // The spawner places the template's root at a spawn point; the fish swims off from there.
            var holder = SceneObject.CreateTemplate("Arriving fish", world);
            var tint = Tints[i % Tints.Length];
            _ = (i % 3) switch
            {
                0 => Visitor(holder, places, i % PlaceCount, (i + 3) % PlaceCount, tint),
                1 => Individual(holder, places, (i + 1) % PlaceCount, (i + 4) % PlaceCount, tint),
                _ => Wanderer(holder, places, tint),
            };
            templates[i] = holder;
        }
        return templates;
    }

    private static readonly Color[] Tints = [Color.FromHex("FFFFFF"), Color.FromHex("FFE2B8"), Color.FromHex("FFD0D0"), Color.FromHex("F0F0FF")];

    /// <summary>A goldfish under <paramref name="parent"/>: a body without gravity, its swims in three speeds.</summary>
    private static SceneObject Goldfish(SceneObject parent, Vector3 position, string name, Color? tint)
    {
        var rig = Characters.Fish(parent, position with { Y = SwimDepth }, animated: false);
        var fish = rig.Root;
        fish.Name = name;
        fish.Transform.LocalScale = new Vector3(FishSize);
        fish.AddComponent<AnimationController>(c =>
        {
            c.Definition = SwimMotion.Value;
            c.Speed = 0.9f + 0.05f * (parent.Transform.ChildCount % 4);
        });
        var body = fish.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.Drag = 0.6f;
        body.AngularDrag = 5f;
        var sphere = fish.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0f, 0.03f, 0f);
        sphere.Radius = 0.045f;
        // A fish touches nothing (not the ground's tap tiles under the water, not the hidden things in it):
        // only the pond's volumes notice it.
        sphere.IsTrigger = true;
        if (tint is { } t && t != Color.White) Recolor(fish, t);
        return fish;
    }

    private static void Recolor(SceneObject fish, Color tint)
    {
        foreach (var renderer in fish.GetComponentsInChildren<MeshRenderer>(true))
            if (renderer.SceneObject.Name != "Shadow") renderer.Material.Color = tint;
    }

    private static Vector3 OnRing(float degrees, float fraction)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * OpenWater.X * fraction, SwimDepth, MathF.Sin(a) * OpenWater.Y * fraction);
    }

    /// <summary>Three swims by the "slow", "norm" and "fast" flags: the fish's wriggle played slower or faster.</summary>
    private static readonly Lazy<AnimatorDefinition> SwimMotion = new(() =>
    {
        var wriggle = Motions.For(CharacterKind.Fish).DefaultState.Clip;
        var definition = new AnimatorDefinition("Pond fish");
        definition.AddBool(FishSwim.Slow).AddBool(FishSwim.Normal).AddBool(FishSwim.Fast);
        definition.AddState("Slow swim", wriggle, speed: 0.7f);
        definition.AddState("Normal swim", wriggle, speed: 1.5f);
        definition.AddState("Fast swim", wriggle, speed: 3.5f);
        definition.AddAnyStateTransition("Slow swim").IfBool(FishSwim.Slow, true).AllowTransitionToSelf(false);
        definition.AddAnyStateTransition("Normal swim").IfBool(FishSwim.Normal, true).AllowTransitionToSelf(false);
        definition.AddAnyStateTransition("Fast swim").IfBool(FishSwim.Fast, true).AllowTransitionToSelf(false);
        return definition;
    });
}
