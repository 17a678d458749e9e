// The scene the executable shows until the book exists: a little wizard by a house and a tree on a
// round meadow, lit by a warm key light, with a floating star and a UI panel whose button makes the
// wizard hop and whose slider turns the time of day. A stress variant adds rows of lit toys.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Builds the demonstration into a world's active scene; the parts stay reachable for tests.</summary>
public sealed class DemoScene
{
    private DemoScene(Camera camera, Hopper wizard, Daylight daylight, DemoPanel panel, int stressObjects)
    {
        Camera = camera;
        Wizard = wizard;
        Daylight = daylight;
        Panel = panel;
        StressObjects = stressObjects;
    }

    public Camera Camera { get; }
    public Hopper Wizard { get; }
    public Daylight Daylight { get; }
    public DemoPanel Panel { get; }
    public int StressObjects { get; }

    /// <summary>A short description for reports: the plain scene, or how many extra lit objects it holds.</summary>
    public string Description => StressObjects > 0 ? $"demonstration scene with {StressObjects} extra lit objects" : "demonstration scene";

    /// <summary>Builds the scene into <paramref name="world"/>, plus <paramref name="stressObjects"/> extra lit objects.</summary>
    public static DemoScene Build(World world, int stressObjects = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(stressObjects);
        world.MakeCurrent();

        var camera = BuildCamera();
        var wizardObject = new SceneObject("Wizard");
        wizardObject.Transform.LocalPosition = new Vector3(-0.2f, 0f, 0.2f);
        var wizard = wizardObject.AddComponent<Hopper>();

        var daylightObject = new SceneObject("Daylight");
        var daylight = daylightObject.AddComponent<Daylight>(d => d.Sky = camera);
        daylight.SetDaylight(1f);

        var panel = DemoPanel.Build(wizard, daylight);
        return new DemoScene(camera, wizard, daylight, panel, stressObjects);
    }

    private static Camera BuildCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.LocalPosition = new Vector3(0f, 2.4f, -5.2f);
        o.Transform.LookAt(new Vector3(0f, 0.2f, 0.6f));
        return o.AddComponent<Camera>(c => c.FieldOfView = 50f);
    }
}
