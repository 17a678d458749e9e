/*
 * Checks that a camera's conversions between screen and world agree with each other, with a
 * physics raycast and with its view planes. The constructor puts one camera at (0, 5, -5) looking
 * at the origin, and each test starts from that pose in a new world.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Camera camera;

    public CameraTests()
    {
        camera = t.Create<Camera>("camera");
        // The world finds its main camera by this tag, which the first test also checks.
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 5, -5);
        camera.Transform.LookAt(Vector3.Zero);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void RayThroughTheScreenCentreHitsWhatTheCameraLooksAt()
    {
        var box = t.Create<BoxCollider>("target");
        // The box is small, so a ray that strays only slightly from the centre misses it.
        box.Size = new Vector3(0.2f, 0.2f, 0.2f);
        t.Step();
        var ray = camera.ScreenPointToRay(new Vector2(camera.PixelWidth / 2f, camera.PixelHeight / 2f));
        Assert.True(t.World.Physics.Raycast(ray, out var hit, 100f));
        Assert.Same(box, hit.Collider);
        Assert.Same(camera, t.World.MainCamera);
    }

    [Theory]
    [InlineData(0.3f, 0.2f, 0.1f)]
    [InlineData(-1f, 0.5f, 2f)]
    [InlineData(2f, -0.5f, -1f)]
    public void WorldToScreenInvertsScreenToRay(float x, float y, float z)
    {
        var point = new Vector3(x, y, z);
        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The nearest point on the ray to the given point; the formula holds only for a Direction
        // of unit length.
        var closest = ray.Origin + ray.Direction * Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(point, closest) < 1e-3f, $"{closest} vs {point}");
        // The screen point's Z carries the depth, so the full round trip must recover the point
        // itself and not just its ray.
        Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(screen)) < 1e-3f);
    }

    /// <summary>
    /// The last box is about 127 units ahead but only 7 off the view axis, so depth alone rules it
    /// out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]      // in the middle of the view
    [InlineData(0f, 0f, -20f, false)]   // behind the camera
    [InlineData(40f, 0f, 0f, false)]    // far off to the side
    [InlineData(0f, -80f, 90f, false)]  // beyond the far plane below
    public void BoxTestAgainstTheViewVolume(float x, float y, float z, bool visible) =>
        Assert.Equal(visible, camera.IsInView(new Bounds(new Vector3(x, y, z), Vector3.One)));

    [Fact]
    public void ViewPlanesContainTheCentreRay()
    {
        Span<Plane3> planes = stackalloc Plane3[6];
        camera.GetViewPlanes(planes);
        var inside = camera.Transform.Position + camera.Transform.Forward * 3f;
        // The planes face inwards, so a point in view has a positive distance to all six.
        foreach (var plane in planes) Assert.True(plane.SignedDistance(inside) > 0f);
    }
}
