using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A plane with a unit normal: points with <c>Dot(Normal, p) + Distance &gt;= 0</c> are on its inner side.</summary>
public readonly record struct Plane3(Vector3 Normal, float Distance)
{
    public float SignedDistance(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public static Plane3 Through(Vector3 point, Vector3 inwardNormal)
    {
        var n = Vector3.Normalize(inwardNormal);
        return new Plane3(n, -Vector3.Dot(n, point));
    }
}

/// <summary>
/// A perspective camera looking along its object's +Z with +Y up. Screen points are in pixels of the
/// world's screen with the origin at the bottom left, as touches are. The camera tagged "MainCamera"
/// (the first enabled one) is <see cref="Main"/>: the view the desktop draws and that presses and the
/// tracker use.
/// </summary>
public sealed class Camera : Behaviour, IScreenRaySource
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.05f;
    public float FarClip = 100f;

    /// <summary>Colour the view is cleared to before the world is drawn.</summary>
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask = ~0;

    /// <summary>Cameras draw in increasing depth; a later camera draws over an earlier one.</summary>
    public int Depth;

    /// <summary>
    /// True for the phone's AR camera, whose view the tracker measures. A camera that only shows the scene
    /// while the AR camera is switched off (a selfie view's stand-in) sets it false: while it is the main
    /// camera the tracker holds every picture's status, so the page shown stays shown.
    /// </summary>
    public bool TracksImages = true;

    public int PixelWidth => World.UI.ScreenWidth;
    public int PixelHeight => World.UI.ScreenHeight;
    public float Aspect => (float)PixelWidth / PixelHeight;

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    protected internal override void OnEnabled() => World.Cameras.Add(this);
    protected internal override void OnDisabled() => World.Cameras.Remove(this);

    // ---- projections -----------------------------------------------------------------------------------

    /// <summary>The ray from the near plane through a screen point, in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) =>
        ViewportPointToRay(new Vector2(screenPoint.X / PixelWidth, screenPoint.Y / PixelHeight));

    /// <summary>The ray through a viewport point ((0,0) bottom left, (1,1) top right).</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        float t = TanHalfFov;
        var local = new Vector3((viewportPoint.X * 2f - 1f) * t * Aspect, (viewportPoint.Y * 2f - 1f) * t, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(local, rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    bool IScreenRaySource.TryScreenPointToRay(Vector2 screenPoint, out Ray ray)
    {
        ray = ScreenPointToRay(screenPoint);
        return IsActiveAndEnabled;
    }

    /// <summary>
    /// A world point on the screen: x and y in pixels (origin bottom left), z its depth in front of the
    /// camera in world units (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewport(worldPoint);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>As <see cref="WorldToScreenPoint"/> in viewport units ((0,0) bottom left, (1,1) top right).</summary>
    public Vector3 WorldToViewport(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float t = TanHalfFov;
        float z = local.Z;
        if (MathF.Abs(z) < 1e-6f) z = 1e-6f;
        return new Vector3(local.X / (z * t * Aspect) * 0.5f + 0.5f, local.Y / (z * t) * 0.5f + 0.5f, local.Z);
    }

    /// <summary>The world point at a screen position and a depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        float t = TanHalfFov;
        float x = (screenPoint.X / PixelWidth * 2f - 1f) * t * Aspect * screenPoint.Z;
        float y = (screenPoint.Y / PixelHeight * 2f - 1f) * t * screenPoint.Z;
        return Transform.Position + Vector3.Transform(new Vector3(x, y, screenPoint.Z), Transform.Rotation);
    }

    // ---- view volume -----------------------------------------------------------------------------------

    /// <summary>Fills the six planes of the view volume (left, right, bottom, top, near, far), normals pointing inside.</summary>
    public void GetViewPlanes(Span<Plane3> planes)
    {
        if (planes.Length < 6) throw new ArgumentException("Six planes are needed.", nameof(planes));
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float ty = TanHalfFov, tx = ty * Aspect;

        planes[0] = Plane3.Through(position, forward * tx + right);   // left: inside is toward +x
        planes[1] = Plane3.Through(position, forward * tx - right);   // right
        planes[2] = Plane3.Through(position, forward * ty + up);      // bottom
        planes[3] = Plane3.Through(position, forward * ty - up);      // top
        planes[4] = Plane3.Through(position + forward * NearClip, forward);
        planes[5] = Plane3.Through(position + forward * FarClip, -forward);
    }

    /// <summary>True when any part of a world-space box may be inside the view volume (conservative near corners).</summary>
    public bool IsInView(Bounds worldBounds)
    {
        Span<Plane3> planes = stackalloc Plane3[6];
        GetViewPlanes(planes);
        return IsInView(planes, worldBounds);
    }

    /// <summary>The box test against planes already computed for this frame.</summary>
    public static bool IsInView(ReadOnlySpan<Plane3> planes, Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        for (int i = 0; i < planes.Length; i++)
        {
            var n = planes[i].Normal;
            float reach = extents.X * MathF.Abs(n.X) + extents.Y * MathF.Abs(n.Y) + extents.Z * MathF.Abs(n.Z);
            if (planes[i].SignedDistance(center) + reach < 0f) return false;
        }
        return true;
    }

    // ---- matrices for drawing --------------------------------------------------------------------------

    /// <summary>World to camera space (camera at the origin looking along +Z), row-vector convention.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            return Matrix4x4.CreateTranslation(-Transform.Position) * rotation;
        }
    }
}

/// <summary>The enabled cameras of a world, in the order they were enabled.</summary>
internal sealed class CameraRegistry
{
    public readonly List<Camera> Cameras = new();

    /// <summary>The first enabled camera on an object tagged "MainCamera", or null.</summary>
    public Camera? Main
    {
        get
        {
            for (int i = 0; i < Cameras.Count; i++)
                if (Cameras[i].SceneObject.Tag == Camera.MainCameraTag) return Cameras[i];
            return null;
        }
    }

    public void Add(Camera camera) => Cameras.Add(camera);
    public void Remove(Camera camera) => Cameras.Remove(camera);
}
