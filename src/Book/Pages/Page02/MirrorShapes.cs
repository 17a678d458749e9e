// The meshes of page 2, the mirror world: the real room's checked rug, the mirror world's silver floor,
// crystals and arched room, and the swirling portal that opens in the big mirror's frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class MirrorShapes
{
    public static readonly Color Teal = Color.FromHex("1C8A8C");
    public static readonly Color Silver = Color.FromHex("DCE6EA");
    public static readonly Color PaleTeal = Color.FromHex("8EE0D6");
    public static readonly Color DeepTeal = Color.FromHex("0F5E66");

    /// <summary>A rug of teal and silver squares, 1.2 x 0.9, lying on the ground.</summary>
    public static Mesh CheckedRug() => KitMeshes.Get("Mirror.Rug", static () =>
    {
        var sculpt = new Sculpt("Rug");
        const int across = 6, deep = 5;
        const float tile = 0.19f;
        for (int x = 0; x < across; x++)
            for (int z = 0; z < deep; z++)
            {
                var centre = new Vector3((x - (across - 1) * 0.5f) * tile, 0.006f, (z - (deep - 1) * 0.5f) * tile);
                sculpt.Box(centre, new Vector3(tile * 0.96f, 0.012f, tile * 0.96f), (x + z) % 2 == 0 ? Teal : Silver, 0.004f);
            }
        return sculpt.Build();
    });

    /// <summary>The mirror world's floor: a round silver dais with a teal inlay and a ring of little stars.</summary>
    public static Mesh SilverFloor() => KitMeshes.Get("Mirror.Floor", static () =>
    {
        var sculpt = new Sculpt("Silver floor")
            .Add(MeshBuilder.Cylinder(0.78f, 0.02f, 32), Matrix4x4.CreateTranslation(0f, 0.01f, 0f), Silver)
            .Add(MeshBuilder.Cylinder(0.62f, 0.022f, 32), Matrix4x4.CreateTranslation(0f, 0.012f, 0f), PaleTeal);
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * 2f * i / 10f;
            sculpt.Star(new Vector3(MathF.Cos(a) * 0.7f, 0.026f, MathF.Sin(a) * 0.7f), 0.03f, 0.01f, Vector3.UnitY, Teal);
        }
        return sculpt.Build();
    });

    /// <summary>A crystal spire about <paramref name="height"/> tall: a glowing point on a silver foot.</summary>
    public static Mesh Crystal(float height) => KitMeshes.Get($"Mirror.Crystal.{height}", () => new Sculpt("Crystal")
        .Blob(new Vector3(0f, 0.02f, 0f), new Vector3(0.07f, 0.03f, 0.07f), Silver)
        .Cone(new Vector3(0f, 0.02f, 0f), new Vector3(0f, height, 0f), 0.05f, PaleTeal, 6)
        .Cone(new Vector3(0.05f, 0.02f, 0.02f), new Vector3(0.09f, height * 0.55f, 0.03f), 0.03f, Silver, 6)
        .Build());

    /// <summary>
    /// The mirror world's room: a curved wall of tall silver and teal arches behind the big mirror, each
    /// crowned with a star, about 1.3 tall and 1.8 across.
    /// </summary>
    public static Mesh ArchedRoom() => KitMeshes.Get("Mirror.Room", static () =>
    {
        var sculpt = new Sculpt("Mirror room");
        const int arches = 7;
        for (int i = 0; i < arches; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / (arches - 1));
            var foot = new Vector3(-MathF.Cos(a) * 0.85f, 0f, MathF.Sin(a) * 0.3f);
            float height = 1.05f + 0.18f * MathF.Sin(a);
            var colour = i % 2 == 0 ? Silver : Teal;
            sculpt.Box(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.24f, height, 0.05f), colour, 0.02f, Sculpt.Turn(Vector3.UnitY, 90f - a * 180f / MathF.PI))
                .Ball(foot + new Vector3(0f, height, 0f), 0.12f, colour)
                .Star(foot + new Vector3(0f, height + 0.16f, -0.02f), 0.06f, 0.02f, -Vector3.UnitZ, i % 2 == 0 ? PaleTeal : Silver);
        }
        return sculpt.Build();
    });

    /// <summary>The mirror world's side of the glass: a pale teal oval that fills the big mirror's frame, brightening to its middle.</summary>
    public static Mesh Shimmer() => KitMeshes.Get("Mirror.Shimmer", static () => new Sculpt("Shimmer")
        .Blob(Vector3.Zero, new Vector3(0.2f, 0.276f, 0.004f), Teal)
        .Blob(new Vector3(0f, 0f, 0.002f), new Vector3(0.15f, 0.21f, 0.004f), PaleTeal)
        .Blob(new Vector3(0f, 0f, 0.004f), new Vector3(0.08f, 0.11f, 0.004f), Color.FromHex("E8FFFB"))
        .Build());

    /// <summary>The portal: a glowing ring that fits inside the big mirror's glass, facing +Z.</summary>
    public static Mesh PortalRing() => KitMeshes.Get("Mirror.Portal", static () => new Sculpt("Portal")
        .Add(MeshBuilder.Torus(0.16f, 0.022f, 28, 8), Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateScale(1f, 1.38f, 1f), PaleTeal)
        .Add(MeshBuilder.Torus(0.1f, 0.014f, 24, 6), Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateScale(1f, 1.38f, 1f), Color.White)
        .Build());
}
