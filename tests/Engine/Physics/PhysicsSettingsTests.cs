/*
 * Checks how physics components hold their settings: through instantiating a template, through a
 * rejected value, and through configuration done before a component joins its object. The two
 * rejection tests open a log capture next to the world before making any component, so a warning
 * raised during configuration is caught too. Set pairs a bad assignment with a read-back, which
 * lets one theory cover properties of different types.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

public class PhysicsSettingsTests
{
    [Fact]
    public void ACopyOfATemplateKeepsItsColliderAndBodySettingsAndIsHitWhereItStands()
    {
        using var test = new TestWorld();
        var template = test.Create("Crate");
        template.Transform.Position = new Vector3(50f, 0f, 0f);
        template.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2f, 2f, 2f);
            b.Material = new PhysicsMaterial(0.1f, 0.5f);
        });
        template.AddComponent<RigidBody>(b =>
        {
            b.Mass = 3f;
            b.IsKinematic = true;
            b.Drag = 0.5f;
        });

        // The template stands at x = 50, off the ray's path, so a hit has to come from the copy.
        // The copy's box is 2 deep and centred at z = 10, so its near face is at z = 9, which is
        // 19 from the ray's origin at z = -10.
        var copy = SceneObject.Instantiate(template, new Vector3(0f, 0f, 10f), Quaternion.Identity);

        Assert.True(test.World.Physics.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), out var hit));
        Assert.Same(copy, hit.SceneObject);
        Assert.Equal(19f, hit.Distance, 3);
        var body = copy.GetComponent<RigidBody>()!;
        Assert.Same(body, hit.RigidBody);
        Assert.Equal((3f, true, 0.5f), (body.Mass, body.IsKinematic, body.Drag));
        Assert.Equal(new PhysicsMaterial(0.1f, 0.5f), hit.Collider.Material);
    }

    public enum Setting { Mass, Drag, BoxSize, SphereRadius, CapsuleHeight }

    [Theory]
    [InlineData(Setting.Mass)]
    [InlineData(Setting.Drag)]
    [InlineData(Setting.BoxSize)]
    [InlineData(Setting.SphereRadius)]
    [InlineData(Setting.CapsuleHeight)]
    public void ABadSettingIsLoggedAndThePreviousValueKept(Setting setting)
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var o = test.Create("Thing");
        var box = o.AddComponent<BoxCollider>();
        var sphere = test.Create<SphereCollider>("Ball");
        var capsule = test.Create<CapsuleCollider>("Pill");
        var body = o.AddComponent<RigidBody>();

        // Just the chosen arm runs, so one bad assignment is made per case and the single-warning
        // check below holds.
        object kept = setting switch
        {
            Setting.Mass => Set(() => body.Mass = -2f, () => body.Mass),
            Setting.Drag => Set(() => body.Drag = float.NaN, () => body.Drag),
            Setting.BoxSize => Set(() => box.Size = new Vector3(1f, float.PositiveInfinity, 1f), () => box.Size),
            Setting.SphereRadius => Set(() => sphere.Radius = -1f, () => sphere.Radius),
            _ => Set(() => capsule.Height = float.NaN, () => capsule.Height),
        };

        // The components are fresh, so the previous value that must survive is the default of each
        // setting.
        var defaults = new Dictionary<Setting, object>
        {
            [Setting.Mass] = 1f, [Setting.Drag] = 0f, [Setting.BoxSize] = Vector3.One, [Setting.SphereRadius] = 0.5f, [Setting.CapsuleHeight] = 2f,
        };
        Assert.Equal(defaults[setting], kept);
        Assert.Single(log.Warnings);
        Assert.Contains("keeping", log.Warnings[0]);
    }

    [Fact]
    public void ASettingConfiguredBeforeItsComponentJoinsAnObjectIsCheckedToo()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();

        // The callback assigns a mass of 0 while the body has no object yet. The value falls back
        // to 1, and the warning has to say "not yet built".
        var body = test.Create<RigidBody>("Thing", b => b.Mass = 0f);

        Assert.Equal(1f, body.Mass);
        Assert.Contains("not yet built", Assert.Single(log.Warnings));
    }

    /// <summary>
    /// Assigns first and reads second, so the result is what the property kept and not what was
    /// passed in.
    /// </summary>
    private static object Set(Action set, Func<object> read)
    {
        set();
        return read();
    }
}
