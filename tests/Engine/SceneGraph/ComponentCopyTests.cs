// Every engine component, every member a scene can set, changed on a template and read back from its
// copy: a new property that the copy does not carry over fails here, whichever way the component copies.

using System.Numerics;
using System.Reflection;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.SceneGraph;

/// <summary>
/// ComponentTypes turns each component class into a test case. Within a case, SettableMembers picks
/// the members, Changed offers values to write, and Counterpart translates references into the
/// template before Same compares them with the copy. A member whose type ChangedValue does not know
/// makes the case throw, so it cannot pass unnoticed.
/// </summary>
public sealed class ComponentCopyTests : IDisposable
{
    /// <summary>Run-time state, or views of other members, that a copy starts afresh by design.</summary>
    private static readonly HashSet<string> NotCopied = new()
    {
        "AudioSource.Time", "AudioSource.TimeSamples",          // the playback position
        "RigidBody.Velocity", "RigidBody.AngularVelocity",      // the motion of the moment
        "UISlider.NormalizedValue",                             // Value in other units
        "Renderer.Material", "Renderer.Materials",              // reading them makes the renderer's own instances
    };

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so components and templates of one
    /// case never meet those of another.
    /// </summary>
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    public static TheoryData<string> ComponentTypes()
    {
        var data = new TheoryData<string>();
        // Transform is left out because an object already has one without AddComponent. The case
        // carries the type's name, which the test resolves again with Single, so two component
        // classes of the same name in the engine assembly would make it throw.
        foreach (var type in typeof(Component).Assembly.GetTypes())
            if (type.IsPublic && !type.IsAbstract && typeof(Component).IsAssignableFrom(type) && type != typeof(Transform))
                data.Add(type.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ComponentTypes))]
    public void ACopyCarriesEverySettableMemberOfTheTemplatesComponent(string typeName)
    {
        var type = typeof(Component).Assembly.GetTypes().Single(x => x.Name == typeName && typeof(Component).IsAssignableFrom(x));
        var template = SceneObject.CreateTemplate("template", t.World);
        // Gives Transform members something inside the template to point at. It has to be the
        // first child, since ChangedValue and Counterpart both reach it as GetChild(0).
        new SceneObject("bone", template.Transform);
        var component = AddComponent(template, type);

        var members = SettableMembers(type).ToList();
        foreach (var member in members)
        {
            // The value read back is compared with this one, not with the value written, because a
            // setter may store something else. For a float held to 0..1 that starts at 1, writing
            // 1.5 reads back as 1 and does not count, while the next try, 0.5, does.
            object? before = Read(member, component);
            bool taken = false;
            foreach (var wanted in Changed(MemberType(member), before, template))
            {
                Write(member, component, wanted);
                // The single equals sign is meant: it stores the outcome for the assertion below
                // and ends the tries at the first value that took.
                if (taken = !Same(before, Read(member, component))) break;
            }
            // A member still at its starting value would match a fresh component even if the copy
            // skipped it, so a change that did not take has to fail here.
            Assert.True(taken, $"{typeName}.{member.Name} took none of the changed values.");
        }
        // Read back after every change: some members are views of others (a renderer's first material).
        var expected = members.Select(m => (Member: m, Value: Read(m, component))).ToList();

        var copy = SceneObject.Instantiate(template);
        var copied = Find(copy, type)!;

        var lost = new List<string>();
        // Names are gathered before asserting, so one run reports all the lost members of the
        // component rather than the first.
        foreach (var (member, value) in expected)
            if (!Same(Counterpart(value, template, copy), Read(member, copied)))
                lost.Add(member.Name);
        Assert.Empty(lost);
    }

    private static Component AddComponent(SceneObject o, Type type)
    {
        // The type is known only at run time, so the generic method is found by shape and closed
        // over it. Single throws if the overload without parameters disappears or gains a twin.
        var add = typeof(SceneObject).GetMethods().Single(m => m.Name == nameof(SceneObject.AddComponent) && m.IsGenericMethod && m.GetParameters().Length == 0);
        return (Component)add.MakeGenericMethod(type).Invoke(o, null)!;
    }

    private static IEnumerable<MemberInfo> SettableMembers(Type type)
    {
        // Readonly fields are skipped because only a constructor sets them; constants are static
        // and do not match the Instance flag.
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!field.IsInitOnly) yield return field;
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // The pattern rejects both a missing setter and a non-public one. Indexers are skipped
            // because Read and Write pass no index.
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            // Both names are tried because an override reports the overriding class as its
            // declaring type. Were Material overridden in MeshRenderer, the first name would be
            // "MeshRenderer.Material" and only the second would match the "Renderer.Material"
            // entry.
            if (NotCopied.Contains(property.DeclaringType!.Name + "." + property.Name) || NotCopied.Contains(Declared(property))) continue;
            yield return property;
        }
    }

    /// <summary>The name of the member on the class that first declared it ("Renderer.Material" for a MeshRenderer's).</summary>
    private static string Declared(PropertyInfo property)
    {
        // GetBaseDefinition follows the getter's overrides up to the class that introduced it; a
        // property without a getter falls back to its declaring type.
        var declaring = property.GetMethod?.GetBaseDefinition().DeclaringType ?? property.DeclaringType!;
        return declaring.Name + "." + property.Name;
    }

    /// <summary>
    /// SettableMembers yields only fields and properties, so whatever is not a field can be cast to
    /// PropertyInfo here and in Read and Write.
    /// </summary>
    private static Type MemberType(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;
    private static object? Read(MemberInfo m, object o) => m is FieldInfo f ? f.GetValue(o) : ((PropertyInfo)m).GetValue(o);

    private static void Write(MemberInfo m, object o, object? value)
    {
        if (m is FieldInfo f) f.SetValue(o, value);
        else ((PropertyInfo)m).SetValue(o, value);
    }

    /// <summary>Values of <paramref name="type"/> unlike <paramref name="current"/>, to try in order (a setter may clamp or refuse one).</summary>
    private static IEnumerable<object?> Changed(Type type, object? current, SceneObject template)
    {
        if (type == typeof(float))
        {
            float c = (float)current!;
            // Steps up and down serve members bounded on either side, and 7 serves those that
            // refuse all three. From 0 the tries are 0.5, 0, -0.5 and 7; the second changes
            // nothing and is simply passed over.
            return new object?[] { c + 0.5f, c * 0.5f, c - 0.5f, 7f };
        }
        if (type == typeof(string)) return new object?[] { (current as string) + " changed", "42" };
        // Other types get a single try, so a setter that refuses it fails the case.
        return new[] { ChangedValue(type, current, template) };
    }

    /// <summary>A value of <paramref name="type"/> unlike <paramref name="current"/>; references point into the template.</summary>
    private static object? ChangedValue(Type type, object? current, SceneObject template)
    {
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(int)) return (int)current! == 2 ? 3 : 2;
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            // An enum with no value other than the current one falls through to the exception at
            // the end.
            foreach (var v in values)
                if (!v.Equals(current)) return v;
        }
        if (type == typeof(Vector2)) return (Vector2)current! + new Vector2(0.25f, 0.5f);
        if (type == typeof(Vector3)) return (Vector3)current! + new Vector3(0.25f, 0.5f, 0.75f);
        // From here on most values are fixed and ignore the current one. Should a component's
        // default ever equal one of them, the caller's check that the value took fails.
        if (type == typeof(Color)) return new Color(0.2f, 0.4f, 0.6f, 0.8f);
        if (type == typeof(FloatRange)) return new FloatRange(0.25f, 0.75f);
        if (type == typeof(ColorRange)) return new ColorRange(new Color(0.1f, 0.2f, 0.3f), new Color(0.4f, 0.5f, 0.6f));
        if (type == typeof(ParticleBurst[])) return new[] { new ParticleBurst(0.1f, 7) };
        if (type == typeof(ColorGradient)) return ColorGradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        if (type == typeof(AnimationCurve)) return AnimationCurve.Linear((0f, 1f), (1f, 0.5f));
        if (type == typeof(Material)) return new Material("changed");
        if (type == typeof(Material[])) return new[] { new Material("first"), new Material("second") };
        if (type == typeof(Mesh)) return MeshBuilder.Box(Vector3.One);
        if (type == typeof(Texture)) return new Texture(2, 2);
        if (type == typeof(Sprite)) return Sprite.Create(new Texture(4, 4));
        if (type == typeof(SoundClip)) return new SoundClip("changed", new float[10], sampleRate: 1000);
        // The group belongs to the world, not to the template, so Counterpart leaves it alone and
        // the copy must hold the same instance.
        if (type == typeof(AudioMixerGroup)) return template.World.Audio.Mixer.Music;
        if (type == typeof(PhysicsMaterial)) return new PhysicsMaterial(0.3f, 0.5f);
        if (type == typeof(AnimatorDefinition))
        {
            var definition = new AnimatorDefinition("changed");
            definition.AddState("Main", new AnimationClip("Main", 1f));
            return definition;
        }
        if (type == typeof(Transform)) return template.Transform.GetChild(0);
        // Reuses a component already on the template or adds one as a side effect, which happens
        // before Instantiate, so the copy has a matching component for Counterpart to find.
        if (typeof(Component).IsAssignableFrom(type))
            return Find(template, ConcreteFor(type)) ?? AddComponent(template, ConcreteFor(type));
        throw new NotSupportedException($"No changed value for a member of type {type.Name}: teach this test one.");
    }

    /// <summary>
    /// Matches the exact class, so a derived component does not count; the first is taken if there
    /// are several, and null means none.
    /// </summary>
    private static Component? Find(SceneObject o, Type type) => o.GetComponents<Component>().FirstOrDefault(c => c.GetType() == type);

    /// <summary>
    /// Find matches exact classes, so a member typed as UIGraphic needs a definite class to look
    /// for and to add.
    /// </summary>
    private static Type ConcreteFor(Type type) => type == typeof(UIGraphic) ? typeof(UIImage) : type;

    /// <summary>What the copy should hold for <paramref name="value"/>: its own counterpart of an object of the template, else the same value.</summary>
    private static object? Counterpart(object? value, SceneObject template, SceneObject copy) => value switch
    {
        Transform bone when bone == template.Transform.GetChild(0) => copy.Transform.GetChild(0),
        Component c when c.SceneObject == template => Find(copy, c.GetType()),
        _ => value,
    };

    /// <summary>
    /// Arrays are equal by reference in .NET, and a copy may own its array, so they are compared
    /// element by element in order. Everything else, null included, goes through Equals.
    /// </summary>
    private static bool Same(object? a, object? b) => a switch
    {
        Array x when b is Array y => x.Length == y.Length && Enumerable.Range(0, x.Length).All(i => Equals(x.GetValue(i), y.GetValue(i))),
        _ => Equals(a, b),
    };
}
