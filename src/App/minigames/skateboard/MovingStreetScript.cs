// One tile of the endless street: it scrolls toward the reader in fixed physics steps and, once it has
// passed, jumps ahead by two tile lengths with a new random texture.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On a street tile. Two tiles laid 15 x their z scale apart along their parent's z axis make an endless road:
/// a tile below -15 x its scale jumps ahead by 30 x its scale in the same step, so the road never opens a gap.
/// The tile owns one copy of its material, made when created; a jump only swaps that copy's texture. Without
/// textures the tile keeps the one it has.
/// </summary>
public class MovingStreetScript : Behaviour
{
    /// <summary>How far behind (in tile scales) a tile goes before it jumps, and half the length of its jump.</summary>
    public const float WrapDistance = 15f;

    public Transform? origin;
    public float speed = 1f;
    public Texture[] streetTextures = Array.Empty<Texture>();
    private MeshRenderer? meshRenderer;
    private Material? material;

    protected override void OnCreated()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        if (meshRenderer == null) return;
        material = meshRenderer.Material;
        ChooseTexture();
    }

    protected override void OnPhysicsStep()
    {
        var local = Transform.LocalPosition;
        float scaleZ = Transform.LocalScale.Z;
        if (local.Z < -WrapDistance * scaleZ)
        {
            MoveAlongOwnZ(2f * WrapDistance * scaleZ);
            ChooseTexture();
        }
        MoveAlongOwnZ(-speed * World.Time.DeltaTime);
    }

    private void MoveAlongOwnZ(float distance)
    {
        var along = Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation);
        Transform.LocalPosition += along * distance;
    }

    private void ChooseTexture()
    {
        if (material == null || streetTextures.Length == 0) return;
        material.MainTexture = streetTextures[World.Random.Range(0, streetTextures.Length)];
    }
}
